/*
 * Holds the mini-boss boost rows and, as the table is constructed, registers the index that looks
 * a row up by ID.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tables.Zombies;

/// <summary>Boosts of a zombie spawned as a mini-boss; the first row of a kind applies.</summary>
public sealed class ConfigMiniBoss : BaseConfig<ConfigMiniBoss, ConfigMiniBossData>
{
    public ConfigMiniBoss()
    {
        Index_ID = AddIndex(static r => r.ID);
    }

    public Dictionary<int, ConfigMiniBossData> Index_ID { get; }
}

public struct ConfigMiniBossData
{
    public int ID;

    /// <summary>
    /// Only ID is indexed, so finding the row of a kind means walking the rows in order, and their
    /// order matters once a kind repeats.
    /// </summary>
    public ZombieType ZombieType;

    public float HPBoosted;

    public float HPBoostedCampain;

    public float AttackBoosted;

    public float AttackBoostedCampaign;

    public float ScaleBoosted;

    public float ScaleBoostedCampaign;

    public float PerTriggerStepbackOverride;

    public float PerTriggerBehitOverride;

    public int ClickReleaseOverride;

    public int Damage1;

    public int Damage2;
}
