/*
 * Holds discount offers, found by ID, each giving a rate to an item group over a region range. The
 * offer names no items itself: ItemGroup is the number that OfferRegionDiscountItemConfig groups
 * its rows by.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Shop;

/// <summary>Discount offers on item groups by region range; no feature uses them.</summary>
public sealed class OfferRegionDiscountGeneralConfig
    : BaseConfig<OfferRegionDiscountGeneralConfig, OfferRegionDiscountGeneralConfigData>
{
    public OfferRegionDiscountGeneralConfig()
    {
        Index_ID = AddIndex(static r => r.ID);
    }

    public Dictionary<int, OfferRegionDiscountGeneralConfigData> Index_ID { get; }
}

public struct OfferRegionDiscountGeneralConfigData
{
    public int ID;

    public int ItemGroup;

    public int RegionMin;

    public int RegionMax;

    public float DiscountRate;
}
