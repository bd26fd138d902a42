using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Framework.Views.NodeData;
using Corvane.Game.Ads;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Loading.Logo;
using Corvane.Game.Online;
using Corvane.Game.Progression;
using Corvane.Game.Shop;

namespace Corvane.Game.Loading;

/// <summary>
/// The objects that the first scene holds besides the installer: the scene-resident managers that start-up asks
/// for, content delivery, the loading screen, the boot logo, and the interface, whose first view comes up once
/// start-up is done. Each is kept alive, so every later scene change keeps them.
/// </summary>
public static class FirstScene
{
    /// <summary>The interface's root: a screen-sized canvas that the view manager goes on.</summary>
    public const string InterfaceRootPath = "UI/InterfaceRoot";

    /// <summary>The flow of the views: the start view and each view's authored actions.</summary>
    public const string FlowPath = "UI/ViewFlow";

    /// <summary>
    /// The 2D resource managers with their loaders, which run only when a manager starts them, and the atlas
    /// loader, which closes what the base left open once a battle begins.
    /// </summary>
    static void AddResource2D(World world)
    {
        var holder = new SceneObject(world, "Resource2DCDNManager");
        world.KeepAlive(holder);
        var resources = holder.AddComponent<Resource2DCDNManager>();
        resources.LoadingDependencyBundle = IdleLoader(holder);
        resources.LoadingDependencyInternalBundle = IdleLoader(holder);
        AtlasLoader.ResetStatics(); // a new game in the same process starts with no atlas of the last one
        holder.AddComponent<AtlasLoader>();
        // The sprites of screens whose art follows live content (the login calendar's week), by bundle.
        holder.AddComponent<Sprites.Resource2DUICDNManager>().LoadingDependencyBundle = IdleLoader(holder);
    }

    /// <summary>
    /// The assist that creates the effects manager when the first battle loads, under a kept-alive holder so that
    /// the manager, created beside the assist, lasts for the process.
    /// </summary>
    static void AddEffectsAssist(World world)
    {
        var holder = new SceneObject(world, "Effects");
        world.KeepAlive(holder);
        var assist = new SceneObject(world, "LoadEffectsManagerAssist");
        assist.Transform.SetParent(holder.Transform, worldPositionStays: false);
        assist.AddComponent<LoadEffectsManagerAssist>();
    }

    static LoadingDependencyBundle IdleLoader(SceneObject holder)
    {
        var loader = holder.AddComponent<LoadingDependencyBundle>();
        loader.IsOutControl = true;
        loader.IsAllReady = true; // nothing asked for yet, so nothing to wait for
        return loader;
    }

    /// <summary>Names of the views on the Top and Topmost layers that do not take the suggestion hand down.</summary>
    public static readonly string[] SuggestKeepingViews = ["Top", "GameSuggestion", "TopMostVfx"];

    /// <summary>
    /// The data providers of the trigger rows (device, first launch, the framework's session statistics, the saved
    /// records by their context keys), the session client, the frame-rate sampler and the shot statistics, which
    /// stays off in a normal run.
    /// </summary>
    static void AddTracking(SceneObject hub)
    {
        Analytics.CurrencyChangePosition.ResetProcessState();
        LocalNotificationController.ResetProcessState();
        Analytics.CounterFramePerSecond.ResetProcessState();
        Analytics.TrackingManager.ResetProcessState();
        Tutorial.StoryTellerManager.ResetProcessState();
        hub.AddComponent<Framework.Tracking.GameSessionDataProvider>();
        hub.AddComponent<Framework.Tracking.GameSessionTrackingTrigger>();
        hub.AddComponent<Framework.Tracking.UserProfileDataProvider>();
        hub.AddComponent<Analytics.TrackingSessionClient>();
        hub.AddComponent<Analytics.CounterFramePerSecond>();
        hub.AddComponent<Analytics.TrackingPerformanceShootInBattle>();
    }

    public static void AddResidents(World world, SceneObject hub)
    {
        hub.AddComponent<IAPManager>();
        PopupManager.ResetProcessState(); // queues, counts and the popup on screen start empty, as in a new process
        PopupBlocker.ResetProcessState();
        hub.AddComponent<PopupManagerMono>();
        hub.AddComponent<MediationManager>();
        hub.AddComponent<AdMonManager>();
        var tolOps = hub.AddComponent<TolOpsController>();
        tolOps.SupportEmail = "support@corvane.invalid";
        tolOps.SupportTitle = "Corvane support";
        hub.AddComponent<AttributionInfoController>();
        hub.AddComponent<InAppReviewManager>();
        hub.AddComponent<Online.GooglePlayWrapper>();
        hub.AddComponent<GooglePlayGameServicesController>();
        hub.AddComponent<SyncDataController>();
        hub.AddComponent<Analytics.AttributionTrackingService>();
        hub.AddComponent<Analytics.CloudTrackingService>();
        hub.AddComponent<Analytics.DiagnosticsTrackingService>();
        hub.AddComponent<Analytics.TelemetryTrackingService>();
        AddTracking(hub);
        hub.AddComponent<QuestController>();
        // Lasts the whole run; the effects manager's loads wait for it. The top bar, the hand's own overlay and the
        // reward flights stand over every screen, so they leave a shown hand in place.
        hub.AddComponent<Tutorial.QlTutorialManager>().ListViewNamesNotBlockSuggest = [.. SuggestKeepingViews];
        hub.AddComponent<CDNController>();
        hub.AddComponent<CDNDownloadBundlesController>();
        hub.AddComponent<BGLoadingManager>().CanvasLockForWaitingLoad = BGLoadingManager.CreateLock(world);
        hub.AddComponent<ResourceBundleCachedCDN>();
        hub.AddComponent<Shell.SoundManager>();
        hub.AddComponent<RemoteConfigFromCloud>();
        ABTestingControl.ResetProcessState();
        hub.AddComponent<ABTestingControl>();
        hub.AddComponent<ABTestSwitchConfig>();
        hub.AddComponent<ABTestClientNewUser>();
        // The live-operations client comes from the hub's loader, once the tables and the player's records are in.
        if (hub.GetComponent<Hub.MainGame>() is { } mainGame)
            mainGame.MainGameLoading = Hub.HubControllers.AddLoader(hub);
        hub.AddComponent<ShowDynamicBreakingChangeController>();
        // Logs in to the game server at once; the update notice reads its reply.
        _ = LoginController.instance;
        hub.AddComponent<Online.UpdateGameController>();
        // The update alert takes its record from a remote value; the full-shop switch only notes that the fetch came.
        hub.AddComponent<Online.AlertUpdateController>().KeyGetRemoteControl = Online.AlertUpdateController.RemoteKey;
        hub.AddComponent<Online.ShowFullIAPController>();
        hub.AddComponent<InboxManager>();

        LoadingScreen.OnInitDone = null; // a first scene starts the way a new process does
        var loading = new SceneObject(world, "LoadingScreen");
        world.KeepAlive(loading);
        loading.AddComponent<LoadingScreen>();

        if (Assets.Load<Template>(Tutorial.StoryTellerManager.TemplatePath) is { } stories)
            world.KeepAlive(stories.Instantiate(world)); // tells the stories over every screen, loading included
        BootLogo.Create(world);
        AddResource2D(world);
        AddEffectsAssist(world);

        var ui = Assets.Load<SceneObject>(InterfaceRootPath) is { } rootTemplate
            ? world.Instantiate(rootTemplate)
            : new SceneObject(world, "Interface");
        ui.Name = "Interface";
        ui.SetActive(false);
        world.KeepAlive(ui);
        var views = ui.AddComponent<ViewManager>();
        views.FlowData = Assets.Load<ViewFlowData>(FlowPath);
        if (views.FlowData is null)
            Log.Warning("The view flow " + FlowPath + " is missing.");
        hub.AddComponent<FirstViewStarter>().Interface = ui;

        // The capture that dialogs' frosted backdrops ask for when they open, with its own blurred image.
        var capture = new SceneObject(world, "ScreenCapture");
        world.KeepAlive(capture);
        capture.AddComponent<Shell.Translucent.ScreenCaptureTranslucent>().TranImage =
            Shell.Translucent.ScreenCaptureTranslucent.CreateImage(capture);

        // The queue of unlock popups lives for the process: the top bar that shows them is rebuilt by a reload of
        // the main base and cleared with the Top layer, and a popup still waiting its turn outlives both.
        var unlocks = new SceneObject(world, "UnlockPopups");
        world.KeepAlive(unlocks);
        unlocks.AddComponent<Shell.Widgets.Unlock.UnlockResourcePopUpController>();
    }
}
