using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Screens;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Common;
using Corvane.Services;

namespace Corvane.Game.Online;

/// <summary>
/// Reminds the player through local notifications that the daily-login reward or daily quests wait. Reminders are
/// scheduled when the game goes to the background or quits, each on a free slot of the configured daily calendar
/// (a delay that would end in the night first moves to the morning), at most "MaxNotiPushPerDay" of them; coming
/// back clears every notification of the game. Where the device could not show a due reminder itself, the game
/// shows it as a notice when the player is back.
/// </summary>
public sealed class LocalNotificationController : Behaviour
{
    public const string ChannelId = "game_channel0";
    public const string GroupId = "Corvane";
    public const string TitleDailyReward = "NOTIFY_DAILY_REWARD_TITLE";
    public const string TextDailyReward = "NOTIFY_DAILY_REWARD_DES";
    public const string TitleDailyQuest = "NOTIFY_DAILY_QUEST_TITLE";
    public const string TextDailyQuest = "NOTIFY_DAILY_QUEST_DES";
    const string SmallIcon = "notification_icon";
    const string LargeIcon = "notification_large_icon";

    /// <summary>The calendar walk gives up after this many days: a reminder that finds no free slot is dropped.</summary>
    const int MaxDaysSearched = 366;

    static LocalNotificationController? instance;

    static bool isQX2Init;
    static readonly List<(string Key, DateTime Time)> notificationPushed = [];
    static readonly Dictionary<string, LocalNotification> androidNotifications = [];
    static (int Hour, int Minute)[] pushCalendar = [];

    bool isAlreadyInit;
    bool isQuit;
    int countIndex;

    /// <summary>Developer switch: every reminder is due 30 seconds plus 15 seconds per position.</summary>
    public bool cheatFastReminders;

    /// <summary>The one in the scene, or a new one on an object of its own.</summary>
    public static LocalNotificationController Instance
    {
        get
        {
            if (instance && instance is { IsDestroyed: false })
                return instance;
            var world = World.Current;
            var found = world.FindObjectsOfType<LocalNotificationController>();
            instance = found.Length > 0 ? found[0] : null;
            if (instance is null)
            {
                var holder = new SceneObject(world, "LocalNotificationController");
                world.KeepAlive(holder);
                instance = holder.AddComponent<LocalNotificationController>();
            }
            return instance;
        }
    }

    /// <summary>The controller in the scene, when there is one; never makes one.</summary>
    public static LocalNotificationController? Existing =>
        instance && instance is { IsDestroyed: false } ? instance : null;

    public bool IsAlreadyInit => isAlreadyInit;

    /// <summary>Forgets the calendar and the pass, as a new process starts with none.</summary>
    public static void ResetProcessState()
    {
        isQX2Init = false;
        pushCalendar = [];
        notificationPushed.Clear();
        androidNotifications.Clear();
        instance = null;
    }

    INotificationService? Service => SceneObject.World.GetService<INotificationService>();

    protected override void Awake()
    {
        if (Existing is { } first && first != this && first.SceneObject.World == SceneObject.World)
            return;
        instance = this;
        if (!isQX2Init)
        {
            if (!TryReadCalendar(SingleText("PushNotificationTimes"), out var calendar))
            {
                Log.Warning("The notification calendar does not read; no reminders in this run.");
                return;
            }
            pushCalendar = calendar;
            isQX2Init = true;
        }
        if (isAlreadyInit || Service is not { } service)
            return;
        if (!service.RegisterChannel(new NotificationChannel(ChannelId, GroupId, "Game reminders", 4)))
            return;
        isAlreadyInit = true;
        ShowUnshown();
        Clear();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Slots of the form hour ":" minute separated by ";"; false for an empty or malformed text.</summary>
    public static bool TryReadCalendar(string text, out (int Hour, int Minute)[] calendar)
    {
        calendar = [];
        if (string.IsNullOrEmpty(text))
            return false;
        var slots = new List<(int, int)>();
        foreach (var part in text.Split(';'))
        {
            var hm = part.Split(':');
            if (
                hm.Length != 2
                || !int.TryParse(hm[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
                || !int.TryParse(hm[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int m)
            )
                return false;
            slots.Add((h, m));
        }
        calendar = [.. slots];
        return true;
    }

    static string SingleText(string name) =>
        ConfigSingleParams.Instance?.Index_Type.TryGetValue(name, out var row) == true ? row.ValueString ?? "" : "";

    static int SingleInt(string name) =>
        ConfigSingleParams.Instance?.Index_Type.TryGetValue(name, out var row) == true ? row.ValueInt : 0;

    static int[] Positions(string name)
    {
        var list = new List<int>();
        foreach (var part in SingleText(name).Split(';', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int p))
                list.Add(p);
        return [.. list];
    }

    /// <summary>On quit, clears and reschedules every local notification.</summary>
    public void Public_ApplicationQuit()
    {
        isQuit = true;
        if (!isAlreadyInit)
            return;
        Clear();
        FullPass();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (isQuit || !isAlreadyInit)
            return;
        if (!paused)
            ShowUnshown();
        Clear();
        if (paused)
            FullPass();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (isQuit || !isAlreadyInit || !hasFocus)
            return;
        ShowUnshown();
        Clear();
    }

    /// <summary>
    /// The reminders whose time came while the game was away and that the device could not show itself, as one
    /// notice each when the player is back.
    /// </summary>
    void ShowUnshown()
    {
        if (Service is { } service)
            pendingNotices.AddRange(service.TakeUnshown());
    }

    readonly List<LocalNotification> pendingNotices = [];

    /// <summary>
    /// The notices wait for the menus, where the player can act on them: over the first screen a notice stood before
    /// Start and hid the game behind it. They wait for the lessons too: under a lesson's shade a notice stood dimmed
    /// over the screen, its OK held until the lesson let go.
    /// </summary>
    protected override void Update()
    {
        if (pendingNotices.Count == 0 || !CanShowNotices())
            return;
        foreach (var notification in pendingNotices)
            ShowNotice(notification);
        pendingNotices.Clear();
    }

    /// <summary>
    /// One reminder as a message. It holds the scheduled popups back while it is read: an offer that opened with the
    /// base stood under it, unseen, and took the click the player meant for the base once the notice was closed. One
    /// already on screen goes back into its queue and comes after the notice.
    /// </summary>
    public static void ShowNotice(LocalNotification notification)
    {
        Log.Info("Notification shown in game: " + notification.Title);
        MainGame.ShowDialogMessage(notification.Title, notification.Text, needToTranslate: false);
        if (
            Framework.Views.ViewManager.GetInstance()?.GetCurrentView(Framework.Views.ViewLayerType.Topmost)
            is Screens.Dialogs.Messages.DialogMessageView dialog
        )
            dialog.SceneObject.AddComponent<PopupBlocker>();
    }

    static bool CanShowNotices()
    {
        if (Framework.Views.ViewManager.GetInstance() is not { } views)
            return false;
        if (
            views.GetCurrentView(Framework.Views.ViewLayerType.Main) is Shell.SplashView
            {
                SceneObject.ActiveInHierarchy: true
            }
        )
            return false;
        if (Tutorial.QlTutorialManager.Instance is { IsAnyTutorialRunning: true } || Tutorial.TutorialView.IsShowing)
            return false;
        return Loading.InGameLoading.InGameLoadingView.Instance is null
            && Screens.Battle.InGameUIView.Instance is null
            && views.GetCurrentView(Framework.Views.ViewLayerType.Navigation) is not null;
    }

    void FullPass()
    {
        if (
            !isAlreadyInit
            || !SettingDataStatic.IsLocalNotification
            || IAPManager.Instance is not { } iap
            || MediationManager.Instance is not { } ads
            || iap.IsProcessPurchasing
            || ads.isShowingAds
            || ads.isShowingInterstitialAds
            || ads.isShowingOfferwall
        )
            return;
        Clear();
        var nowUtc = GameNowLocal().ToUniversalTime();
        var nextMidnightUtc = nowUtc.Date.AddDays(1);
        if (UnlockOnMissionProgress.CheckUnlock(UnlockFeature.DailyLogin))
        {
            bool ready = DayAfterDaySystem.Instance is { IsNewDay: true };
            RegisterQX2Notification(
                TitleDailyReward,
                TextDailyReward,
                GroupId,
                ready ? 0 : (nextMidnightUtc - nowUtc).TotalSeconds,
                Positions("PushNotificationTimeDailyLogin")
            );
        }
        if (UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Quest))
        {
            bool waiting =
                UserData.QUEST.Value?.DAILY.Quests.Any(q =>
                    q.State is DAILY_QUEST_STATE.IN_PROGRESS or DAILY_QUEST_STATE.COMPLETED or DAILY_QUEST_STATE.NEW
                ) == true;
            RegisterQX2Notification(
                TitleDailyQuest,
                TextDailyQuest,
                GroupId,
                waiting ? 0 : (nextMidnightUtc - nowUtc).TotalSeconds,
                Positions("PushNotificationTimeDailyQuest")
            );
        }
        PushQX2Notifications();
    }

    static DateTime GameNowLocal() => TimeController.GetAntiCheatDateTimeNow_Local();

    static DateTime DeviceNowLocal() => TimeController.Pri_GetDateTimeNow();

    /// <summary>Registers one reminder on its slot (none when no free slot is found within a year).</summary>
    public void RegisterQX2Notification(string title, string text, string group, double delaySeconds, int[] positions)
    {
        double delay = NightRule(delaySeconds, DeviceNowLocal());
        var time = GameNowLocal().AddSeconds(delay);
        if (PlaceOnCalendar(time, positions, pushCalendar, notificationPushed.Select(p => p.Time)) is not { } placed)
        {
            Log.Warning("No free notification slot for " + title);
            return;
        }
        string key = title + text;
        Log.Info(
            "Reminder " + title + " placed at " + placed.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)
        );
        notificationPushed.Add((key, placed));
        androidNotifications[key] = new LocalNotification
        {
            Title = Localize(title),
            Text = Localize(text),
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
            BigTextStyle = true,
            Group = group,
            GroupSummary = false,
            ShowTimestamp = true,
        };
    }

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    /// <summary>A delay that ends from midnight to 06:59 moves to 06:00 of that morning, while 06:00 is still ahead.</summary>
    public static double NightRule(double delaySeconds, DateTime deviceNowLocal)
    {
        var t = deviceNowLocal.AddSeconds(delaySeconds);
        if (t.Hour > 6)
            return delaySeconds;
        var morning = t.Date.AddHours(6);
        return morning >= deviceNowLocal ? (morning - deviceNowLocal).TotalSeconds : delaySeconds;
    }

    /// <summary>
    /// The first slot of the positions, in order, later in the day than <paramref name="time"/> and not taken;
    /// after the last position the walk goes on from the next day's start. No positions leave the time as it is;
    /// positions outside the calendar are passed over; null when nothing is free within a year.
    /// </summary>
    public static DateTime? PlaceOnCalendar(
        DateTime time,
        int[] positions,
        IReadOnlyList<(int Hour, int Minute)> calendar,
        IEnumerable<DateTime> taken
    )
    {
        if (positions.Length == 0)
            return time;
        var takenSet = taken.ToHashSet();
        var t = time;
        for (int day = 0; day < MaxDaysSearched; day++)
        {
            foreach (int position in positions)
            {
                if (position < 0 || position >= calendar.Count)
                    continue;
                var (h, m) = calendar[position];
                var slot = t.Date.AddHours(h).AddMinutes(m);
                bool later = t.Hour < h || (t.Hour == h && t.Minute < m);
                if (later && !takenSet.Contains(slot))
                    return slot;
            }
            t = t.Date.AddDays(1);
        }
        return null;
    }

    /// <summary>Sends the registered reminders, soonest first, none sharing a time, at most the day's maximum.</summary>
    public void PushQX2Notifications()
    {
        int max = SingleInt("MaxNotiPushPerDay");
        if (max < 1 || Service is not { } service)
            return;
        var ordered = notificationPushed.Select((p, i) => (p.Key, p.Time, i)).OrderBy(p => p.Time).ThenBy(p => p.i);
        var gameNow = GameNowLocal();
        var deviceNow = DeviceNowLocal();
        DateTime last = DateTime.MinValue;
        int sent = 0,
            order = 0;
        foreach (var (key, time, _) in ordered)
        {
            last = time > last ? time : NextSlot(last, pushCalendar);
            if (!androidNotifications.TryGetValue(key, out var notification))
                continue;
            var fire =
                cheatFastReminders && MainGame.Instance is { UseCheat: true }
                    ? deviceNow.AddSeconds(30 + 15 * order)
                    : deviceNow + (last - gameNow);
            SendNotification(service, notification with { FireTime = fire }, ChannelId);
            order++;
            if (++sent >= max)
                break;
        }
    }

    /// <summary>The first calendar slot later than <paramref name="time"/> on its day, else the next day's first.</summary>
    public static DateTime NextSlot(DateTime time, IReadOnlyList<(int Hour, int Minute)> calendar)
    {
        if (calendar.Count == 0)
            return time;
        var day = time.Date;
        for (int d = 0; d < 2; d++, day = day.AddDays(1))
            foreach (var (h, m) in calendar)
            {
                var slot = day.AddHours(h).AddMinutes(m);
                if (slot > time)
                    return slot;
            }
        return time;
    }

    void SendNotification(INotificationService service, LocalNotification notification, string channel)
    {
        if (channel.Length == 0)
            channel = ChannelId;
        int id = service.SendNotification(notification, channel);
        switch (service.CheckScheduledNotificationStatus(id))
        {
            case NotificationStatus.Scheduled:
                service.SendNotification(notification, channel, id);
                break;
            case NotificationStatus.Delivered:
                service.CancelNotification(id);
                break;
            case NotificationStatus.Unknown:
                service.CancelDisplayedNotification(id);
                service.CancelNotification(id);
                service.CancelScheduledNotification(id);
                service.SendNotification(notification, channel);
                break;
        }
        countIndex++;
        if (countIndex == 2)
            service.SendNotification(
                new LocalNotification
                {
                    Title = GroupId,
                    Text = "",
                    SmallIcon = SmallIcon,
                    LargeIcon = LargeIcon,
                    FireTime = notification.FireTime,
                    Group = GroupId,
                    GroupSummary = true,
                    ShowTimestamp = true,
                },
                ChannelId
            );
    }

    void Clear()
    {
        if (!isAlreadyInit)
            return;
        notificationPushed.Clear();
        androidNotifications.Clear();
        if (Service is { } service)
        {
            service.CancelAllDisplayedNotifications();
            service.CancelAllNotifications();
            service.CancelAllScheduledNotifications();
        }
        countIndex = 0;
    }

    /// <summary>Developer: goes to the background, as the device's pause does.</summary>
    public void CheatPauseApplication()
    {
        if (MainGame.Instance is { UseCheat: true })
            OnApplicationPause(true);
    }

    /// <summary>Developer: comes back from the background.</summary>
    public void CheatUnpauseApplication()
    {
        if (MainGame.Instance is { UseCheat: true })
            OnApplicationPause(false);
    }

    /// <summary>Developer test: five notifications titled "A" and "B", each due three seconds later.</summary>
    public void TestNoticeFy()
    {
        if (MainGame.Instance is not { UseCheat: true } || Service is not { } service)
            return;
        var now = DeviceNowLocal();
        for (int i = 0; i < 5; i++)
            SendNotification(
                service,
                new LocalNotification
                {
                    Title = i % 2 == 0 ? "A" : "B",
                    Text = i % 2 == 0 ? "A" : "B",
                    SmallIcon = SmallIcon,
                    LargeIcon = LargeIcon,
                    FireTime = now.AddSeconds(3 * (i + 1)),
                    Group = GroupId,
                    ShowTimestamp = true,
                    BigTextStyle = true,
                },
                ChannelId
            );
    }
}
