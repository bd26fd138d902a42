/*
 * Holds the drone catalogue and looks a drone up by its id. The constructor registers the key
 * selector with the base class and keeps the dictionary it hands back.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tables.Drones;

/// <summary>The drones, one row per drone.</summary>
public sealed class ConfigDrone : BaseConfig<ConfigDrone, ConfigDroneData>
{
    public ConfigDrone()
    {
        Index_ID = AddIndex(static r => r.ID);
    }

    public Dictionary<int, ConfigDroneData> Index_ID { get; }
}

/// <summary>
/// A struct, so a dictionary lookup yields a copy: setting a field on the result leaves the stored
/// row as it was.
/// </summary>
public struct ConfigDroneData
{
    public int ID;

    public string DroneImageCF;

    public int Region;

    public string DroneCF;

    /// <summary>5 to 13.</summary>
    public GUN_TYPE DroneType;

    public string DroneTypeDescription;

    public string Name;

    public string Des;

    public RARITY_TYPE Rarity;

    /// <summary>Crit chance in percent, 0 to 100.</summary>
    public float CritChange;

    public float CritDamage;

    /// <summary>Shots per minute.</summary>
    public float FireRate;

    public float FireRange;

    public float Accuracy;

    public int NumberBulletPerHit;

    public float ExplosiveRadius;

    public int Mag;

    public float ReloadTime;

    public float DPMFactor;

    public bool IsPremium;

    public int GoldCompensate;
}
