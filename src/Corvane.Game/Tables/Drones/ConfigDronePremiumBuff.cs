using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Drones;

/// <summary>The loadout-power factor of each premium drone, by drone id.</summary>
public sealed class ConfigDronePremiumBuff : BaseConfig<ConfigDronePremiumBuff, ConfigDronePremiumBuffData>
{
    public ConfigDronePremiumBuff()
    {
        Index_ID = AddIndex(static r => r.ID);
    }

    public Dictionary<int, ConfigDronePremiumBuffData> Index_ID { get; }
}

public struct ConfigDronePremiumBuffData
{
    public int ID;

    public float DpsBuff;
}
