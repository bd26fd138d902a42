using Corvane.Game.Hub;

namespace Corvane.Game.Analytics;

/// <summary>Reports game events to the analytics tracking.</summary>
public static class TrackingManager
{
    /// <summary>Reports a currency earn; the report carries the lifetime totals as they stand.</summary>
    public static void TrackingEarnVirtualCurrency(
        RESOURCE_TYPE type,
        long amount,
        string act,
        string fromIap,
        bool fromAd
    ) => Pending.Work();

    /// <summary>Reports a currency spend: <paramref name="act"/> is the spend type, <paramref name="actDes"/> the item.</summary>
    public static void TrackingSpendVirtualCurrency(RESOURCE_TYPE type, long amount, string act, string actDes) =>
        Pending.Work();

    /// <summary>Reports a gun bought with gold in the gun shop: the gold held before, the gun, its base and paid price.</summary>
    public static void Tracking_OfferRegionDiscountGun_FromStore(
        long goldBefore,
        string gunName,
        int basePrice,
        long currentPrice
    ) => Pending.Work();

    /// <summary>Counts one use of a skin skill in the battle's statistics.</summary>
    public static void AddInBattleSkillCount() => Pending.Work();

    /// <summary>Reports the start of a mission with its loading time.</summary>
    public static void TrackingMissionStart() => Pending.Work();

    /// <summary>Reports a won mission with the rewards granted and why.</summary>
    public static void TrackingMissionComplete(
        OrderedDictionary<Storage.GeneralResourceData, string>? dicRewardAndReason
    ) => Pending.Work();

    /// <summary>Reports a lost mission; <paramref name="abandon"/> when the player forfeited.</summary>
    public static void TrackingMissionFail(bool abandon) => Pending.Work();

    /// <summary>The player's answer to the rating dialog: "rate" or "later", the stars and the feedback text.</summary>
    /// <summary>Reports a pack bought from the shortfall dialog: the need, the pack, its slot and the slots shown.</summary>
    public static void TrackingResourceSuggestPurchase(
        long needed,
        string productId,
        string productName,
        float price,
        long packAmount,
        int slot,
        int slotCount,
        string placement
    ) => Pending.Work();

    /// <summary>Sends "af_popup_offer" with the popup id (or the dialog's fallback name) and the decision's words.</summary>
    public static void TrackingPopupDecision(string popupId, string decision) => Pending.Work();

    public static void TrackingPopupRating(string decision, int stars, string feedback) => Pending.Work();

    /// <summary>Reports a tutorial step by its tracking name.</summary>
    public static void TrackingStepTutorial(string step) => Pending.Work();

    /// <summary>Reports the start of an ad: the placement's name and the kind ("Rewarded Video", "Interstitial Video").</summary>
    public static void TrackingWatchAd(string placement, string adKind) => Pending.Work();

    /// <summary>Reports a closed interstitial with its placement and revenue.</summary>
    public static void TrackingCustomAdView(string placement, double revenue) => Pending.Work();

    /// <summary>Reports the revenue of one ad as the mediation service gives it.</summary>
    public static void Tracking_AdsRevenue(
        string platform,
        string adFormat,
        double revenue,
        string adUnitId,
        string networkName,
        string countryCode
    ) => Pending.Work();

    /// <summary>Reports a paid purchase to the attribution provider, with its order id and receipt.</summary>
    public static void TrackingAttributionPurchaseSuccess(
        string productId,
        string price,
        string contentType,
        string orderId,
        string receipt
    ) => Pending.Work();

    /// <summary>Reports a completed purchase: the product, the pack's description, the order and the dollar price.</summary>
    public static void TrackingIAPTransactionComplete(
        string productId,
        string description,
        string orderId,
        float price
    ) => Pending.Work();

    /// <summary>Reports a bought piggy bank with the gold it held.</summary>
    public static void TrackingPiggyBankOpen(string orderId, long goldStacked) => Pending.Work();

    /// <summary>Reports a bought subscription by its title; the previous purchase time is null when unknown.</summary>
    public static void Tracking_Transaction_SubscriptionCloud(
        string title,
        string productId,
        DateTime? previousPurchase
    ) => Pending.Work();

    /// <summary>Tells analytics which product was clicked where.</summary>
    public static void OnIapBuyPackageClick(string productId, string placement) => Pending.Work();
}
