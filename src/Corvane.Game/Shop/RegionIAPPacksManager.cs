namespace Corvane.Game.Shop;

/// <summary>The region packs of the store.</summary>
public static class RegionIAPPacksManager
{
    /// <summary>When the offer is a region pack, grants the pack's reward pool; nothing for other names.</summary>
    public static void CheckAnyPackBuySuccessToAddResource(string offerName) => Pending.Work();
}
