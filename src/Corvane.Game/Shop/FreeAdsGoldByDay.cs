/*
 * Drives the free-gold card, with all display state computed in Refresh from the config table, the
 * saved day and counts, and the UTC time. Enabling the card, the online event, a finished
 * countdown, a free take and a paid video each lead back to Refresh. The click and video handlers
 * raise the saved counts and grant the gold amounts that Refresh last cached. Update only runs the
 * countdown between refreshes.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.NetworkTime;
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Shop;

/// <summary>
/// The store's free gold: a few free takes a day, then a few rewarded videos for gold, then the time to the next UTC
/// day. The day only rolls over online with a verified clock, so a changed device date gives nothing.
/// </summary>
public sealed class FreeAdsGoldByDay : Behaviour
{
    public const string KeyFree = "FreeGoldByAds_Free";
    public const string KeyAds = "FreeGoldByAds_Ads";
    public const string KeyFreeCount = "FreeGoldByAds_Free_Count";
    public const string KeyAdsCount = "FreeGoldByAds_Ads_Count";
    const int SecondsPerDay = 86400;

    public Text? TxtAmountGold;
    public SceneObject? GoFree;
    public SceneObject? GoAds;
    public SceneObject? GoClaimed;
    public SceneObject? GoRemain;
    public Text? TxtRemain;

    /// <summary>
    /// Says what the amount is: today's free take, or what each video gives. The amount changes from the one to the
    /// other once the free take is used, and bare it read as the same gold changing.
    /// </summary>
    [MayBeEmpty("optional: a card without the caption shows the amount alone")]
    public LocalizedText? TxtAmountFor;

    public const string KeyForFree = "UI_FreeGold_ForFree",
        KeyForVideo = "UI_FreeGold_ForVideo",
        KeyForTomorrow = "UI_FreeGold_ForTomorrow";
    public Behaviour? AnimEffect;
    public SceneObject? GoEfect;
    public SceneObject? GoEfect2;
    public SceneObject? GoNoticeInShopTag;

    /// <summary>Developer: days added to the day number; 0 in normal use.</summary>
    public int CheatDayAdd;

    /// <summary>
    /// Seconds left to the next UTC midnight; Refresh sets it once the free takes are used, and
    /// Update counts it down.
    /// </summary>
    [NotCopied]
    public float timeRemain;

    [NotCopied]
    public int goldByFree;

    [NotCopied]
    public int goldByAds;

    /// <summary>
    /// Kept in a field because OnDestroy must unsubscribe the same delegate instance that Awake
    /// subscribed.
    /// </summary>
    Action<bool>? onOnline;

    protected override void Awake()
    {
        onOnline ??= _ => Refresh();
        MainGame.OnOnlineAndServerTimeEvent += onOnline;
    }

    protected override void OnDestroy()
    {
        if (onOnline is not null)
            MainGame.OnOnlineAndServerTimeEvent -= onOnline;
    }

    protected override void OnEnable() => Refresh();

    /// <summary>
    /// A missing table or key gives 0, so a missing count entry closes that stage and a missing
    /// gold entry makes the amount 0.
    /// </summary>
    static int Value(string key) =>
        FreeGoldAdsConfig.Instance?.Index_Type.TryGetValue(key, out var row) == true ? row.ValueInt : 0;

    public void Refresh()
    {
        goldByFree = Value(KeyFree);
        goldByAds = Value(KeyAds);
        int freePerDay = Value(KeyFreeCount);
        int adsPerDay = Value(KeyAdsCount);
        // Without a player record the card keeps its previous look, though the gold amounts above
        // are already updated.
        if (UserData.SINGLE.Value is not { } single)
            return;
        long now = TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC();
        // Whole days since the epoch: 1728003600 / 86400 gives day 20000. CheatDayAdd shifts this
        // number but not the countdown.
        int day = CheatDayAdd + (int)(now / SecondsPerDay);
        // Offline or with an unverified clock the saved day and both counts stay, so a new day
        // opens only at a later Refresh that passes these checks.
        if (
            day != single.freeGoldByAds_Day
            && !MainGame.IsOffline
            && RealTimeController.Instance is { } clock
            && clock.Verified()
        )
        {
            single.freeGoldByAds_Day = day;
            single.freeGoldByAds_Free_Count = 0;
            single.freeGoldByAds_Ads_Count = 0;
        }

        // With 2 takes a day, counts 0 and 1 are free and 2 is not. The video count is tested
        // separately, so both stages can be open at once.
        bool free = single.freeGoldByAds_Free_Count < freePerDay;
        bool ads = single.freeGoldByAds_Ads_Count < adsPerDay;
        bool claimed = !free && !ads;
        Set(GoFree, free);
        Set(GoAds, ads);
        Set(GoClaimed, claimed);
        if (AnimEffect is not null)
            AnimEffect.Enabled = !claimed;
        // The countdown shows as soon as the free takes are gone, even while videos are left.
        Set(GoRemain, !free);
        Set(GoEfect, free);
        Set(GoNoticeInShopTag, free);
        Set(GoEfect2, !claimed);
        if (!free)
        {
            // One hour into the day, 86400 - 3600 leaves 82800; exactly at midnight it is a full
            // 86400, never 0.
            timeRemain = SecondsPerDay - (now % SecondsPerDay);
            WriteRemain();
        }
        // Free takes precedence over videos; when both are used up, the amount is the free one
        // again, matching the tomorrow caption.
        if (TxtAmountGold is not null)
            TxtAmountGold.Value = (
                free ? goldByFree
                : ads ? goldByAds
                : goldByFree
            ).ToString("N0", CultureInfo.InvariantCulture);
        TxtAmountFor?.SetKey(
            free ? KeyForFree
            : ads ? KeyForVideo
            : KeyForTomorrow
        );
    }

    static void Set(SceneObject? o, bool on)
    {
        if (o is not null && o.ActiveSelf != on)
            o.SetActive(on);
    }

    void WriteRemain()
    {
        if (TxtRemain is not null)
            TxtRemain.Value =
                "<color=#FFD97B>"
                + (LocalizationManager.Instance?.GetLocalizedValue("UIText_RefreshedIn") ?? "")
                + " "
                + MainGame.GetFormatClockFromSeconds((long)timeRemain, true)
                + "</color>";
    }

    protected override void Update()
    {
        // An active GoRemain is what marks the countdown as running, so Refresh switches the
        // ticking on and off through it.
        if (GoRemain is not { ActiveSelf: true })
            return;
        timeRemain -= Time.DeltaTime;
        WriteRemain();
        if (timeRemain <= 0)
            Refresh();
    }

    public void OnBtnFreeClick()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        if (UserData.SINGLE.Value is not { } single)
            return;
        UserStorage.Add(
            nameof(RESOURCE_TYPE.GOLD),
            goldByFree,
            "Free_Store_Gold",
            null,
            true,
            UserStorage.NoPurchase,
            false
        );
        single.freeGoldByAds_Free_Count++;
        // Saved after both the gold and the count have changed, so the save covers the two
        // together.
        MainGame.SaveAllBeforeShown();
        Refresh();
    }

    public void OnBtnAdsClick()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        // Showing the video changes no count; the count and gold wait for OnVideoDone.
        if (MediationManager.Instance is { } ads && ads.CheckCanShowRewardVideo(true))
            ads.ShowRewardedVideoButtonClicked(AdPlacement.Reward_ShopFreeGold, OnVideoDone, false);
    }

    /// <summary>A finished video of the free-gold placement pays; any other answer changes nothing.</summary>
    public void OnVideoDone(AdPlacement placement, bool success)
    {
        if (placement != AdPlacement.Reward_ShopFreeGold || !success || UserData.SINGLE.Value is not { } single)
            return;
        // Raised before Refresh so the card shows the next state; Refresh also reloads goldByAds,
        // which the grant below then uses.
        single.freeGoldByAds_Ads_Count++;
        Refresh();
        UserStorage.Add(
            nameof(RESOURCE_TYPE.GOLD),
            goldByAds,
            "Free_Store_Gold_ad_",
            null,
            true,
            UserStorage.NoPurchase,
            true
        );
        MainGame.SaveAllBeforeShown();
    }

    /// <summary>The claimed state has no action.</summary>
    public void OnBtnClaimClick() { }
}
