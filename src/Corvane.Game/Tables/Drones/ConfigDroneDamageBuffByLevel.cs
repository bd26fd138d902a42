using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Drones;

/// <summary>The loadout-power factor of each normal drone, by drone id.</summary>
public sealed class ConfigDroneDamageBuffByLevel
    : BaseConfig<ConfigDroneDamageBuffByLevel, ConfigDroneDamageBuffByLevelData>
{
    public ConfigDroneDamageBuffByLevel()
    {
        Index_ID = AddIndex(static r => r.ID);
    }

    public Dictionary<int, ConfigDroneDamageBuffByLevelData> Index_ID { get; }
}

public struct ConfigDroneDamageBuffByLevelData
{
    public int ID;

    /// <summary>1.1 adds 10 %.</summary>
    public float DpsBuff;
}
