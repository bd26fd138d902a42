/*
 * Holds the contents of the region packs, one reward per row, so the rows of one Region together
 * make up its pack.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Shop;

/// <summary>What each region's pack gives, in row order.</summary>
public sealed class RegionPacksRewardConfig : BaseConfig<RegionPacksRewardConfig, RegionPacksRewardConfigData>
{
    public RegionPacksRewardConfig()
    {
        Index_DummyID = AddIndex(static r => r.DummyID);
        Group_Region = AddGroup(static r => r.Region);
    }

    public Dictionary<int, RegionPacksRewardConfigData> Index_DummyID { get; }

    public Dictionary<int, RegionPacksRewardConfigData[]> Group_Region { get; }
}

public struct RegionPacksRewardConfigData
{
    public int DummyID;

    public int Region;

    public GAME_TYPE GameType;

    /// <summary>
    /// For a DRONE row TableChecks compares this with the drone's ID written as plain decimal text.
    /// </summary>
    public string ResourceName;

    public int Quantity;
}
