using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Framework.Device;
using Corvane.Framework.Logging;
using Corvane.Framework.NetworkTime;
using Corvane.Framework.Systems;
using Corvane.Framework.Systems.Ads;
using Corvane.Framework.Systems.Social;
using Corvane.Framework.Tables;
using Corvane.Framework.Tracking;
using Corvane.Game.Loading;
using Corvane.Game.Loading.Logo;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Missions;
using Corvane.Services.Local;
using SettingType = Corvane.Game.Screens.ChangeStateArrayButton.SettingType;

namespace Corvane.Game.Hub;

/// <summary>
/// The installer of the first scene: carries the process from an empty engine to the hub. Each step runs in its own
/// frame and moves the loading percentage from 0 to 10: storage, update prompt, device tier, the framework systems,
/// fresh player records, the 27 configuration stacks (the save loads into the records when the property table
/// arrives), the mission merge, the live store, the data stamp and the defaults; then the hub takes over.
/// </summary>
public sealed class SystemInstall : Behaviour
{
    public const string configStackMissionV2Name = "ConfigStacks/ConfigStackMissionV2";

    /// <summary>Free space needed on top of the 100 MB margin, in MB.</summary>
    public const int RequiredFreeSpaceMB = 100;

    public const string OutOfStorageMessage = AndroidDialog.OutOfMemoryMessage;

    public static SystemInstall? Instance { get; private set; }

    /// <summary>The device tier for the rest of the run.</summary>
    public static GPU_PERFORMANCE Performance = GPU_PERFORMANCE.UNKNOWN;

    /// <summary>The render quality level: 0 low, 1 medium, 2 high.</summary>
    public static int QualityLevel = 2;

    public static int GpuGroup;

    /// <summary>
    /// The web addresses that the network clock asks for the time, in order; any that answer a plain GET with a
    /// standard "Date" header will serve. With no network set up, the local time service answers them.
    /// </summary>
    public static string[] NetworkTimeUrls = ["https://time.corvane.invalid/"];

    ConfigBatch? configStackMissionV2;
    public ReduceResolution? ReduceResolution;
    public SceneObject? LogoQRN;
    public LogoQRNSwitcher? LogoQRNSwitcher;
    public bool IsAlreadyInit;

    /// <summary>The hub to hand over to; the one in the scenes when not set.</summary>
    public MainGame? Hub;

    /// <summary>
    /// Builds the objects of the first scene: the installer, the hub, the clocks, the resolution and frame-rate
    /// component and the localisation, and points the content root at the program's folder when the host has not set
    /// it. Content's stacks must be registered first.
    /// </summary>
    public static SystemInstall CreateFirstScene(World world)
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        // Frame and timer streams (the save spread over frames, the ads' day check) run on this loop and clock;
        // nothing of the game subscribes to one before this point.
        ReactiveClock.Install(world);
        OnlineProcess.Reset();
        Rules.UnlockOnMissionProgress.ResetState(); // a start begins with no checkpoint found, as a new process does
        Heroes.HeroInGameInput.ResetDeveloperSwitches(); // and with the battle's developer switches off
        Screens.PowerStatsItemUI.ResetState(); // and reads the statistics the player has tapped from its own save
        Shop.RegionIAPPacksManager.ResetState(); // and holds no region pack's received rewards from before
        var hub = new SceneObject(world, "MainGame");
        world.KeepAlive(hub);
        var mainGame = hub.AddComponent<MainGame>();
        hub.AddComponent<Localisation.LocalizationManager>();
        var clock = new SceneObject(world, "TimeController");
        world.KeepAlive(clock);
        clock.AddComponent<TimeController>();
        AddNetworkClock(world);
        AddLocalGameServer(world);
        if (world.GetService<Corvane.Services.IAnalytics>() is null)
            world.SetService<Corvane.Services.IAnalytics>(
                new Corvane.Services.Local.LocalAnalytics(
                    world.RequireService<HostContext>().DataFolder,
                    () => world.RequireService<HostContext>().Clock.UtcNow
                )
            );
        // The local analytics file stands in for the attribution service too.
        if (
            world.GetService<Corvane.Services.IAttributionService>() is null
            && world.GetService<Corvane.Services.IAnalytics>() is Corvane.Services.IAttributionService attribution
        )
            world.SetService(attribution);
        AddLocalDeviceServices(world);
        FirstScene.AddResidents(world, hub);
        var installer = new SceneObject(world, "SystemInstall").AddComponent<SystemInstall>();
        installer.Hub = mainGame;
        // The render size and frame rate by device tier, re-applied as battles start and end.
        installer.ReduceResolution = hub.AddComponent<ReduceResolution>();
        installer.LogoQRN = BootLogo.Current;
        installer.LogoQRNSwitcher = BootLogo.Current?.GetComponent<LogoQRNSwitcher>();
        return installer;
    }

    /// <summary>
    /// The device's review flow, notifications and alerts, where the host has given none: the desktop's own
    /// versions, which open the store page for a review, keep notifications in the data folder and draw alerts over
    /// the game.
    /// </summary>
    static void AddLocalDeviceServices(World world)
    {
        var host = world.RequireService<HostContext>();
        if (world.GetService<Corvane.Services.IReviewPrompt>() is null)
            world.SetService<Corvane.Services.IReviewPrompt>(
                new LocalReviewPrompt(host.Device, InAppReviewManager.URL_RATING_GAME)
            );
        if (world.GetService<Corvane.Services.INativeDialogs>() is null)
            world.SetService<Corvane.Services.INativeDialogs>(new LocalNativeDialogs(world));
        if (world.GetService<Corvane.Services.INotificationService>() is null)
            world.SetService<Corvane.Services.INotificationService>(
                new LocalNotifications(host.DataFolder, host.Clock)
            );
    }

    /// <summary>
    /// The network clock, with its addresses set before it first runs; the developer switch of network time leaves
    /// its object inactive from creation. With no network set up, the local time service answers its addresses with
    /// the machine's own date.
    /// </summary>
    static void AddNetworkClock(World world)
    {
        var host = world.RequireService<HostContext>();
        foreach (var url in NetworkTimeUrls)
            LocalNetworkTime.Install(host.Transport, url, host.Clock);
        var holder = new SceneObject(world, "RealTimeController");
        world.KeepAlive(holder);
        holder.SetActive(false);
        RealTimeController.IsSyncTime = static () => SettingMainMenuView.IsSyncTime;
        var network = holder.AddComponent<RealTimeController>();
        network.urls = [.. NetworkTimeUrls];
        holder.SetActive(true);
    }

    /// <summary>
    /// With no network set up, the local game server answers the command channel in process, keeping its mailbox
    /// and gift codes in the data folder and its backups in the host's cloud folder, which every data folder shares.
    /// </summary>
    static void AddLocalGameServer(World world)
    {
        if (Corvane.Services.GameServerSettings.LogicServerUrl is not null)
            return; // a real server was named: its route is the host's
        var host = world.RequireService<HostContext>();
        if (
            LocalGameServer.Install(
                host.Transport,
                GNetworkInfo.SERVER_LOGIC_URL,
                host.DataFolder,
                host.Clock,
                host.CloudFolder
            ) is
            { } server
        )
        {
            world.SetService(server);
            world.Quitting += server.Flush; // its last change reaches the data folder before the process ends
        }
    }

    protected override void Awake()
    {
        BundleSystem.BuildNumber = BuildInfo.BuildNumber;
        Log.Info("BundleSystem.BuildNumber " + BundleSystem.BuildNumber);
        if (Instance is { } first && !first.IsDestroyed && first.SceneObject.World == SceneObject.World)
        {
            Enabled = false;
            SceneObject.World.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.World.KeepAlive(SceneObject);
    }

    protected override void Start()
    {
        LoadingScreen.PercentLoad = 0;
        if (Instance == this)
            StartRoutine(Checking());
    }

    IEnumerator Checking()
    {
        yield return null;
        if (IsAlreadyInit)
            yield break;
        if (DetectFullStorage())
            yield break;
        if (CheckUpdate())
        {
            LogoQRN?.SetActive(false);
            yield break;
        }
        yield return Initiation();
    }

    /// <summary>True (and the out-of-storage dialog shown, the installer gone) when storage is short.</summary>
    public bool DetectFullStorage()
    {
        if (MainGame.CheckEnoughDownloadSpace(RequiredFreeSpaceMB))
            return false;
        var dialog = new SceneObject(SceneObject.World, "AndroidDialog").AddComponent<AndroidDialog>();
        dialog.SetDialogType(ANDROID_DIALOG_TYPE.OUT_OF_MEMORY);
        dialog.ShowDialog();
        Log.Warning(OutOfStorageMessage);
        SceneObject.World.Destroy(SceneObject);
        return true;
    }

    /// <summary>True when an update prompt was shown and start-up waits for the player.</summary>
    public bool CheckUpdate()
    {
        if (!AlertUpdateController.CheckUpdate())
        {
            AlertUpdateController.CleanUpdate();
            return false;
        }
        var dialog = new SceneObject(SceneObject.World, "AndroidDialog").AddComponent<AndroidDialog>();
        dialog.SetDialogType(ANDROID_DIALOG_TYPE.FORCE_UPDATE);
        dialog.SetCallbackNo(CallbackNo);
        dialog.ShowDialog();
        return true;
    }

    /// <summary>The update prompt's no: records the refusal and continues start-up.</summary>
    public void CallbackNo()
    {
        AlertUpdateController.RefuseUpdate();
        StartRoutine(ChangeToSplash());
    }

    IEnumerator ChangeToSplash()
    {
        yield return Initiation();
    }

    IEnumerator Initiation()
    {
        LightweightRPSystem.InitInfoGPUPerformance();
        yield return null;
        LoadingScreen.PercentLoad = 1;
        DetectDevice();
        ReduceResolution?.ReInit(Performance);
        if (LogoQRN is not null)
        {
            LogoQRN.SetActive(true);
            LogoQRNSwitcher?.Init();
        }
        yield return null;
        LoadingScreen.PercentLoad = 2;
        LoadStack(ConfigBatch.PathPrefix + "PreInitConfigs");
        yield return null;
        yield return null;
        LoadingScreen.PercentLoad = 3;
        LogoQRNSwitcher?.ForceSwitch();
        LoadStack(ConfigBatch.PathPrefix + "ConfigStackIAP");
        yield return null;
        LoadingScreen.PercentLoad = 4;
        yield return LoadingConfigsAndSettings();
        yield return null;
        LogoQRNSwitcher?.ForceSwitch();
        LiveResourceStore.Instance.LoadingData();
        yield return null;
        LoadingScreen.PercentLoad = 8;
        QXDataConverter.ConvertData();
        yield return SetDefaultSettingsValue();
        yield return null;
        LoadingScreen.PercentLoad = 9;
        yield return null;
        IsAlreadyInit = true;
        LoadingScreen.PercentLoad = 10;
        var hub = Hub ?? MainGame.Instance;
        if (hub is not null)
            yield return hub.Initiation();
        else
            Log.Error("SystemInstall: the first scene has no hub.");
    }

    /// <summary>Settles the tier: the stored one, else the framework's detection, which is then stored.</summary>
    public void DetectDevice()
    {
        switch (MainGame.PrefsGraphicSetting)
        {
            case "LOW":
                Performance = GPU_PERFORMANCE.LOW;
                QualityLevel = 0;
                return;
            case "MEDIUM":
                Performance = GPU_PERFORMANCE.MEDIUM;
                QualityLevel = 1;
                return;
            case "HIGH":
                Performance = GPU_PERFORMANCE.HIGH;
                QualityLevel = 2;
                return;
        }
        switch (LightweightRPSystem.GetGPUPerformance())
        {
            case GPUPerformance.Low:
                Performance = GPU_PERFORMANCE.LOW;
                break;
            case GPUPerformance.Medium:
                Performance = GPU_PERFORMANCE.MEDIUM;
                break;
            case GPUPerformance.High:
                Performance = GPU_PERFORMANCE.HIGH;
                break;
        }
        MainGame.PrefsGraphicSetting = Performance.ToString();
        GpuGroup = LightweightRPSystem.GetGPUGroup();
        Pri_SetPerformance(Performance, 0);
    }

    public static void Pri_SetPerformance(GPU_PERFORMANCE performance, int maxResolution) =>
        QualityLevel = performance switch
        {
            GPU_PERFORMANCE.LOW => 0,
            GPU_PERFORMANCE.MEDIUM => 1,
            _ => 2,
        };

    /// <summary>Loads one stack; every stack is a packaged resource, so a missing one is a build fault.</summary>
    ConfigBatch? LoadStack(string name)
    {
        var stack = Assets.Load<ConfigBatch>(name);
        if (stack is null)
        {
            Log.Error("The configuration stack " + name + " is missing.");
            return null;
        }
        stack.Load();
        return stack;
    }

    /// <summary>Loads one stack and waits a frame, so that no two stacks load in one frame.</summary>
    public IEnumerator LoadAsyncResource(string configStackName)
    {
        yield return null;
        var stack = LoadStack(configStackName);
        if (configStackName == configStackMissionV2Name)
            configStackMissionV2 = stack;
    }

    IEnumerator LoadingConfigsAndSettings()
    {
        Systems
            .Get()
            .Install<BundleSystem>()
            .Install<ResourceSystem>()
            .Install<LocalSaveSystem>()
            .Install<DebugLogSystem>()
            .Install<TrackingSystem>()
            .Install<AdsSystem>()
            .Install<SocialSystem>();
        yield return null;
        Systems.Get().Setup();
        yield return null;
        Systems.Get().Install<CloudSystem>().Install<CloudAuthSystem>().Install<CloudMessageSystem>().Setup();
        yield return null;

        LoadingScreen.PercentLoad = 5;
        UserData.Reset();
        UserData.MISSION.Value = new MissionUserData();
        UserData.HERO.Value = new HeroUserData();
        UserData.GUN.Value = new GunUserData();
        UserData.STORAGE.Value = new UserStorageData();
        yield return null;
        UserData.QUEST.Value = new QuestUserData();
        UserData.SETTING.Value = new SettingUserData();
        UserData.IAP.Value = new IAPUserData();
        UserData.SINGLE.Value = new SingleUserData();
        yield return null;
        UserData.OFFER.Value = new OfferData();
        UserData.FIREBASE.Value = new CloudData();
        UserData.STORYTELLERPLAYEDDATA.Value = new StoryTellerUserData();
        UserData.DRONE.Value = new DroneUserData();
        UserData.DAYAFTERDAYREWARD.Value = new DayAfterDayData();
        UserData.SKINHERO.Value = new SkinHeroUserData();
        UserData.CONSUMABLE_USER_DATA.Value = new ConsumableUserData();
        yield return null;
        UserData.PXV_SERVER_USER_DATA.Value = new PXVServerUserData();
        UserData.ATM_DATA.Value = new ATMUserData();
        UserData.POPUP_USER_DATA.Value = new PopupUserData();
        UserData.AB_TEST_USER_DATA.Value = new ABTestUserData();
        UserData.INBOX_USER_DATA.Value = new InboxUserData();
        yield return null;

        LoadingScreen.PercentLoad = 6;
        foreach (var name in ConfigStackNames.Later)
            yield return LoadAsyncResource(ConfigStackNames.PathOf(name));
        MergeConfigMissionV2Manual();
        LoadingScreen.PercentLoad = 7;
    }

    /// <summary>Each mission level-design table ends with the rows of every table of its kind in the MissionV2 stack.</summary>
    public void MergeConfigMissionV2Manual()
    {
        var configs = configStackMissionV2?.configs ?? [];
        MergeKind<ConfigMissionInitialize, ConfigMissionInitializeData>(configs);
        MergeKind<ConfigMissionCVFMode, ConfigMissionCVFModeData>(configs);
        MergeKind<ConfigMissionMoveHero, ConfigMissionMoveHeroData>(configs);
        MergeKind<ConfigMissionPosInMap, ConfigMissionPosInMapData>(configs);
        MergeKind<ConfigMissionSpawnEnemy, ConfigMissionSpawnEnemyData>(configs);
        MergeKind<ConfigMissionSpawnZombie, ConfigMissionSpawnZombieData>(configs);
    }

    static void MergeKind<TTable, TRow>(BaseConfig?[] configs)
        where TTable : BaseConfig<TTable, TRow>, new()
        where TRow : struct
    {
        var rows = new List<object>();
        TTable? last = null;
        foreach (var config in configs)
        {
            if (config is not TTable table)
                continue;
            foreach (var row in table.dataArray)
                rows.Add(row);
            last = table;
        }
        if (last is null)
            return;
        last.dataArray = [];
        if (BaseConfig<TTable, TRow>.Instance is not { } instance)
            return;
        instance.SetData(rows);
        instance.Merge(last);
    }

    /// <summary>The slide sensitivity of a device below the high tier until the player sets one.</summary>
    public const int LowTierSlideSensitivity = 40;

    IEnumerator SetDefaultSettingsValue()
    {
        if (UserData.QUEST.Value is { ACHIEVEMENT: { } achievement })
            achievement.Init();
        yield return null;
        if (UserData.SETTING.Value is { } settings)
        {
            // The two starting avatar frames are always owned, each once.
            settings.ClearFrameOwnerDuplicateValue();
            settings.ClearAvatarExtentionOwnerDuplicateValue();
            settings.AddFrameOwned(1);
            settings.AddFrameOwned(2);
            SettingDataStatic.SetDataStatic(settings);
            yield return null;
            var map = settings.DicDataSetting;
            if (!map.ContainsKey(SettingType.SensitivitySlide) && Performance != GPU_PERFORMANCE.HIGH)
            {
                // In memory only: the player's own choice, once made, is what the map keeps.
                SettingDataStatic.SlideSensitivity = LowTierSlideSensitivity;
                yield return null;
            }
            string? firstInstall = UserData.SINGLE.Value?.FirstTimeInstallGameVersion;
            if (
                // Installs from the first release on (1.0.0 is 1000000) start with red blood.
                (string.IsNullOrEmpty(firstInstall) || MainGame.ConvertStringVersionToInt(firstInstall) > 999999)
                && !map.ContainsKey(SettingType.RedBlood)
            )
            {
                SettingDataStatic.SetDataStatic(SettingType.RedBlood, 0, true);
                map[SettingType.RedBlood] = 0;
            }
        }
        if (!HeroUserDataController.IsOwnedHero(MainGame.DefaultHeroName))
            HeroUserDataController.Pub_CreateHero(MainGame.DefaultHeroName);
    }
}
