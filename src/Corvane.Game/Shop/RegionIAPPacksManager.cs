namespace Corvane.Game.Shop;

/// <summary>The region packs of the store.</summary>
public static class RegionIAPPacksManager
{
    /// <summary>When the offer is a region pack, grants the pack's reward pool; nothing for other names.</summary>
    public static void CheckAnyPackBuySuccessToAddResource(string offerName) => Pending.Work();

    /// <summary>
    /// When the name is a region pack, adds the cards of its rewards to the result screen's list and answers true;
    /// false for any other name.
    /// </summary>
    public static bool CheckAddResourceToIAPResultView(string offerName, ShopCrateItemController? list)
    {
        Pending.Work();
        return false;
    }
}
