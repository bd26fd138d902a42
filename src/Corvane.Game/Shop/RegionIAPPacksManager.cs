namespace Corvane.Game.Shop;

/// <summary>The region packs of the store.</summary>
public static class RegionIAPPacksManager
{
    /// <summary>When the offer is a region pack, grants the pack's reward pool; nothing for other names.</summary>
    public static void CheckAnyPackBuySuccessToAddResource(string offerName) => Pending.Work();

    /// <summary>Whether the region's all-item offer is on sale, with the seconds it has left.</summary>
    public static bool IsRegionAllOfferAvailable(int region, out long intervalToExpire)
    {
        Pending.Work();
        intervalToExpire = 0;
        return false;
    }
}
