using System.Globalization;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shop;

/// <summary>
/// The region packs: one real-money offer per campaign region that grants the region's reward pool, with owned items
/// turned into gold.
/// </summary>
public static class RegionIAPPacksManager
{
    /// <summary>What the latest purchase of each pack granted, for the result screen of this process.</summary>
    static readonly Dictionary<string, List<GeneralResourceData>> dicOfferName_ListReceivedResources = new(
        StringComparer.Ordinal
    );

    public static int GetCurRegion() => MainGame.GetCurRegion();

    /// <summary>The offer name of the region's pack; none when the region has no row.</summary>
    public static string? GetRegionAllOfferName(int region) =>
        RegionPacksGeneralConfig.Instance?.Index_Region.TryGetValue(region, out var row) == true ? row.OfferName : null;

    public static string? GetCurRegionAllOfferName() => GetRegionAllOfferName(GetCurRegion());

    /// <summary>The first region row, in table order, whose offer name equals the given one ignoring case.</summary>
    public static bool TryFindGeneralConfigDataFromOfferName(string? offerName, out RegionPacksGeneralConfigData row)
    {
        row = default;
        if (string.IsNullOrEmpty(offerName) || RegionPacksGeneralConfig.Instance is not { } table)
            return false;
        foreach (var candidate in table.dataArray)
            if (
                !string.IsNullOrEmpty(candidate.OfferName)
                && string.Equals(candidate.OfferName, offerName, StringComparison.OrdinalIgnoreCase)
            )
            {
                row = candidate;
                return true;
            }
        return false;
    }

    public static bool TryGetRegionOfferSettingsData(int region, out OfferSettingsData row)
    {
        row = default;
        return GetRegionAllOfferName(region) is { } name
            && OfferSettings.Instance?.Index_OfferName.TryGetValue(name, out row) == true;
    }

    /// <summary>
    /// True while the region's pack is on offer. The check that first starts the offer does not show it yet: the
    /// status must have existed before it.
    /// </summary>
    public static bool IsRegionAllOfferAvailable(int region, out long intervalToExpire)
    {
        intervalToExpire = 0;
        if (GetRegionAllOfferName(region) is not { } name)
            return false;
        bool started = OfferController.FindOfferStatusUserDataByName(name) is not null;
        bool available = OfferController.CheckAvailableOffer(name, out intervalToExpire);
        return started && intervalToExpire > 0 && available;
    }

    /// <summary>Fills the list with the region's reward pool, in table order.</summary>
    public static void GetListRewardsPoolRegionPack(int region, ref List<GeneralResourceData>? list)
    {
        list ??= [];
        list.Clear();
        if (RegionPacksRewardConfig.Instance?.Group_Region.TryGetValue(region, out var rows) != true)
            return;
        foreach (var row in rows!)
            list.Add(new GeneralResourceData(row.GameType, row.ResourceName ?? "", row.Quantity));
    }

    /// <summary>Grants a bought region pack: the pool with owned items as gold, guns equipped.</summary>
    public static void CheckAnyPackBuySuccessToAddResource(string offerName)
    {
        if (!TryFindGeneralConfigDataFromOfferName(offerName, out var general))
            return;
        int region = general.Region;
        List<GeneralResourceData>? pool = null;
        GetListRewardsPoolRegionPack(region, ref pool);
        List<GeneralResourceData?>? rewards = [.. pool!];
        CompensateGoldManager.GetListResourcesAfterCompensated(ref rewards);
        var received = new List<GeneralResourceData>();
        foreach (var reward in rewards!)
            if (reward is not null)
                received.Add(reward);
        dicOfferName_ListReceivedResources[offerName] = [.. received];

        string reason = string.Format(CultureInfo.InvariantCulture, "region_{0}_pack", region);
        foreach (var reward in received)
        {
            MainGame.AddGeneralResourceToUserData(reward, reason, true, true, UserStorage.NoPurchase, false);
            if (reward.GameType == GAME_TYPE.GUN_NAME && GunManager.TryGetGunConfig(reward.ResourceName, out var gun))
                GunManager.SetGunEquipped(gun, LoadoutMissionType.Unknown, 1);
        }

        if (
            ViewManager.GetInstance()?.GetViewLayer(ViewLayerType.Top)?.GetCurrentView()
            is DialogRegionAllItemOfferView dialog
        )
            dialog.CloseAfterBuy();
    }

    /// <summary>Lists the rewards of the pack's latest purchase on the result screen; false when none is known.</summary>
    public static bool CheckAddResourceToIAPResultView(string? offerName, ShopCrateItemController crate)
    {
        if (string.IsNullOrEmpty(offerName) || !dicOfferName_ListReceivedResources.TryGetValue(offerName, out var list))
            return false;
        for (int i = 0; i < list.Count; i++)
            MainGame.AddGeneralResourceToReceiveUI(list[i], i, crate);
        return true;
    }

    /// <summary>Forgets the received rewards, as a new process would.</summary>
    public static void ResetState() => dicOfferName_ListReceivedResources.Clear();
}
