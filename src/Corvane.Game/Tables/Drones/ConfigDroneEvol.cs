/*
 * Holds a row for each evolution step of a drone, reachable by the row's own ID or, through
 * Group_IDDrone, as the array of rows of one drone.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Tables.Drones;

/// <summary>The evolution levels of each drone with up to three perks.</summary>
public sealed class ConfigDroneEvol : BaseConfig<ConfigDroneEvol, ConfigDroneEvolData>
{
    public ConfigDroneEvol()
    {
        Index_ID = AddIndex(static r => r.ID);
        Group_IDDrone = AddGroup(static r => r.IDDrone);
    }

    public Dictionary<int, ConfigDroneEvolData> Index_ID { get; }

    /// <summary>
    /// Keyed by drone, not by row. Rows are structs, so these arrays and Index_ID hold separate
    /// copies, and a change made in one does not show in the other.
    /// </summary>
    public Dictionary<int, ConfigDroneEvolData[]> Group_IDDrone { get; }
}

public struct ConfigDroneEvolData
{
    public int ID;

    public int IDDrone;

    public int HP;

    public int EvolutionStart;

    public int Evol_Require_Cash;

    public int Evol_Require_Material_Count;

    public GUN_EFFECT EffectFirst;

    public GUN_EFFECT_TYPE EffectTypeFirst;

    public int EffectValue1First;

    public int EffectValue2First;

    public int EffectValue3First;

    public GUN_EFFECT EffectSecond;

    public GUN_EFFECT_TYPE EffectTypeSecond;

    public int EffectValue1Second;

    public int EffectValue2Second;

    public int EffectValue3Second;

    public GUN_EFFECT EffectThird;

    public GUN_EFFECT_TYPE EffectTypeThird;

    public int EffectValue1Third;

    public int EffectValue2Third;

    public int EffectValue3Third;
}
