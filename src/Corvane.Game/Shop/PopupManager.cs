using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Shop.Popups;
using Corvane.Game.Tables.Popups;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Shop;

/// <summary>
/// Decides which offer, prompt or event dialog appears, where and when. Every popup is a row of the popup tables;
/// a trigger point queues the rows that qualify, one loop per active placement shows at most one popup a round, and
/// only one scheduled popup is on screen at a time. Its state lives for the whole process; only the shown record is
/// saved, with the player data.
/// </summary>
public static partial class PopupManager
{
    /// <summary>How the popup last put on screen stands.</summary>
    public enum POPUP_VERIFICATION_STATUS
    {
        IDLE = 0,
        PENDING = 1,
        VERIFIED = 2,
        FAILED = 3,
        DISABLED = 4,
    }

    /// <summary>The one popup the scheduler last put on screen.</summary>
    public sealed class CurrentPopupData
    {
        public PopupQueueData? PopupQueueData;
        public PopupGeneralConfigData PopupGeneralConfigData;
        public float RealtimeSinceStartupPopupEnabled;
        public float RealtimeSinceStartupPopupDisabled;
        public POPUP_VERIFICATION_STATUS VerificationStatus = POPUP_VERIFICATION_STATUS.IDLE;
    }

    public const string CONDITION_GROUPS_DELIMITERS = ",";
    public const string DELAY_BETWEEN_TWO_POPUPS = "DELAY_BETWEEN_TWO_POPUPS";
    const float DefaultDelayBetweenPopups = 2;

    /// <summary>Seconds a popup waits after the player's last press, and after his pointer last moved.</summary>
    public const float PressGrace = 0.5f;
    public const float PointerGrace = 0.4f;

    static double lastPressRealtime = double.NegativeInfinity;
    static double lastPointerMoveRealtime = double.NegativeInfinity;
    static System.Numerics.Vector2 lastPointerPosition;

    // True during the round that runs as a placement's screen opens: the press that opened it does not hold it.
    static bool placementOpening;

    static readonly Dictionary<POPUP_PLACEMENT, List<PopupQueueData>> dicPlacement_Queue = [];
    static readonly Dictionary<POPUP_PLACEMENT, Routine> dicPlacement_RoutineShowPopup = [];
    static readonly Dictionary<POPUP_TYPE, int> dicType_ShownCount = [];
    static readonly Dictionary<string, long> dicPopupName_LastTimeShown = new(StringComparer.Ordinal);
    static CurrentPopupData currentPopupData = new();
    static PopupUIInfo? currentPopupUIInfo;

    /// <summary>The placement activated last; Unknown once any placement is deactivated.</summary>
    public static POPUP_PLACEMENT CurrentActivePlacement { get; private set; }

    /// <summary>True while the popup last shown waits for its dialog or is on screen.</summary>
    public static bool AnyPopupVisible() =>
        currentPopupData.VerificationStatus is POPUP_VERIFICATION_STATUS.PENDING or POPUP_VERIFICATION_STATUS.VERIFIED;

    /// <summary>The popup last put on screen (for the developer panel and tests).</summary>
    public static CurrentPopupData Current => currentPopupData;

    /// <summary>The waiting entries of a placement, in their last sorted order.</summary>
    public static IReadOnlyList<PopupQueueData> QueueOf(POPUP_PLACEMENT placement) =>
        dicPlacement_Queue.TryGetValue(placement, out var queue) ? queue : [];

    /// <summary>Forgets every run-time state, as a new process would start.</summary>
    public static void ResetProcessState()
    {
        dicPlacement_Queue.Clear();
        dicPlacement_RoutineShowPopup.Clear();
        dicType_ShownCount.Clear();
        dicPopupName_LastTimeShown.Clear();
        lastPressRealtime = lastPointerMoveRealtime = double.NegativeInfinity;
        currentPopupData = new CurrentPopupData();
        currentPopupUIInfo = null;
        CurrentActivePlacement = POPUP_PLACEMENT.Unknown;
        cacheLogicShowPopups.Clear();
        cachePopupTriggerPointLogics.Clear();
        dicPopupConditions.Clear();
        LogicShowPopupRating.ResetSession();
        LogicShowPopupForceAd_DialogForceInterstitialAd.ResetProcessState();
    }

    // ---- placements -------------------------------------------------------------------------------------------

    /// <summary>Makes the placement current, raises AT_PLACEMENT and starts the placement's loop.</summary>
    public static void OnPlacementActive(POPUP_PLACEMENT placement)
    {
        SetCurrentActivePlacement(placement);
        SelfCheckTriggerPoint(POPUP_TRIGGER_POINT.AT_PLACEMENT);
        var host = PopupManagerMono.Instance;
        if (host is null)
            return;
        // An earlier loop of the placement is not stopped: its handle is simply replaced.
        dicPlacement_RoutineShowPopup[placement] = host.StartRoutine(RoutineShowPopup(placement));
    }

    /// <summary>The current placement becomes Unknown and the placement's loop stops.</summary>
    public static void OnPlacementDeactive(POPUP_PLACEMENT placement)
    {
        SetCurrentActivePlacement(POPUP_PLACEMENT.Unknown);
        var host = PopupManagerMono.Instance;
        if (host is not null && dicPlacement_RoutineShowPopup.TryGetValue(placement, out var loop))
            host.StopRoutine(loop);
    }

    static void SetCurrentActivePlacement(POPUP_PLACEMENT placement)
    {
        if (placement != CurrentActivePlacement)
            ResetPlacementData();
        CurrentActivePlacement = placement;
    }

    /// <summary>A new placement starts with no popup type shown at it.</summary>
    static void ResetPlacementData() => dicType_ShownCount.Clear();

    static System.Collections.IEnumerator RoutineShowPopup(POPUP_PLACEMENT placement)
    {
        // The first round runs as the screen opens: the click that opened it is behind the player, so only a pointer
        // that has moved on since, on its way to the new screen's buttons, holds a popup back then (one due opens with
        // the screen, and a lesson that the screen starts recalls it). Later rounds wait for his presses too.
        placementOpening = true;
        try
        {
            CheckShowPopupAtPlacement(placement);
        }
        finally
        {
            placementOpening = false;
        }
        while (true)
        {
            float delay = PopupSingleParamManager.GetFloatValue(DELAY_BETWEEN_TWO_POPUPS, DefaultDelayBetweenPopups);
            if (!IsHeldByScreen(placement))
                yield return Wait.RealSeconds(delay);
            else
            {
                // A popup held back by what stands on the screen (a lesson, a won operation's notice, a purchase's
                // wait, the player's moving hands) comes as soon as that goes, before the screen under it takes his
                // next click: a round the whole pause later came up under whatever he was clicking then.
                double from = Time.RealtimeSinceStartup;
                while (Time.RealtimeSinceStartup - from < delay && IsHeldByScreen(placement))
                    yield return Wait.NextFrame;
            }
            CheckShowPopupAtPlacement(placement);
        }
    }

    /// <summary>
    /// True when no popup is on screen or just gone, and one of the placement's waiting popups is held back only by
    /// what the screen shows.
    /// </summary>
    static bool IsHeldByScreen(POPUP_PLACEMENT placement)
    {
        if (CheckIsBlockedByAnotherPopup() || !dicPlacement_Queue.TryGetValue(placement, out var waiting))
            return false;
        foreach (var entry in waiting)
            if (CheckIsPopupBlocked(entry.PopupGeneralConfigData))
                return true;
        return false;
    }

    // ---- one round --------------------------------------------------------------------------------------------

    /// <summary>One round of a placement's loop: shows at most one of its waiting popups.</summary>
    public static void CheckShowPopupAtPlacement(POPUP_PLACEMENT placement)
    {
        if (CheckIsBlockedByAnotherPopup())
            return;
        RemoveExpiredEntries();
        foreach (var queue in dicPlacement_Queue.Values)
            SortQueue(queue);
        if (!dicPlacement_Queue.TryGetValue(placement, out var waiting))
            return;
        for (int i = 0; i < waiting.Count; i++)
        {
            var entry = waiting[i];
            if (!CheckShowPopup(entry))
                continue;
            PopupUserDataManager.RecordPopupShown(entry.PopupGeneralConfigData.ID);
            SetCurrentActivePopup(entry);
            waiting.Remove(entry);
            return;
        }
    }

    static void RemoveExpiredEntries()
    {
        long now = Now();
        foreach (var queue in dicPlacement_Queue.Values)
            queue.RemoveAll(e => now - e.TimestampEnqueued >= e.PopupGeneralConfigData.LifetimeInQueue);
    }

    static void SortQueue(List<PopupQueueData> queue) => queue.Sort(CompareTwoPopupsInQueue);

    static int CompareTwoPopupsInQueue(PopupQueueData a, PopupQueueData b)
    {
        int byPriority = a.SelfPriority.CompareTo(b.SelfPriority);
        return byPriority != 0 ? byPriority : a.TimestampEnqueued.CompareTo(b.TimestampEnqueued);
    }

    static bool CheckShowPopup(PopupQueueData entry)
    {
        var row = entry.PopupGeneralConfigData;
        if (CheckIsPopupBlocked(row))
            return false;
        if (
            PopupTypeConfig.Instance?.Index_Type.TryGetValue(row.Type, out var type) != true
            || dicType_ShownCount.GetValueOrDefault(row.Type) >= type.MaximumShownAtAPlacement
        )
            return false;
        long now = Now();
        if (
            TryGetPopupInterval(row.PopupName, out float interval)
            && dicPopupName_LastTimeShown.TryGetValue(row.PopupName, out long last)
            && now - last < (long)interval
        )
            return false;
        return ShowPopup(row);
    }

    static bool CheckIsPopupBlocked(PopupGeneralConfigData row)
    {
        // The purchase wait holds popups back without closing the one on screen: that is the offer being bought.
        if (PopupBlocker.HasAnyBlocker() || Shell.Waiting.WaitingScreenView.IsShowing)
            return true;
        if (QlTutorialManager.Instance is { } tutorials)
        {
            if (tutorials.IsAnyTutorialRunning && tutorials.GetCurITutorial()?.IsBlockUIEvent() == true)
                return true;
            if (tutorials.IsTutorialConditionRunning)
                return true;
        }
        if (TutorialView.IsShowing || IsPlayerActing())
            return true;
        return row.Placement == POPUP_PLACEMENT.Campaign && Progression.CampaignMissionsView.IsReturnFromWinSpecOps();
    }

    /// <summary>
    /// Notes the player's presses and pointer moves of this frame. A popup that opened while the player was on his way
    /// to a button, or pressing one, took that click: it waits until the player rests.
    /// </summary>
    public static void NotePlayerInput(Engine.Device.InputDevice input)
    {
        double now = Time.RealtimeSinceStartup;
        if (input.AnyKeyDown || input.TouchCount > 0 || input.GetMouseButton(Engine.Device.MouseButton.Left))
            lastPressRealtime = now;
        // The pointer's place, not its raw motion: a free cursor over the menus reports its place alone.
        if (input.MousePosition != lastPointerPosition || input.MouseDelta != System.Numerics.Vector2.Zero)
            lastPointerMoveRealtime = now;
        lastPointerPosition = input.MousePosition;
    }

    static bool IsPlayerActing()
    {
        double now = Time.RealtimeSinceStartup;
        bool moving = now - lastPointerMoveRealtime < PointerGrace;
        // As a screen opens, the press that opened it and the pointer's way to it are behind the player.
        if (placementOpening)
            return moving && lastPointerMoveRealtime > lastPressRealtime;
        return moving || now - lastPressRealtime < PressGrace;
    }

    static bool ShowPopup(PopupGeneralConfigData row)
    {
        var logic = GetShowPopupLogic(row.Type, row.PopupName);
        if (logic is null)
        {
            Log.Error("Logic show popup " + row.PopupName + " is not implemented!");
            return false;
        }
        if (!logic.ShowPopup(row))
            return false;
        dicType_ShownCount[row.Type] = dicType_ShownCount.GetValueOrDefault(row.Type) + 1;
        dicPopupName_LastTimeShown[row.PopupName] = Now();
        return true;
    }

    // ---- the popup on screen ----------------------------------------------------------------------------------

    static void SetCurrentActivePopup(PopupQueueData entry)
    {
        currentPopupData.PopupQueueData = entry;
        currentPopupData.PopupGeneralConfigData = entry.PopupGeneralConfigData;
        currentPopupData.RealtimeSinceStartupPopupEnabled = (float)Time.RealtimeSinceStartup;
        currentPopupData.VerificationStatus = POPUP_VERIFICATION_STATUS.PENDING;
        CheckVerifyCurrentPopup(logFailure: true);
    }

    static void CheckVerifyCurrentPopup(bool logFailure)
    {
        string? reason = null;
        var row = currentPopupData.PopupGeneralConfigData;
        var info = currentPopupUIInfo;
        if (info is null)
            reason = "currentPopupUIInfo == null";
        else if (info.PopupType != row.Type || !string.Equals(info.PopupName, row.PopupName, StringComparison.Ordinal))
            reason =
                $"Popup data {info.PopupType}-{info.PopupName} does not match with current popup {row.Type}-{row.PopupName}";
        if (reason is null)
            currentPopupData.VerificationStatus = POPUP_VERIFICATION_STATUS.VERIFIED;
        else if (logFailure)
            Log.Error("Popup verification failed: " + reason + "!");
    }

    static bool CheckIsBlockedByAnotherPopup() =>
        currentPopupData.VerificationStatus switch
        {
            POPUP_VERIFICATION_STATUS.PENDING or POPUP_VERIFICATION_STATUS.VERIFIED => true,
            POPUP_VERIFICATION_STATUS.DISABLED => Time.RealtimeSinceStartup
                - currentPopupData.RealtimeSinceStartupPopupDisabled
                < PopupSingleParamManager.GetFloatValue(DELAY_BETWEEN_TWO_POPUPS, DefaultDelayBetweenPopups),
            _ => false,
        };

    /// <summary>A popup dialog became visible: it is the current one, and verifies the popup shown, if it is that.</summary>
    public static void OnPopupUIEnable(PopupUIInfo info)
    {
        currentPopupUIInfo = info;
        CheckVerifyCurrentPopup(logFailure: false);
    }

    /// <summary>A popup dialog went away: the scheduler waits the pause between two popups from now.</summary>
    public static void OnPopupUIDisable()
    {
        currentPopupUIInfo = null;
        currentPopupData.VerificationStatus = POPUP_VERIFICATION_STATUS.DISABLED;
        currentPopupData.RealtimeSinceStartupPopupDisabled = (float)Time.RealtimeSinceStartup;
    }

    /// <summary>Sets the current popup dialog without a check.</summary>
    public static void SetCurrentPopupUIInfo(PopupUIInfo? info) => currentPopupUIInfo = info;

    /// <summary>Closes the popup on screen and queues its row again (a tutorial or a blocker has come over it).</summary>
    public static void RecallActivePopup()
    {
        if (currentPopupUIInfo is not { } info)
            return;
        var row = currentPopupData.PopupGeneralConfigData;
        info.ForceClose();
        PushToQueue(row);
    }

    /// <summary>Reports what the player did with a popup dialog.</summary>
    public static void Tracking_PopupDecision(int popupId, POPUP_DECISION decision) =>
        Tracking_PopupDecision(popupId.ToString(System.Globalization.CultureInfo.InvariantCulture), decision);

    /// <summary>Reports what the player did with a popup dialog, by id text or by the dialog's fallback name.</summary>
    public static void Tracking_PopupDecision(string popupName, POPUP_DECISION decision) =>
        Analytics.TrackingManager.TrackingPopupDecision(popupName, decision.ToString().Replace('_', ' '));

    static long Now() => TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC();
}
