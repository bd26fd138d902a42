/*
 * Lists the items that make up the discount groups, one item per row. Index_ID finds a single row,
 * while Group_ItemGroup gives the rows that share the group number carried by a discount offer, so
 * a group can hold several items.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Shop;

/// <summary>The items of the discount offers' groups.</summary>
public sealed class OfferRegionDiscountItemConfig
    : BaseConfig<OfferRegionDiscountItemConfig, OfferRegionDiscountItemConfigData>
{
    public OfferRegionDiscountItemConfig()
    {
        Index_ID = AddIndex(static r => r.ID);
        Group_ItemGroup = AddGroup(static r => r.ItemGroup);
    }

    public Dictionary<int, OfferRegionDiscountItemConfigData> Index_ID { get; }

    public Dictionary<int, OfferRegionDiscountItemConfigData[]> Group_ItemGroup { get; }
}

public struct OfferRegionDiscountItemConfigData
{
    public int ID;

    public int ItemGroup;

    public GAME_TYPE GameType;

    public string ResourceName;

    public int Quantity;
}
