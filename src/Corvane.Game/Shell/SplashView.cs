using System.Collections;
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Online;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Shell;

/// <summary>
/// The first screen: it shows the loading percentage while it waits for the loading screen, the tutorial graphs,
/// the always-needed bundle and the update check, then routes the player into the first tutorial battle, the
/// campaign, an authored tutorial continuation or the main base, and waits for the tap on its start button.
/// </summary>
public class SplashView : BaseView
{
    public const string Path = "UI/SplashView/SplashView";
    public const string PercentTextKey = "UI_Loading_2";

    /// <summary>The percentage the first scene change starts from.</summary>
    public const int FirstChangePercent = 30;
    public const string StartButtonEvent = "GoToMainBase";
    public const string RequiredBundle = "scratch_internal";
    public const int FirstBattleMission = 1002001;

    /// <summary>Real seconds the route waits for the update check at most.</summary>
    public const float UpdateCheckTimeout = 15;

    /// <summary>The hub's battle type of a campaign battle.</summary>
    public const int CampaignBattleType = 1;

    const string SuggestionPath = "UI/GameSuggestion/GameSuggestion";
    const string SuggestionName = "GameSuggestion";

    static readonly Vector2 LoadingPosition = new(-80, 80);
    static readonly Vector2 DonePosition = new(80, 80);

    public Text? LoadingText;

    [MayBeEmpty("hidden at creation and shown by nothing: the chooser of the first lesson has no screen to open")]
    public SceneObject? GoChooseTuto;
    public RectTransform? UILoading;

    // A layout may show the percentage as a bar as well, and keep the start button hidden until loading is done.
    public Text? TxtLoadingPercent;
    public Image? ImgLoadingFill;
    public SceneObject? GoLoading;
    public SceneObject? BtnStart;

    public SplashController SplashController;
    bool isAlreadyClicked;
    bool isLoadingDone;
    float curLoadingPct;
    float _cachePercentStable;

    [NotCopied]
    Action? initDoneHandler;

    public SplashView()
    {
        SplashController = new SplashController();
        Controller = SplashController;
    }

    public bool IsLoadingDone => isLoadingDone;

    public bool IsStarted => isAlreadyClicked;

    /// <summary>The highest percentage shown so far.</summary>
    public float ShownPercent => _cachePercentStable;

    protected override void Awake()
    {
        base.Awake();
        GoChooseTuto?.SetActive(false);
    }

    // Until the first scene change is done the splash is a loading screen: its steps may run ahead of the frames shown.
    protected override void OnEnable() => Loading(!isLoadingDone);

    protected override void OnDisable() => Loading(false);

    void Loading(bool on) => Screen.Of(SceneObject.World).IsLoading = on;

    public override void StartView()
    {
        isAlreadyClicked = false;
        base.StartView();
    }

    public override void InitUI()
    {
        base.InitUI();
        if (LoadingScreen.Instance is { IsReadyToLoadToScene: true })
            StartRoutine(LoadToNextSceneWhenCurLoadDone());
        else
        {
            initDoneHandler ??= OnLoadingScreenInitDone;
            LoadingScreen.OnInitDone += initDoneHandler;
        }
    }

    public void OnLoadingScreenInitDone()
    {
        if (initDoneHandler is not null)
            LoadingScreen.OnInitDone -= initDoneHandler;
        if (this)
            StartRoutine(LoadToNextSceneWhenCurLoadDone());
    }

    protected override void OnDestroy()
    {
        if (initDoneHandler is not null)
            LoadingScreen.OnInitDone -= initDoneHandler;
        base.OnDestroy();
    }

    public override void UpdateView()
    {
        base.UpdateView();
        UpdatePercent(Time.DeltaTime);
    }

    void UpdatePercent(float dt)
    {
        if (LoadingScreen.Instance is not { } loading || isLoadingDone)
            return;
        if (UILoading is not null)
            UILoading.AnchoredPosition = LoadingPosition;
        curLoadingPct = Math.Min(curLoadingPct + dt * loading.LoadingPctIncSpeed, LoadingScreen.PercentLoad);
        if (curLoadingPct >= _cachePercentStable)
            _cachePercentStable = curLoadingPct;
        if (ImgLoadingFill is not null)
            ImgLoadingFill.FillAmount = _cachePercentStable / 100f;
        // The strings table arrives during start-up; until then the line shows nothing rather than a raw key.
        var text = LoadingText ?? TxtLoadingPercent;
        if (text is not null && LocalizationManager.Instance is { } texts && texts.HasLocalizedValue(PercentTextKey))
            text.Value = string.Format(
                CultureInfo.CurrentCulture,
                texts.GetLocalizedValue(PercentTextKey),
                (int)_cachePercentStable
            );
    }

    /// <summary>Waits for everything the route needs, then routes.</summary>
    public IEnumerator LoadToNextSceneWhenCurLoadDone()
    {
        while (LoadingScreen.Instance is { IsLoading: true })
            yield return null;
        LoadingScreen.PercentLoad = 24;
        var tutorial = QlTutorialManager.Instance;
        if (tutorial is { IsInit: false })
            InitQlTutorial();
        if (tutorial is { IsTutorialNotComplete: true })
        {
            tutorial.LoadStateGraphAsset();
            while (!tutorial.IsLoadedStateGraphAsset)
                yield return null;
        }
        // An offline install has nobody else to ask for the always-needed bundle, so the splash asks once.
        if (!CDNController.IsBundleLoadedToMemory_HaveBackup(RequiredBundle) && !IsBundleDownloading(RequiredBundle))
            CDNController.Download(RequiredBundle, null, "");
        while (!CDNController.IsBundleLoadedToMemory_HaveBackup(RequiredBundle))
            yield return null;
        LoadingScreen.PercentLoad = 25;
        double noted = Time.RealtimeSinceStartup;
        while (!UpdateGameController.HasCheckedUpdateGame && Time.RealtimeSinceStartup - noted < UpdateCheckTimeout)
            yield return null;
        while (HasUpdateNotice())
            yield return null;
        LoadingScreen.PercentLoad = 26;
        if (
            tutorial is not null
            && !tutorial.IsTutorialHasCheckpoint(FlowTutorialCondition.AB6FirstMissionMainTutorial)
            && !tutorial.IsTutorialHasCheckpoint(FlowTutorialCondition.New1590MainTutorial)
        )
            tutorial.StartMainTutorial(FlowTutorialCondition.New140MainTutorial);
        LoadingScreen.PercentLoad = 27;
        LoadToNextScene();
    }

    static bool IsBundleDownloading(string name) =>
        Framework.Bundles.BundleSystem.Instance?.IsBundleDownloading(name) == true;

    static bool HasUpdateNotice()
    {
        var layer = ViewManager.GetInstance()?.GetViewLayer(ViewLayerType.Topmost);
        return layer?.FindViewByName("UpdateGameNotice") is { } notice && notice;
    }

    public void InitQlTutorial()
    {
        if (QlTutorialManager.Instance is not { } tutorial)
            return;
        tutorial.InitTutorialFactory();
        tutorial.IsInit = true;
    }

    /// <summary>Sends the player where the tutorial's current step says.</summary>
    public void LoadToNextScene()
    {
        LoadingScreen.PercentLoad = 28;
        string step = QlTutorialManager.Instance?.GetCurITutorial()?.GetID() ?? "";
        var loading = LoadingScreen.Instance;
        switch (step)
        {
            case "WaitFirstGameLoading":
            case "StartTutorial":
            case "CS01":
            case "Remove-CS01":
                LoadFirstBattle(loading);
                return;
            case "SaveClickStart4" when !MainGameMission.IsMissionFinished(FirstBattleMission):
                LoadFirstBattle(loading);
                return;
            case "WaitViewCampaignMissions":
                Loading(false);
                ViewManager.GetInstance()?.ChangeView("UI/CampaignMissions/CampaignMissions", ViewLayerType.Navigation);
                return;
            case "ID-Tracking-WaitLoadingEndBattle1":
            case "ID-Tracking-WaitLoadingEndBattle3":
            case "WaitViewBeginQuest":
            case "WaitViewNullAfterBuySG":
            case "WaitViewAfterBuySG":
                Loading(false);
                Action("OnNextFTUE1590Campaign");
                return;
            default:
                loading?.LoadToMainBaseFromSplash(LoadMainBaseDone, FirstChangePercent);
                return;
        }
    }

    void LoadFirstBattle(LoadingScreen? loading)
    {
        Action("OnLoadFirstBattle");
        if (MainGame.Instance is { } hub)
            hub.CurBattleType = CampaignBattleType;
        loading?.LoadToBattleID(LoadMainBaseDone, FirstBattleMission, FirstChangePercent);
    }

    /// <summary>The scene has loaded: the overlays exist, the ready text shows and the start button is live.</summary>
    public void LoadMainBaseDone()
    {
        EnsureOverlays();
        if (!this || isLoadingDone)
            return;
        MainGame.CheckAndRequestNotificationPermission();
        isLoadingDone = true;
        Loading(false);
        if (UILoading is not null)
            UILoading.AnchoredPosition = DonePosition;
        if (LoadingText is not null)
            LoadingText.Value = Localize("UI_Loading_1");
        GoLoading?.SetActive(false);
        BtnStart?.SetActive(true);
        string name = (MainGame.Instance?.UseCheat ?? false) ? "debug_af_enter_game" : "af_enter_game";
        QlwTrackingTemplates.TrackingWithParam(
            name,
            new Dictionary<string, string> { ["af_level"] = "9999" },
            [Framework.Tracking.TrackingServiceName.AppsFlyer]
        );
    }

    /// <summary>Makes sure the tooltip, reward-flight and suggestion overlays are on the Topmost layer.</summary>
    public static void EnsureOverlays()
    {
        var manager = ViewManager.GetInstance();
        if (manager is null)
            return;
        if (ToolTipView.CurrentToolTip is null)
            manager.PushView(ToolTipView.Path, ViewLayerType.Topmost);
        if (TopMostVfxView.Instance is null)
            manager.PushView(TopMostVfxView.Path, ViewLayerType.Topmost);
        if (manager.GetViewLayer(ViewLayerType.Topmost)?.FindViewByName(SuggestionName) is null)
            manager.PushView(SuggestionPath, ViewLayerType.Topmost);
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.ButtonClicked && eventName == StartButtonEvent)
            OnStart();
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    /// <summary>The start button: once loading is done, the first tap plays the click and runs "OnNext".</summary>
    public void OnStart()
    {
        if (!isLoadingDone || isAlreadyClicked)
            return;
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        ToolTipView.Existing?.ActiveEffectBlurMainBase();
        isAlreadyClicked = true;
        Action("OnNext");
    }

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
