using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Drones;

/// <summary>How a premium drone awakens in battle.</summary>
public sealed class ConfigPremiumDroneAwaken : BaseConfig<ConfigPremiumDroneAwaken, ConfigPremiumDroneAwakenData>
{
    public ConfigPremiumDroneAwaken()
    {
        Index_IDDrone = AddIndex(static r => r.IDDrone);
    }

    public Dictionary<int, ConfigPremiumDroneAwakenData> Index_IDDrone { get; }
}

public struct ConfigPremiumDroneAwakenData
{
    public int IDDrone;

    /// <summary>Shots per minute while awakened.</summary>
    public float FireRate;

    /// <summary>Seconds.</summary>
    public float AwakenLifeTime;

    /// <summary>Seconds.</summary>
    public float CooldownRandom;

    /// <summary>Chance per shot, 0 to 1.</summary>
    public float RandomRate;

    public float XDamage;
}
