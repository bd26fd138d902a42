using Corvane.Engine.Animation.Players;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Screens.Battle;

/// <summary>
/// The screen of a battle: the hero's control panel, the pause button and panel, the hit overlays and the low-HP
/// warning, and the result panel that opens when the battle ends, grants the rewards and leads back to the base.
/// Other subsystems set its end-of-battle flags; it reads them every frame.
/// </summary>
public partial class InGameUIView : BaseView
{
    public enum MyState
    {
        None = 0,
        Delay = 1,
        PlayExternalAnim = 2,
        WaitExternalAnim = 3,
        Done = 4,
    }

    public const string NameAnimHeroInGameInputStart = "HeroInGameInputStart";

    static InGameUIView? instance;

    public static InGameUIView? Instance
    {
        get => instance ? instance : null;
        protected set => instance = value;
    }

    /// <summary>How many wins since the application started have used the win-speed table.</summary>
    public static int CountWinForSkipAnim;

    /// <summary>The win-speed table, read once per process.</summary>
    public static readonly List<float> ListSpeedSkipAnim = [];

    // Layout references.
    public SceneObject? GoRewardList;
    public ResultBattleRewardUIController? ResultBattleRewardUIController;
    public ResultBattleRewardUIController? ResultBattleRewardUIControllerAds;
    public SceneObject[] ArrGoShowAds = [];
    public SceneObject? GoBotReward;
    public SceneObject? GoMainUI;
    public SceneObject? GoWin;
    public SceneObject? GoLose;
    public PauseGameUIController? PauseGameUIController;
    public HeroInGameInput? HeroInGameInput;
    public PauseGameAssist? PauseGameAssist;
    public SceneObject? ObjHpBar;
    public SceneObject? ObjBtnOK;
    public CanvasGroup? CGHeroInGameInput;
    public ClipPlayer? AnimHeroInGameInput;

    /// <summary>Interface particles on the HUD's gun, thrown once when the battle is won.</summary>
    public UiParticles[] ListPSOnGun = [];
    public AffectFreezeUIIngame? AffectFreezeUIIngame;
    public SceneObject? PiggyBankBtn;
    public SceneObject? BtnSkinActivePerk;
    public SceneObject? GOBtnPause;
    public HUDEffectsRef? HUDEffectsRef;

    // End-of-battle flags.
    public bool IsWin;
    public bool IsLose;
    public bool IsAnimWinDone;
    public bool IsAnimLoseDone;
    public bool IsForfeit;

    /// <summary>Set when the battle is lost through the mission's lose test.</summary>
    public bool IsNPCDead;

    public bool AnimExternalDone;

    /// <summary>False while the melee tutorial still has to finish the battle itself.</summary>
    public bool IsTutorialMeleeDone = true;

    public bool IsAnimLosePasueGame = true;

    /// <summary>The battle input controller's object; hidden by the last-kill camera.</summary>
    public SceneObject? HeroInGameInput_;

    public float timeEndBattle = 0.5f;

    [NotCopied]
    MyState myState;

    [NotCopied]
    float counterMyState;

    [NotCopied]
    bool lastYield,
        setSpeedWin,
        isGetRecordFPS,
        isFirstTutorialBattle,
        firstBattlePaidBefore,
        IsShowEffectOngun,
        firstShown,
        continueStarted;

    [NotCopied]
    float lowHpTimer = -1;

    [NotCopied]
    double logStartBattleTime;

    [NotCopied]
    readonly Dictionary<RESOURCE_TYPE, int> logConsumableUsingDic = [];

    public readonly InGameUIController InGameUIController = new();

    public InGameUIView() => Controller = InGameUIController;

    public MyState State => myState;

    /// <summary>Real seconds since the application started when the battle began.</summary>
    public double LogStartBattleTime => logStartBattleTime;

    public IReadOnlyDictionary<RESOURCE_TYPE, int> LogConsumableUsingDic => logConsumableUsingDic;

    /// <summary>The continue flow has started; it runs once per result.</summary>
    public bool IsContinueStarted => continueStarted;

    // The creation steps run with the first frame, once the layout has set the references.
    void Created()
    {
        if (GoMainUI)
            GoMainUI!.SetActive(false);
        if (
            Tutorial.QlTutorialManager.Instance is { } tutorial
            && tutorial.IsTutorialNotComplete
            && TutorialStepId() == "WaitFirstGameLoading"
            && AnimHeroInGameInput
        )
            AnimHeroInGameInput!.Enabled = false;
        if (GoBotReward)
            GoBotReward!.SetActive(false);
        if (CGHeroInGameInput)
            CGHeroInGameInput!.Alpha = 0;
        if (HUDEffectsRef && HUDEffectsRef!.IgHudWarningLowHp)
            HUDEffectsRef.IgHudWarningLowHp!.SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        Created();
        FirstShown();
        base.Start();
        if (PauseGameUIController && PauseGameUIController!.PauseGameAssist)
            PauseGameUIController.PauseGameAssist!.IsUnPause = false;
    }

    void FirstShown()
    {
        if (firstShown)
            return;
        firstShown = true;
        Instance = this;
        if (PauseGameUIController)
            PauseGameUIController!.SceneObject.SetActive(false);
        if (UserData.SETTING.Value is { } settings)
        {
            settings.DicDataSetting.TryAdd(
                ChangeStateArrayButton.SettingType.Sensitivity,
                SettingDataStatic.IndexSensitivity
            );
            settings.DicDataSetting.TryAdd(
                ChangeStateArrayButton.SettingType.SensitivitySlide,
                SettingDataStatic.SlideSensitivity
            );
            if (UserData.SINGLE.Value is { IsDownRating: 2 })
                SettingDataStatic.IsRedBlood = false;
        }
        EnsureToolTip();
        lowHpTimer = 5;
        firstBattlePaidBefore = FirstBattleWonBefore();
    }

    /// <summary>
    /// The main tutorial's first battle, played again after a restart that came back to it with its win already
    /// saved (no checkpoint is reached before the base): its reward was paid and kept with that win.
    /// </summary>
    static bool FirstBattleWonBefore() =>
        !MainTutorialComplete
        && UserData.MISSION.Value is { } mission
        && mission.CurMission == Tutorial.QlTutorialFactory.MissionIDMainAR1
        && mission.IsMissionFinished(mission.CurMission);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        ReleaseWinSaveHold();
        base.OnDestroy();
    }

    /// <summary>Shows the pause panel.</summary>
    public void PauseGame()
    {
        if (PauseGameUIController && !IsEndBattle)
            PauseGameUIController!.SceneObject.SetActive(true);
    }

    /// <summary>Starts the battle's consumable log.</summary>
    public void StartBattleLog()
    {
        logStartBattleTime = Time.RealtimeSinceStartup;
        logConsumableUsingDic.Clear();
    }

    public void LogUsingConsumable(RESOURCE_TYPE consumableType, int count)
    {
        logConsumableUsingDic.TryGetValue(consumableType, out int held);
        logConsumableUsingDic[consumableType] = held + count;
    }

    /// <summary>Plays the control panel's start animation once the battle's hero exists.</summary>
    public void CheckStartUI()
    {
        if (HeroInGameInputRef.Instance is { Hero: not null } && AnimHeroInGameInput && AnimHeroInGameInput!.Enabled)
            AnimHeroInGameInput.Play(NameAnimHeroInGameInputStart);
        else if (CGHeroInGameInput)
            CGHeroInGameInput!.Alpha = 1;
    }

    /// <summary>Win or loss has been decided.</summary>
    public bool IsEndBattle => IsWin || IsLose;

    bool ResultShown => GoMainUI && GoMainUI!.ActiveSelf;

    public override void UpdateView()
    {
        base.UpdateView();
        float dt = (float)SceneObject.World.Clock.UnscaledDeltaTime;
        if (IsEndBattle)
            EndOfBattleFrame(dt);
        HpBarFrame();
        if (
            ResultShown
            && Shell.Widgets.BackKey.BackKeyInput.IsReleased(SceneObject.World)
            && OnlyHudOnScreen()
            && IsCampaign
            && Framework.Views.Widgets.KeyCapButton.TryTake(SceneObject.World, Engine.Device.Key.Escape)
        )
            TryContinue();
        if (IsWin && !IsShowEffectOngun)
        {
            IsShowEffectOngun = true;
            foreach (var ps in ListPSOnGun)
                if (ps)
                {
                    ps.UnscaledTime = true;
                    ps.Burst(ps.MaxParticles);
                }
        }
        LowHpFrame(dt);
    }

    void EndOfBattleFrame(float unscaledDt)
    {
        if (!isGetRecordFPS)
        {
            isGetRecordFPS = true;
            RecordFPSBattle();
        }
        if (IsAnimWinDone || IsAnimLoseDone || IsForfeit || IsNPCDead)
        {
            if (ResultShown)
                StepResult(unscaledDt);
            else
                OpenResult();
        }
        if (IsAnimLosePasueGame && IsAnimLoseDone && PauseGameAssist && !PauseGameAssist!.Enabled)
            PauseGameAssist.Enabled = true;
        // The end poses belong to the hero of this view's battle: the view can outlive it by a few frames while
        // the next battle places its own hero, which must start in its run-in, not in this battle's end.
        endedHero ??= HeroInGameInputRef.Instance;
        if (!endedHero || !ReferenceEquals(endedHero, HeroInGameInputRef.Instance))
            return;
        StopHero(endedHero!);
        if (IsWin)
        {
            if (!setSpeedWin)
            {
                setSpeedWin = true;
                ApplyWinSpeed();
            }
            endedHero!.HeroAnimController?.SetTrigger("IsWin");
            SwitchCameraOnWin(endedHero!);
        }
        else if (IsLose && !IsForfeit)
        {
            endedHero!.HeroAnimController?.SetTrigger("IsLose");
            if (!lastYield && endedHero!.Hero is { } hero && hero.CurHP <= 0)
            {
                lastYield = true;
                PlayDeathMoan(hero);
            }
        }
    }

    /// <summary>The hero whose battle this view saw end; taken at the first frame of the end.</summary>
    HeroInGameInputRef? endedHero;

    void OpenResult()
    {
        if (IsAnimLoseDone && PauseGameAssist && PauseGameAssist!.Enabled)
            PauseGameAssist.Enabled = false;
        if (!IsForfeit)
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_get_reward, false, 1, 0);
        Analytics.TrackingPerformanceShootInBattle.Instance?.EndBattle(IsWin, IsForfeit);
        if (ObjBtnOK)
            ObjBtnOK!.SetActive(false);
        if (GoWin)
            GoWin!.SetActive(IsWin);
        if (GoLose)
            GoLose!.SetActive(IsLose);
        if (HeroInGameInput)
            HeroInGameInput!.SceneObject.SetActive(false);
        if (PauseGameUIController)
            PauseGameUIController!.SceneObject.SetActive(false);
        isFirstTutorialBattle = !MainTutorialComplete;
        if (GoMainUI)
            GoMainUI!.SetActive(true);
        myState = MyState.Delay;
        counterMyState = 0;
    }

    void HpBarFrame()
    {
        if (!ObjHpBar)
            return;
        bool pauseShown = PauseGameUIController && PauseGameUIController!.SceneObject.ActiveSelf;
        bool holderShown = PauseGameAssist && PauseGameAssist!.SceneObject.ActiveSelf && PauseGameAssist.Enabled;
        if (ObjHpBar!.ActiveSelf && pauseShown)
            ObjHpBar.SetActive(false);
        else if (!pauseShown && !holderShown && !ObjHpBar.ActiveSelf && !IsEndBattle)
            ObjHpBar.SetActive(true);
    }

    void LowHpFrame(float dt)
    {
        if (lowHpTimer < 0)
            return;
        lowHpTimer -= dt;
        if (lowHpTimer > 0)
            return;
        lowHpTimer += 1;
        CheckLowHp();
    }

    /// <summary>Shows the low-HP overlay while the hero is below a fifth of its HP in a running battle.</summary>
    public void CheckLowHp()
    {
        if (HeroInGameInputRef.Instance is not { } hub)
            return;
        var overlay = HUDEffectsRef && HUDEffectsRef!.IgHudWarningLowHp ? HUDEffectsRef.IgHudWarningLowHp : null;
        if (overlay is null)
            return;
        bool low = hub.Hero is { } hero && hero.CurHP < 0.2 * hero.MaxHP && MainTutorialComplete && !IsEndBattle;
        if (low)
        {
            if (!overlay.SceneObject.ActiveSelf)
                overlay.SceneObject.SetActive(true);
            if (!overlay.IsPlaying)
                overlay.Play();
        }
        else if (overlay.SceneObject.ActiveSelf)
            overlay.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The HUD is the only screen and the topmost layer holds only its standing overlays: no dialog is open. The
    /// overlays are the tooltip's and, once the first screen has made sure of them, the reward flights' and the
    /// suggestion arrow's: counting those as dialogs left the result's Escape dead after any game that had shown them.
    /// </summary>
    bool OnlyHudOnScreen()
    {
        var manager = Manager;
        if (manager is null)
            return true;
        if (
            manager.GetViewCount(Framework.Views.ViewLayerType.Main) != 1
            || manager.GetViewCount(Framework.Views.ViewLayerType.Navigation) != 0
            || manager.GetViewCount(Framework.Views.ViewLayerType.Top) != 0
            // The bonus video stands over the result on the event-blocking layer: Escape there closes the video.
            || manager.GetCurrentView(Framework.Views.ViewLayerType.BlockEvent) is Ads.AdClipView
        )
            return false;
        if (manager.GetViewLayer(Framework.Views.ViewLayerType.Topmost) is not { } topmost)
            return true;
        for (int i = 0; i < topmost.GetViewCount(); i++)
            if (topmost.GetView(i) is not (ToolTipView or TopMostVfxView or Dialogs.Suggestion.GameSuggestionView))
                return false;
        return true;
    }

    static bool IsCampaign =>
        Hub.MainGame.Instance is not { } game || game.CurBattleType == (int)Game.Battle.BattleType.Campaign;

    static bool MainTutorialComplete => Tutorial.QlTutorialManager.Instance is not { } t || t.IsTutorialComplete;

    static void RecordFPSBattle() => Analytics.CounterFramePerSecond.Instance?.RecordFPSBattle();

    static void StopHero(HeroInGameInputRef hub)
    {
        if (hub.Hero?.Agent is { } agent && agent)
            agent.Speed = 0;
    }

    /// <summary>A won battle that started in the moving camera switches to the standing one.</summary>
    static void SwitchCameraOnWin(HeroInGameInputRef hub)
    {
        var view = hub.HeroInBattleViewController;
        if (view?.CamTransformByState is { CamStandAtStart: CamMoveTypeEnum.MoveNormal })
            HeroInGameInput.Instance?.OnBtnChangCam();
    }

    static void PlayDeathMoan(Human hero) =>
        SoundManager.Instance?.PlaySFX2D(
            hero.GenderRef != Gender.Male ? SoundsID.hero_female_behit_moan_1 : SoundsID.hero_behit_moan_1,
            false,
            1,
            0.05f
        );

    static string TutorialStepId() => Tutorial.QlTutorialManager.Instance?.GetCurITutorial()?.GetID() ?? "";

    /// <summary>Brings the tooltip overlay up on the Topmost layer.</summary>
    void EnsureToolTip()
    {
        if (Shell.ToolTipView.CurrentToolTip is not null)
            return;
        if (MainTutorialComplete && Manager is { } manager)
            manager.PushView(Shell.ToolTipView.Path, Framework.Views.ViewLayerType.Topmost);
    }
}
