/*
 * Links a region to the OfferSettings row sold as its pack. TableChecks.PackCanShow follows
 * OfferName by exact, case-sensitive comparison and uses the first row of the region.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Shop;

/// <summary>The offer sold as each region's pack.</summary>
public sealed class RegionPacksGeneralConfig : BaseConfig<RegionPacksGeneralConfig, RegionPacksGeneralConfigData>
{
    public RegionPacksGeneralConfig()
    {
        Index_Region = AddIndex(static r => r.Region);
    }

    public Dictionary<int, RegionPacksGeneralConfigData> Index_Region { get; }
}

public struct RegionPacksGeneralConfigData
{
    public int Region;

    public int IncreasePower;

    public string OfferName;
}
