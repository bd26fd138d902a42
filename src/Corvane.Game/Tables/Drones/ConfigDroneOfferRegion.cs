using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Drones;

/// <summary>The steps of each region's drone offer, normal and premium.</summary>
public sealed class ConfigDroneOfferRegion : BaseConfig<ConfigDroneOfferRegion, ConfigDroneOfferRegionData>
{
    public ConfigDroneOfferRegion()
    {
        Index_index = AddIndex(static r => r.index);
        Group_Region = AddGroup(static r => r.Region);
    }

    public Dictionary<int, ConfigDroneOfferRegionData> Index_index { get; }

    public Dictionary<int, ConfigDroneOfferRegionData[]> Group_Region { get; }
}

public struct ConfigDroneOfferRegionData
{
    public int index;

    public int Region;

    public bool IsPremium;

    public GAME_TYPE GameType;

    /// <summary>For DRONE, the drone's id in decimal.</summary>
    public string ResourceType;

    public int Amount;
}
