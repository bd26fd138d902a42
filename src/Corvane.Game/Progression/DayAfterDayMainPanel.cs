/*
 * Shows the login calendar kept by DayAfterDaySystem and turns button presses into calls on it;
 * the day, week and claim state stay in the calendar. Start subscribes to the calendar's claim
 * event, fills the cards and calls RefreshStatus, which settles the day and week first and then
 * sets the buttons and card marks. A claim comes back through that event, so a video claim, paid
 * later from the ad callback, redraws the panel too. Update only writes the countdown. Equipping
 * is handed to a RewardEquipSteps object, and OnEvent continues it when the host passes on hero
 * and skin events.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Events;
using Corvane.Framework.NetworkTime;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Utils;

namespace Corvane.Game.Progression;

/// <summary>
/// The daily login panel: the current week's seven cards, the countdown to the next day, and the claim, video and
/// equip buttons. It lives inside a host view (the quest screen's Login tab, the daily reward dialog), which passes
/// its UI events on.
/// </summary>
public sealed class DayAfterDayMainPanel : Behaviour
{
    public DayAfterDayRewardItemView[] Items = [];
    public Button? btnWatchVideo;
    public Button? btnClaim;
    public Button? btnEquip;
    public Button? btnCheatDay;
    public Text? txtCountDown;
    public Text? txtNoInternet;
    public Text? txtCheatDayCount;
    public Text? txtWatchVideo;

    [NotCopied]
    readonly RewardEquipSteps equip;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to instance methods.
    /// </summary>
    public DayAfterDayMainPanel() => equip = new(EquipHero, OnEquipHero, OnEquipHeroSkin);

    [NotCopied]
    bool subscribed;

    public string curBundleDownloading => equip.curBundleDownloading;
    public string curHeroWaitDownload => equip.curHeroWaitDownload;
    public string curSkinWaitDownload => equip.curSkinWaitDownload;

    /// <summary>The calendar, created on first use.</summary>
    public static DayAfterDaySystem system => DayAfterDaySystem.instance;

    /// <summary>
    /// Instance is read here, not system, since system would create the calendar during teardown.
    /// Without the unsubscribe the calendar would go on calling a destroyed panel.
    /// </summary>
    protected override void OnDestroy()
    {
        if (subscribed && DayAfterDaySystem.Instance is { } calendar)
            calendar.OnDailyRewardReceivedEvent -= RefreshStatus;
        subscribed = false;
    }

    // The layout wires the cards after the panel is added, so the creation steps wait for the first frame.
    protected override void Start()
    {
        system.OnDailyRewardReceivedEvent += RefreshStatus;
        subscribed = true;
        SetupCards();
        RefreshStatus();
    }

    /// <summary>
    /// The cards show what would be paid: a hero owned beforehand appears as its gold, one claimed
    /// today still as the hero. GetDayRewardConfig takes a 0-based day, so indexDay 3 reads
    /// DataArray[2].
    /// </summary>
    void SetupCards()
    {
        var calendar = system;
        var rows = calendar.DataArray;
        for (int j = 0; j < rows.Length && j < Items.Length; j++)
            Items[j]?.SetupUI(calendar.GetDayRewardConfig(rows[j].indexDay - 1).Reward);
    }

    /// <summary>
    /// Being offline is enough, even with a verified clock; a missing clock alone is not.
    /// </summary>
    static bool NoNetworkTime => MainGame.IsOffline || RealTimeController.Instance is { } clock && !clock.Verified();

    /// <summary>
    /// Gates the claim and video presses. It asks the clock alone, not IsOffline, and having no
    /// clock counts as verified.
    /// </summary>
    static bool NetworkTimeVerified => RealTimeController.Instance is not { } clock || clock.Verified();

    (Tables.Common.ConfigDailyLoginRewardData Reward, bool Converted) CurrentReward()
    {
        var calendar = system;
        // Must pick the same day as RefreshStatus, or the equip press would act on another reward
        // than the one its button was shown for.
        int day = calendar.IsNewDay ? calendar.CurDayIndex : calendar.LastDayIndexClaimedReward;
        return calendar.GetDayRewardConfig(day - 1);
    }

    public void RefreshStatus()
    {
        var calendar = system;
        // Has to come before the reads below: after paying day 3, GiveDailyGift leaves CurDayIndex
        // at 4, and this call sets it to the claimed 3, which GetDayRewardConfig needs to
        // recognise today's reward.
        calendar.CheckNewDay();
        if (txtCheatDayCount)
            txtCheatDayCount!.Value = string.Format(
                CultureInfo.InvariantCulture,
                "+{0}",
                DayAfterDaySystem.CheatDayAdd
            );
        // Only a waiting day may open a new week, so a finished week stays on screen for the rest
        // of its last day. With 7 days claimed, CheckNewDay has already wrapped CurDayIndex to 1,
        // which fits the new rows.
        if (calendar.IsNewDay && calendar.UpdateNewWeek())
            SetupCards();
        int current = calendar.IsNewDay ? calendar.CurDayIndex : calendar.LastDayIndexClaimedReward;
        var (reward, converted) = calendar.GetDayRewardConfig(current - 1);
        if (NoNetworkTime)
        {
            txtNoInternet?.SceneObject.SetActive(true);
            btnClaim?.SceneObject.SetActive(false);
            btnWatchVideo?.SceneObject.SetActive(false);
            btnEquip?.SceneObject.SetActive(false);
        }
        else
        {
            txtNoInternet?.SceneObject.SetActive(false);
            btnClaim?.SceneObject.SetActive(calendar.IsNewDay);
            // After a plain claim the two day numbers differ and the button offers the second
            // claim; a video claim makes them equal and hides it. Converted rewards get no video.
            btnWatchVideo?.SceneObject.SetActive(
                !converted
                    && GUtils.IsConsumable(reward.GameType)
                    && (calendar.IsNewDay || calendar.CurLastDayGetReward != calendar.CurLastDayGetX2Reward)
            );
            // Converted covers two cases. A hero claimed today is now owned and comes back as the
            // hero, so it can be equipped; an item owned earlier comes back as gold, which
            // CanEquip rejects.
            btnEquip?.SceneObject.SetActive(converted && CanEquip(reward));
            if (txtWatchVideo)
                txtWatchVideo!.Value = RewardLooks.Localized(calendar.IsNewDay ? "WATCH_ADS_X2_Reward" : "CLAIM_AGAIN");
        }
        foreach (var item in Items)
            item?.RefreshStatus(current, calendar.IsNewDay);
    }

    static bool CanEquip(Tables.Common.ConfigDailyLoginRewardData reward)
    {
        string name = reward.ResourceName ?? "";
        switch (reward.GameType)
        {
            case GAME_TYPE.HERO_SKIN:
                string hero =
                    ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(name, out var skin) == true
                        ? skin.ForHeroName
                        : "";
                // A skin needs its hero: both must be owned, and the skin must not be the one that
                // hero wears now.
                return MainGameHero.IsOwnedHero(hero)
                    && MainGameHeroSkin.IsSkinOwner(name)
                    && MainGameHeroSkin.GetCurFragmentSkinHero(hero) != name;
            case GAME_TYPE.HERO_NAME:
                return MainGameHero.IsOwnedHero(name)
                    && !string.Equals(UserData.SINGLE.Value?.CurSelectedHero, name, StringComparison.OrdinalIgnoreCase);
            default:
                return false;
        }
    }

    protected override void Update()
    {
        if (txtCountDown is not { } countdown || !countdown.SceneObject.ActiveInHierarchy)
            return;
        if (NoNetworkTime)
        {
            countdown.Value = Constants.NoInternetEmptyTimeText;
            return;
        }
        // NextDayRewardTime was derived from this same clock, developer offset included, so the
        // difference stays consistent.
        var calendar = system;
        var now = TimeController.GetDateTimeFromTimeStamp_UTC(calendar.GetNumberOfSecondsFromMilestone());
        var left = calendar.NextDayRewardTime - now;
        // The hh specifier holds only the hours within a day: 25 hours would read 01:00:00, so
        // from 24 hours on the days are written too, as 1.01:00:00.
        countdown.Value = left.ToString(
            left.TotalHours >= 24 ? @"d\.hh\:mm\:ss" : @"hh\:mm\:ss",
            CultureInfo.InvariantCulture
        );
        // Custom TimeSpan formats drop the sign. Five seconds past midnight, before CheckNewDay
        // has moved the target, reads -00:00:05.
        if (left < TimeSpan.Zero)
            countdown.Value = "-" + countdown.Value;
    }

    public void OnBtnClaim()
    {
        if (!NetworkTimeVerified)
            return;
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        var calendar = system;
        calendar.GiveDailyGift(false);
        // Read after the claim, which has advanced it: with 3 days claimed before, this is 4, the
        // card just paid. RefreshStatus has already run through the event.
        int claimed = calendar.LastDayIndexClaimedReward;
        foreach (var item in Items)
            if (item is not null && item.configDailyLoginRewardData.indexDay == claimed)
                item.PlayCurCheck();
    }

    /// <summary>
    /// Pays nothing itself; the calendar grants the reward from the ad callback once the video was
    /// watched.
    /// </summary>
    public void OnBtnWatchVideo()
    {
        if (!NetworkTimeVerified)
            return;
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        var calendar = system;
        calendar.OnBtnWatchVideo();
        if (!calendar.IsNewDay)
            return;
        foreach (var item in Items)
            if (item is not null && item.configDailyLoginRewardData.indexDay == calendar.CurDayIndex)
                item.PlayCurCheck();
    }

    /// <summary>
    /// Relies on RefreshStatus showing the button only when CanEquip holds; ownership is not
    /// checked again here. Gold matches neither branch.
    /// </summary>
    public void OnBtnEquip()
    {
        var (reward, _) = CurrentReward();
        string name = reward.ResourceName ?? "";
        if (reward.GameType == GAME_TYPE.HERO_SKIN)
            EquipHeroSkin(name);
        else if (reward.GameType == GAME_TYPE.HERO_NAME)
            EquipHero(name);
    }

    /// <summary>Developer: one more day of offset.</summary>
    public void OnBtnCheatDay()
    {
        // The setter stores the offset and reruns CheckNewDay; the refresh then redraws and may
        // open a new week.
        DayAfterDaySystem.CheatDayAdd += 1;
        RefreshStatus();
    }

    public void EquipHero(string heroName) => equip.EquipHero(heroName);

    public void EquipHeroSkin(string heroSkinName) => equip.EquipHeroSkin(heroSkinName);

    public void OnEquipHero(string heroName) => equip.OnEquipHero(heroName);

    public void OnEquipHeroSkin(string heroName, string skinName) => equip.OnEquipHeroSkin(heroName, skinName);

    /// <summary>Hears the events that the host view passes on.</summary>
    public void OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType != UIEventType.UserEvent)
            return;
        switch (MainGame.GetUserEventTypeFromString(eventName))
        {
            case UI_USER_EVENTS.REFRESH_HERO_WHEN_COLLECTING or UI_USER_EVENTS.REFRESH_SKIN_HERO_WHEN_EQUIP_DOWNLOAD:
                // Redraws only when a waiting equip was completed, since equipping changes what
                // CanEquip answers.
                if (equip.CompleteWaitingEquip())
                    RefreshStatus();
                break;
            case UI_USER_EVENTS.REFRESH_HERO_WHEN_EQUIP:
                // Runs the equip steps for the hero the save already has selected, then redraws.
                EquipHero(UserData.SINGLE.Value?.CurSelectedHero ?? "");
                RefreshStatus();
                break;
            case UI_USER_EVENTS.REFRESH_SKIN_HERO_WHEN_EQUIP:
                RefreshStatus();
                break;
        }
    }
}
