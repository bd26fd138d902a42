using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Framework.NetworkTime;
using Corvane.Game.Ads;
using Corvane.Game.Loading;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shop;
using Corvane.Game.Weapons;

namespace Corvane.Game.Hub;

/// <summary>
/// The game hub: lives for the process on an object of the first scene. It runs the start-up that follows the
/// installer, queues start-up callbacks, watches the online state, owns the one save call and the new-day rule.
/// </summary>
public sealed partial class MainGame : Behaviour
{
    public const int SECONDS_PER_DAY = 86400;
    public const int SECONDS_PER_MINUTE = 60;
    public const int MILLISECONDS_PER_SECOND = 1000;
    public const char VERTICAL_BAR_DILIMETER = '|';

    /// <summary>The hero every player owns from the start; a row of the hero table.</summary>
    public static string DefaultHeroName = "Marlow";

    static MainGame? instance;
    static bool isOnlineAndServerTime;
    static World? onlineStateWorld; // the world whose hub set the flag

    public static bool IsBattle;
    public static string? CurSceneName;

    /// <summary>Raised with the new value when <see cref="IsOnlineAndServerTime"/> changes.</summary>
    public static event Action<bool>? OnOnlineAndServerTimeEvent;

    public bool UseCheat = true;
    public bool ShowUICheat = true;
    public bool UseLogOnScreen = true;
    public bool UseConsoleLog = true;
    public bool CheatInstantPushNotification;

    /// <summary>The game clock follows elapsed real time, not the device date.</summary>
    public bool UseAntiCheatTime = true;

    /// <summary>The controller loader of the scene; optional.</summary>
    public MainGameLoading? MainGameLoading;

    public string AdvertisingId = "";

    /// <summary>Game time of the last screen change, in seconds; the fade and the main-base screen write it.</summary>
    public float TimeToChangeView;
    public int CurBattleType;
    public bool CurResultBattle;
    int battleWinStreak;
    bool isAlreadyInit;
    readonly List<Action?> callbackActionList = [];

    public static MainGame? Instance
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world is null)
                return null;
            if (instance is { } known && known.SceneObject.World == world && !known.IsDestroyed)
                return known;
            return instance = world.FindFirstObjectOfType<MainGame>(includeInactive: true);
        }
    }

    /// <summary>The hub's online state; false in a world whose hub has not set it, as after a restart in process.</summary>
    public static bool IsOnlineAndServerTime => isOnlineAndServerTime && onlineStateWorld == World.CurrentOrNull;

    public bool IsAlreadyInit => isAlreadyInit;

    public CultureInfo? CultureInfoData { get; private set; }

    public int BattleWinStreak
    {
        get => battleWinStreak;
        set => battleWinStreak = Math.Max(0, value);
    }

    /// <summary>The player's current campaign region, at least 1.</summary>
    public static int GetCurRegion() => Math.Max(1, UserData.MISSION.Value?.CurRegion ?? 1);

    protected override void Awake()
    {
        instance = this;
        saveHolds = 0; // a hold of an ended world holds nothing in this one
        UseCheat = false;
        UseLogOnScreen = false;
        UseConsoleLog = false;
        UseAntiCheatTime = true;
        isOnlineAndServerTime = WantedOnlineState();
        onlineStateWorld = SceneObject.World;
    }

    protected override void Update()
    {
        bool wanted = WantedOnlineState();
        if (wanted != isOnlineAndServerTime)
        {
            isOnlineAndServerTime = wanted;
            OnOnlineAndServerTimeEvent?.Invoke(wanted);
        }
        RunDeferredSave();
        ShowPendingSaveFailure();
        if (SceneObject.World.GetService<Engine.Device.InputDevice>() is { } input)
            Analytics.TrackingManager.CheckFirstTouch(input, Engine.Device.Screen.Of(SceneObject.World).Width);
    }

    // Online with a known time: the network clock has the network's time and the machine still has a network.
    static bool WantedOnlineState() => RealTimeController.Instance is { } clock && clock.Verified() && !IsOffline;

    /// <summary>Queues the action until the end of start-up, or runs it now once start-up is done.</summary>
    public void AddCallBack(Action? action)
    {
        if (isAlreadyInit)
            action?.Invoke();
        else
            callbackActionList.Add(action);
    }

    /// <summary>The hub's start-up, run by the installer once the tables and the player data are in place.</summary>
    public IEnumerator Initiation()
    {
        if (MainGameLoading is not null)
            yield return MainGameLoading.StartLoadingGOs(UseLogOnScreen);
        LoadingScreen.PercentLoad = 16;
        yield return null;
        LoadingScreen.PercentLoad = 17;
        var random = World.Current.GetService<Engine.Maths.GameRandom>();
        random?.Reseed((ulong)TimeController.Pri_GetDateTimeNow().Millisecond);
        var single = UserData.SINGLE.Value;
        if (single is not null)
        {
            if (string.IsNullOrEmpty(single.CountryAutoDetect))
            {
                single.CountryAutoDetect = "";
                StartRoutine(GetCountryCode());
            }
            else
            {
                single.CountryAutoDetect = single.CountryAutoDetect.Replace("\"", "");
                GetCultureInfo();
                Log.Info("AutoDetectCountry already code " + single.CountryAutoDetect);
            }
        }
        GetUserID();
        LoadingScreen.PercentLoad = 18;
        yield return InitData();

        LoadingScreen.PercentLoad = 19;
        yield return null; // console logging follows UseConsoleLog: the engine log has no console here
        yield return null;
        TimeController.Instance.InitTimer();
        // The calendar starts once the player's record is loaded and the game's clock runs: its first day check reads
        // that clock, as every later one and the claim do, and not the device's date.
        _ = DayAfterDaySystem.instance;
        LoadingScreen.PercentLoad = 20;
        yield return null;

        CheckNewDay();
        if (single is not null)
        {
            single.VideoAdsDailySession++;
            if (single.TimeFirstPlayingGame == DateTime.MinValue)
                single.TimeFirstPlayingGame = TimeController.Pri_GetDateTimeNow();
            if (string.IsNullOrEmpty(single.FirstTimeInstallGameVersion))
                single.FirstTimeInstallGameVersion = BuildInfo.BuildVersion;
        }
        yield return null;

        LoadingScreen.PercentLoad = 21;
        AttributionInfoController.Instance?.Init(BuildInfo.BuildFlavor);
        _ = LocalNotificationController.Instance; // the calendar is loaded now: the controller can read it
        yield return null;

        LoadingScreen.PercentLoad = 22;
        if (single is not null)
        {
            single.SessionStartGameCount++;
            var today = TimeController.Pri_GetDateTimeNow().ToUniversalTime().Date;
            if (!single.DicDate_SessionCount.ContainsKey(today))
            {
                single.DicDate_SessionCount.Clear();
                single.DicDate_SessionCount[today] = 0;
            }
            single.DicDate_SessionCount[today]++;
        }
        isAlreadyInit = true;
        TellSaveLostOnLoad();

        while (BundleSystem.Instance is { } bundles && !bundles.IsGetUrlComplete())
            yield return null;
        LoadingScreen.PercentLoad = 23;
        yield return Pri_StartRunCallBack();
        yield return null;

        AdvertisingId = GetAndroidAdvertiserId();
        GooglePlayGameServicesController.Instance?.Pri_SignInStartGame();
        LoadingScreen.PercentLoad = 23;
    }

    IEnumerator InitData()
    {
        if (IAPManager.Instance is { } iap)
            iap.Setup(
                static () => Log.Info("IAPManager.Initialized success"),
                static reason => Log.Info(string.Format("IAPManager.IAPInitializeError(). Reason: {0}", reason))
            );
        else
            Log.Error("MainGame: Invalid payment object");
        yield return null;
        if (MediationManager.Instance is { } mediation)
        {
            mediation.Init();
            yield return null;
        }
        yield return null;
        TolOpsController.Instance?.Initiation();
        yield return null;
        MainGameGun.Initiation();
        yield return null;
        yield return null;
        MainGameHeroSkin.Initiation();
        yield return null;
        yield return null;
        LoadIconResources();
        yield return null;
        GunManager.CreateAllDefaultGuns();
        yield return null;
        CDNController.Instance.Initiation();
        yield return null;
        RemoteConfigFromCloud.Instance?.Initiation();
        ABTestWithVariant.CheckClearABTestsInBuild();
        yield return null;
        if (UserData.SETTING.Value is { } settings)
        {
            // A restored or merged record may carry a frame twice; the two starting frames are always owned.
            settings.ClearFrameOwnerDuplicateValue();
            settings.ClearAvatarExtentionOwnerDuplicateValue();
            settings.AddFrameOwned(1);
            settings.AddFrameOwned(2);
        }
        if (QuestController.Instance is { } quests)
        {
            quests.RecheckContinueProgressionQuest();
            quests.RecheckQuestCompleteFromPreCollectAndAddToCanCollect();
        }
    }

    IEnumerator Pri_StartRunCallBack()
    {
        for (int i = 0; i < callbackActionList.Count; i++)
        {
            callbackActionList[i]?.Invoke();
            yield return null;
        }
        callbackActionList.Clear();
    }

    /// <summary>The new-day rule, once per start after the clock has started. Days are UTC days.</summary>
    public void CheckNewDay()
    {
        if (UserData.SINGLE.Value is not { } single)
            return;
        long now = TimeController.GetTimestampFromRealTime_UTC();
        if (single.LastTimestampOnline == 0 && single.LastStartGameTime >= 1)
            single.LastTimestampOnline = single.LastStartGameTime;
        if (single.LastTimestampOnline / SECONDS_PER_DAY != now / SECONDS_PER_DAY)
            OnGameNewDay();
        if (single.LastTimestampOnline == 0)
            single.IsDownRating = 1;
        single.LastTimestampOnline = TimeController.GetTimestampFromRealTime_UTC();
    }

    public void OnGameNewDay()
    {
        if (UserData.SINGLE.Value is not { } single)
            return;
        single.PlayGameDayCount++;
        single.TimestampOnlineInDay = 0;
    }
}
