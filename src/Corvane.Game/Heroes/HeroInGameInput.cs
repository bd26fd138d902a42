using System.Collections;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Engine.UI.Events;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tutorial;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>
/// The battle HUD's input controller. Its handlers are bound to the HUD's controls; it starts the hero's battle
/// once everything is loaded, forwards touches to the aim, gun, melee, grenade and cover components, switches
/// guns, zooms, heals, pauses, and ends the battle for the hero through <see cref="WinTrigger"/> and
/// <see cref="LoseTrigger"/>.
/// </summary>
public partial class HeroInGameInput : Behaviour
{
    static HeroInGameInput? instance;

    public static HeroInGameInput? Instance
    {
        get => instance ? instance : null;
        private set => instance = value;
    }

    /// <summary>Developer switches, behind the developer setting.</summary>
    public static bool CheatEffect,
        IsRaining,
        OneDamge;

    /// <summary>Puts the developer switches back off, as a new process starts with them: called when a start begins.</summary>
    public static void ResetDeveloperSwitches()
    {
        CheatEffect = false;
        IsRaining = false;
        OneDamge = false;
    }

    public SceneObject? GoZoom;
    public SceneObject? GoChangeCam;

    [MayBeEmpty("hidden while zoomed when set; the battle screen keeps its crosshair as the scope's reticle")]
    public SceneObject? GoNormalCrossHair;
    public SceneObject? GoSniperCrossHair;
    public SceneObject? GoIconZoom;
    public SceneObject? GoIconCam1;
    public SceneObject? GoIconCam2;

    [MayBeEmpty(LockOverlay)]
    public SceneObject? GoLockControl;

    /// <summary>Shown only when the battle has two guns.</summary>
    public SceneObject[] ArrGoHaveSecondGun = [];

    public Text? TxtCurHP;

    [MayBeEmpty("the battle screen's HP bar is the kit's own bar, which follows the hero's HP itself")]
    public Slider? SliderHP;

    [MayBeEmpty("shows 00:00 at the start and nothing after; the battle screen shows the time limit's clock")]
    public Text? TextTimeCount;
    public Text? LimitTime;
    public Text? TxtCurBullets;
    public Text? TxtMaxBullets;

    [MayBeEmpty("the zoom steps' numbers, written when present; the zoom icon grows as the scope steps in")]
    public Text? TxtZoomStt;
    public Image? ImageIconGun1;

    public Image? ImageIconGun2;

    [MayBeEmpty("icons by name for GetIconGunType, which no screen asks for")]
    public Sprite[] ListIconGunType = [];
    public HeroCrosshairController? HeroCrosshairController;
    public Image? ReloadCircle;
    public Graphic[] ArrImageChangeAlpha = [];
    public Graphic[] ArrRLImageChangeAlpha = [];

    [MayBeEmpty(LockOverlay)]
    public SceneObject? GoLockByStart;

    [MayBeEmpty(LockOverlay)]
    public SceneObject? GoLockByMove;

    [MayBeEmpty(LockOverlay)]
    public SceneObject? GoLockByJump;
    public SceneObject? BossIsComing;
    public HeroQuickTimeEvent? HeroQuickTimeEvent;

    /// <summary>Mirrored by the mirror setting.</summary>
    public Transform? TFFlipV;

    [MayBeEmpty("the endless mode's panel; every battle of the game is a campaign battle, which hides it")]
    public SceneObject? GOInforEndless;
    public SceneObject? GoSkinActivePerk;

    /// <summary>Objects of the developer panel; hidden unless the developer setting shows them.</summary>
    public SceneObject[] ListCheatObjects = [];

    /// <summary>The developer panel's toggle; destroyed without the developer setting.</summary>
    public SceneObject? GoCheatToggle;

    /// <summary>A lock overlay over the controls, or none: the handlers refuse on the lock flags themselves.</summary>
    const string LockOverlay = "a lock overlay, or none: the handlers refuse on the lock flags themselves";

    public float ScreenDPI = 320;

    /// <summary>Field of view per zoom step, degrees.</summary>
    public float[] ArrFOVZoom = [45, 15];

    public float PercentAddFOVMeleeDown = 0.3f;

    /// <summary>Exponent of the drag curve.</summary>
    public float acceleration = 1.3f;

    public int CurZoomIndex;

    public bool IsInit;
    public bool IsBattleStarted;
    public bool IsTriggerWin;
    public bool IsTriggerLose;

    /// <summary>The hub this HUD drives, set at battle start.</summary>
    [MayBeEmpty("the living hero's hub, taken when the battle starts")]
    public HeroInGameInputRef? heroInGameInputRef;

    /// <summary>The battle's guns without the ultimate weapon.</summary>
    public List<ActiveGun>? listNormalGunInBattle;

    public int curIndexActiveGun;

    /// <summary>HP one medkit restores.</summary>
    public int HealedHP;

    int curClipSize,
        curBullets;
    double curHP;
    float curSecondStart;
    int cacheCurLimitTime;
    int camStand;
    bool curIsFlipVUIInGame;
    public bool IsCheckFireDown;

    /// <summary>A press remembered during a reload, replayed once bullets return.</summary>
    public PointerEventData? AssistBaseEventData;

    /// <summary>Set when fire was pressed without an event (a key or the auto-fire).</summary>
    bool assistPending;

    /// <summary>Zoom step to restore after a move or a reload; 0 = none.</summary>
    public int IsReturnSniperZoomByMove;
    public int IsReturnSniperZoomByReload;

    int indexDataMove = -1;
    bool isSniper;

    public bool IsEndHeroAction => IsTriggerWin || IsTriggerLose;

    /// <summary>Seconds of scaled time since the battle started.</summary>
    public float CurSecondBattle => curSecondStart;

    /// <summary>Whether the battle's clocks run: from the battle's start to its win or lose.</summary>
    public bool IsBattleClockRunning => IsBattleStarted && !IsTriggerLose && !IsTriggerWin;

    /// <summary>
    /// Adds one frame to the battle clock. The battle flow ticks it in the frame step that runs the mission's
    /// countdown, so the two count the same seconds while the hero has his controls; once the last kill's camera has
    /// hidden them, the clock stands while the countdown runs on to the win.
    /// </summary>
    public void TickBattleClock(float dt) => curSecondStart += dt;

    public HeroInBattleViewController? HeroInBattleViewController =>
        heroInGameInputRef ? heroInGameInputRef!.HeroInBattleViewController : null;

    public bool IsSniper => isSniper;

    protected override void Awake()
    {
        Instance = this;
        var game = MainGame.Instance;
        bool cheat = game is not null && game.UseCheat;
        if (!(cheat && game!.ShowUICheat))
            foreach (var o in ListCheatObjects)
                if (o)
                    o.SetActive(false);
        if (!cheat && GoCheatToggle)
            SceneObject.World.Destroy(GoCheatToggle);
        if (game is not null && game.CurBattleType == 1 && GOInforEndless)
            GOInforEndless!.SetActive(false);
        if (HeroQuickTimeEvent)
            HeroQuickTimeEvent!.SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        var hub = HeroInGameInputRef.Instance;
        if (hub is not null && QlTutorialManager.Instance is not null)
            InitWhenStart(hub);
        else
            StartRoutine(RoutineInitWhenStart());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
        TimeScaleHoldingEndless();
    }

    /// <summary>Waits for the hero's hub, the hub of the game and the start-up installer, then starts the battle.</summary>
    public IEnumerator RoutineInitWhenStart()
    {
        while (HeroInGameInputRef.Instance is null)
            yield return null;
        while (MainGame.Instance is null)
            yield return null;
        while (SystemInstall.Instance is null)
            yield return null;
        while (!SystemInstall.Instance!.IsAlreadyInit)
            yield return null;
        yield return null;
        Log.Info("InitWhenStart");
        if (HeroInGameInputRef.Instance is { } hub)
            InitWhenStart(hub);
    }

    public void InitWhenStart(HeroInGameInputRef hub)
    {
        InitTextTimeCount();
        CalculatingScreenDPI();
        heroInGameInputRef = hub;
        // The battle screen is a layout of its own, apart from the hero's template: at the start the hero's hub
        // takes this input, the cover input beside it and the screen's hit overlays.
        if (!hub.HeroInGameInput)
            hub.HeroInGameInput = this;
        if (!hub.CVFInGameInput && CVFInGameInput.Instance is { } cover)
            hub.CVFInGameInput = cover;
        if (
            !hub.HUDEffectsRef
            && GetComponentInParent<Screens.Battle.InGameUIView>(includeInactive: true)
                is { HUDEffectsRef: { } overlays }
            && overlays
        )
            hub.HUDEffectsRef = overlays;
        if (MainGame.Instance is { UseCheat: true })
            Log.Info("HeroInGameInput.InitWhenStart");
        // The skills switch outlives a battle: its label tells what it is, not what the layout first wrote.
        if (TxtCheatEffect)
            TxtCheatEffect!.Value = CheatEffect ? EffectOn : EffectOff;
        listNormalGunInBattle ??= [];
        listNormalGunInBattle.Clear();
        if (GunManager.listGunInBattle is { } guns)
            foreach (var gun in guns)
                if (gun.GunConfig.GunType != GUN_TYPE.ULTIMATE_WEAPON)
                    listNormalGunInBattle.Add(gun);
        bool two = listNormalGunInBattle.Count > 1;
        foreach (var o in ArrGoHaveSecondGun)
            if (o)
                o.SetActive(two);
        double maxHP = hub.Hero ? hub.Hero!.MaxHP : 0;
        HealedHP = (int)(maxHP * (ConfigSingleParamsGetter.GetValueInt("PercentHealHP", 0) / 100.0));
        IsInit = true;
        if (listNormalGunInBattle.Count > 0)
            GunManager.CurrentBattleActiveGun = listNormalGunInBattle[curIndexActiveGun % listNormalGunInBattle.Count];
        UpdateGunByAction(false);
        SkinPerkBattleStart();
        SetIconChangeCam();
        UpdateUIInfo();
        GunOverrideCrosshairController.Instance?.InitBattle();
        InGameUIView.Instance?.StartBattleLog();
        IsBattleStarted = true;
    }

    protected override void Update()
    {
        UpdateLimitTime();
        if (IsBattleStarted)
        {
            UpdateUIInfo();
            if (camStand != 0 && GoIconCam1 && GoIconCam1!.ActiveSelf)
                GoIconCam1.SetActive(false);
        }
        if (SettingDataStatic.IsFlipVUIInGame != curIsFlipVUIInGame)
            ApplyFlipVUI();
        if (GoChangeCam)
        {
            var cam = heroInGameInputRef?.HeroInBattleViewController?.CamTransformByState;
            float x = cam is not null && cam.IsMoving ? 90 : 0;
            var e = GoChangeCam!.Transform.LocalEulerAngles;
            if (e.X != x)
                GoChangeCam.Transform.LocalEulerAngles = new Vector3(x, e.Y, e.Z);
        }
        FireAssist();
    }

    /// <summary>A press held through a reload fires again as soon as the reload refills the clip.</summary>
    void FireAssist()
    {
        if (!IsCheckFireDown || (AssistBaseEventData is null && !assistPending))
            return;
        var fire = heroInGameInputRef ? heroInGameInputRef!.GunFireController : null;
        if (fire is null || fire.CurBullets < 1)
            return;
        var pressed = AssistBaseEventData;
        AssistBaseEventData = null;
        assistPending = false;
        OnFireDown(pressed);
    }

    protected override void OnEnable()
    {
        var hub = HeroInGameInputRef.Instance;
        if (hub?.HeroAnimController is { IsUsingGrenade: true })
            hub.GrenadeItemController?.CheckConditionThrowGrenade();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        var tutorial = QlTutorialManager.Instance;
        if (tutorial is null || (tutorial.IsTutorialComplete && !tutorial.IsTutorialConditionRunning))
            PauseGame();
    }

    bool IsStarting => HeroInBattleViewController is { IsGameStarting: true };

    /// <summary>Turns the aim by a drag of the crosshair control.</summary>
    public void OnCrosshairDrag(PointerEventData? eventData)
    {
        if (eventData is null)
            return;
        DragAim(eventData.Delta);
    }

    /// <summary>Turns the aim by a drag of <paramref name="delta"/> pixels, along the drag curve.</summary>
    public void DragAim(Vector2 delta)
    {
        var view = HeroInBattleViewController;
        if (view is null || (view.IsLockControl && !HeroJumpController.IsJumpCVF))
            return;
        float k = view.CrossHairMoveContainer.X > view.AngleDownMoveCam ? view.BiasSlowDownCam * 0.75f : 0.75f;
        float dpi = ScreenDPI > 0 ? ScreenDPI : 1;
        float yaw = MathF.Sign(delta.X) * MathF.Pow(MathF.Abs(delta.X), acceleration) / dpi;
        float pitch = (delta.Y >= 0 ? k : -k) * MathF.Pow(MathF.Abs(delta.Y), acceleration) / dpi;
        view.PosZeroRot(yaw, pitch, 0);
    }

    /// <summary>
    /// Turns the aim by a captured mouse's motion, in pixels. The response is linear, so the aim moves by the same
    /// amount for the same motion however the motion is split over frames. Below the level the vertical motion turns
    /// the aim <paramref name="lookDownGain"/> times as far, and the motion across takes the gain of
    /// <paramref name="turn"/> at the pitch it is made at: the dead at the hero's body, aimed at down there, turn about
    /// him with the camera and move on screen at a third to a half of the street's pace, the nearer the slower, so one
    /// at his shoulder stayed beside the crosshair through a plain turn. With the hand's <paramref name="look"/>, the
    /// look's whole motion across is brought up to the gain where the frame leaves the aim.
    /// </summary>
    public void MouseAim(
        Vector2 delta,
        float degreesPerPixel,
        float lookDownGain = 1,
        LookDownTurn? turn = null,
        MouseLook? look = null
    )
    {
        var view = HeroInBattleViewController;
        if (view is null || (view.IsLockControl && !HeroJumpController.IsJumpCVF))
        {
            look?.End();
            return;
        }
        if (view.AdjustRot <= 0)
            return;
        var shape = turn ?? LookDownTurn.None;
        // The rig scales by the sensitivity setting and the zoom; the base sensitivity is for touch drags.
        float dy = delta.Y * degreesPerPixel / view.AdjustRot;
        var (pitch, gain) = PitchInput(view, dy, lookDownGain, shape);
        float across = delta.X * degreesPerPixel / view.AdjustRot;
        float reached = Math.Clamp(
            view.CrossHairMoveContainer.X - pitch * view.AdjustRotCooked,
            view.MinAngleUp,
            view.MaxAngleDown
        );
        float yaw = look is null ? across * gain : look.Turn(across, gain, shape.At(reached));
        view.PosZeroRot(yaw, pitch, 0);
    }

    /// <summary>
    /// The pitch input for a vertical motion <paramref name="dy"/>, each part of it taken at the response of the band
    /// it turns the aim through (above the level, down to <see cref="HeroInBattleViewController.AngleDownMoveCam"/>,
    /// below it): a large motion in one slow frame turns the aim as far as the same motion over many frames. Also the
    /// gain of <paramref name="turn"/> over the pitches the motion runs through, weighted by the motion, which the
    /// motion across takes.
    /// </summary>
    static (float Input, float TurnGain) PitchInput(
        HeroInBattleViewController view,
        float dy,
        float lookDownGain,
        LookDownTurn turn
    )
    {
        float cooked = view.AdjustRotCooked;
        float pitch = view.CrossHairMoveContainer.X;
        if (cooked <= 0 || dy == 0)
            return (dy * Response(view, pitch, lookDownGain), turn.At(pitch));
        // A positive input lowers the pitch (looks up); a negative one raises it.
        bool down = dy < 0;
        float whole = dy,
            input = 0,
            gain = 0;
        for (int band = 0; band < 3 && dy != 0; band++)
        {
            float inBand = pitch + (down ? 1e-4f : -1e-4f);
            float k = Response(view, inBand, lookDownGain);
            float edge = NextEdge(view, pitch, down);
            float toEdge = float.IsNaN(edge) ? float.NaN : (pitch - edge) / (k * cooked);
            bool pastBand = !float.IsNaN(toEdge) && MathF.Abs(toEdge) < MathF.Abs(dy);
            float step = pastBand ? toEdge : dy;
            input += step * k;
            gain += step * turn.Mean(pitch, pitch - step * k * cooked);
            if (!pastBand)
                break;
            dy -= step;
            pitch = edge;
        }
        return (input, gain / whole);
    }

    static float Response(HeroInBattleViewController view, float pitch, float lookDownGain) =>
        (pitch > view.AngleDownMoveCam ? view.BiasSlowDownCam : 1) * (pitch > 0 ? lookDownGain : 1);

    /// <summary>The nearest band edge past <paramref name="pitch"/> in the way it moves; NaN when none lies there.</summary>
    static float NextEdge(HeroInBattleViewController view, float pitch, bool down)
    {
        float low = Math.Min(0, view.AngleDownMoveCam),
            high = Math.Max(0, view.AngleDownMoveCam);
        if (down)
            return pitch < low ? low
                : pitch < high ? high
                : float.NaN;
        return pitch > high ? high
            : pitch > low ? low
            : float.NaN;
    }

    static void SkinPerkBattleStart()
    {
        SkinHeroPerkSystem.Instance?.OnBattleStart();
        HeroInGameInputRef.Instance?.RangedWeaponController?.SetupEffectGun();
    }

    /// <summary>The endless mode's time multiplier returns to 1 with the HUD.</summary>
    static void TimeScaleHoldingEndless() => Battle.TimeScaleHolding.TimeMultiByAutoEndless = 1;
}
