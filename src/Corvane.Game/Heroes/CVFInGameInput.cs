using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>
/// The input of the cover-to-cover battles: it keeps the hero's cover node, shows the direction buttons the node
/// allows and walks the hero to the node a button names. Fire or a grenade while walking stops the hero half-way,
/// where the two buttons of the walk lead on or back.
/// </summary>
public class CVFInGameInput : Behaviour
{
    static CVFInGameInput? instance;

    /// <summary>The input of the living hero; not set for a versus-mode hero's input.</summary>
    public static CVFInGameInput? Instance
    {
        get => instance ? instance : null;
        set => instance = value;
    }

    /// <summary>A cover node waiting to be entered once the input exists.</summary>
    public static HidingDataForHuman? HidingDataForHuman;

    /// <summary>The input exists and the hero is walking into the cover the battle flow named.</summary>
    public static bool IsEntering => Instance is { } input && input.entering;

    /// <summary>A current node exists.</summary>
    public bool IsHaveHidingData;

    [MayBeEmpty("optional: the hero's hub is found through its static instance")]
    public HeroInGameInputRef? HeroInGameInputRef;

    [MayBeEmpty("optional: the crosshair's fades are found through their static instance")]
    public HeroCrosshairShowHide? HeroCrosshairShowHide;

    /// <summary>The input of a versus-mode hero: the interface does not change.</summary>
    public bool IsHeroVS;

    /// <summary>The two button groups, one on each side of the screen.</summary>
    public SceneObject? GoLeft,
        GoRight;

    public SceneObject? GoUpL,
        GoDownL,
        GoLeftL,
        GoJumpUpL,
        GoJumpDownL;
    public SceneObject? GoUpR,
        GoDownR,
        GoRightR,
        GoJumpUpR,
        GoJumpDownR;

    /// <summary>The hide button and the hide prompt.</summary>
    public SceneObject? GoHide,
        GoHiding;

    /// <summary>The hint animation on the hide button.</summary>
    public SceneObject? AnimationNoticeBtnHide;

    /// <summary>The cover tutorial shows only the buttons it teaches.</summary>
    public bool IsHideBtnByTutorial;

    /// <summary>Seconds after the last shot until the hero ducks back into cover.</summary>
    public float TimeAutoHiding = 2.5f;

    /// <summary>Moving to a node does not stand the hero up.</summary>
    public bool IsForceEnd;

    /// <summary>The hero has arrived at its cover point.</summary>
    public bool isReach = true;

    static readonly GameRandom fallbackRandom = new(0xC0FE);

    HidingDataForHuman? curHidingDataForHuman;
    readonly HidingDataForHuman hidingDataMidWayPrepair = new();
    bool isMidWay;
    bool entering;
    bool isHidingCheck;
    HidingDataForHuman? hidingDataForHumanCheck;
    float lastTimeCheckAutoHideWhenFire;
    bool isCheckAutoHideWhenFire;

    public HeroInGameInputRef? heroInGameInputRef =>
        HeroInGameInputRef ? HeroInGameInputRef : HeroInGameInputRef.Instance;

    public HeroCrosshairShowHide? heroCrosshairShowHide =>
        HeroCrosshairShowHide ? HeroCrosshairShowHide : HeroCrosshairShowHide.Instance;

    /// <summary>The node the hero holds or walks to; while stopped half-way, the two-way record of that walk.</summary>
    public HidingDataForHuman? CurHidingData => curHidingDataForHuman;

    public bool IsMidWay => isMidWay;

    public bool GetIsReach() => isReach;

    protected override void Awake()
    {
        IsHaveHidingData = false;
        if (IsHeroVS)
            return;
        GoLeft?.SetActive(false);
        GoRight?.SetActive(false);
        GoHide?.SetActive(false);
        IconReload?.SceneObject.SetActive(false);
        Instance = this;
        if (HidingDataForHuman is { } waiting)
        {
            HidingDataForHuman = null;
            EnterStateCVF(waiting);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Enters cover mode for a node: the hero walks into it.</summary>
    public void EnterStateCVF(HidingDataForHuman cover)
    {
        entering = true;
        MoveToHidingPos(cover);
    }

    /// <summary>Walks the hero to a node's cover point; nothing without the hub or the crosshair controller.</summary>
    void MoveToHidingPos(HidingDataForHuman node)
    {
        var hub = heroInGameInputRef;
        if (!hub || !heroCrosshairShowHide)
            return;
        var anim = hub!.HeroAnimController;
        if (anim && anim!.IsReloading)
            ReloadAssist();
        var hiding = hub.HeroHidingController;
        if (hiding && hiding!.IsCallReload)
            hiding.IsCallReloadAssist = true;
        isMidWay = false;
        isReach = false;
        var step = node.CurMovingDataForHero;
        var hero = hub.Hero;
        if (step is not null)
        {
            if (hero && step.TFHeroSpawnPos)
                hero!.SetDestination(step.TFHeroSpawnPos!.Position);
            hub.HeroInBattleViewController?.SetHeroLivingLimitNewPos(step, false, false, true);
        }
        if (hero)
        {
            hero!.TargetReached -= Hero_TargetReached;
            hero.TargetReached += Hero_TargetReached;
        }
        if (!IsForceEnd && hiding)
            hiding!.SetStandup(false);
        hub.RangedWeaponController?.MovePosCamToNewPos(node.IsStand, node.IsLeft);
    }

    /// <summary>The hero arrived at its cover point: it hides there.</summary>
    public void Hero_TargetReached(int index)
    {
        entering = false;
        isMidWay = false;
        isReach = true;
        SetHeroHide();
        CheckStartCVFTutorial();
    }

    /// <summary>With a current node, the hero hides at it.</summary>
    public void SetHeroHide()
    {
        var hiding = heroInGameInputRef?.HeroHidingController;
        if (curHidingDataForHuman is { } node && hiding)
            hiding!.SetupHiding(node);
    }

    /// <summary>Starts the cover tutorial of the node's side on the first arrival.</summary>
    void CheckStartCVFTutorial()
    {
        if (
            Tutorial.QlTutorialManager.GetCheckpoint(Tutorial.FlowTutorialCondition.CVFLeft).Length > 0
            || Tutorial.QlTutorialManager.GetCheckpoint(Tutorial.FlowTutorialCondition.CVFRight).Length > 0
        )
            return;
        var tutorials = Tutorial.QlTutorialManager.Instance;
        if (tutorials is null || !tutorials.IsTutorialComplete || tutorials.IsTutorialConditionRunning)
            return;
        if (Player.UserData.MISSION.Value is null || Battle.GameStateGraphScript.Instance is not { } battle)
            return;
        if (battle.GetCurrentWave() > 1 || curHidingDataForHuman is not { } node)
            return;
        if (node.LeftL >= 1)
            tutorials.StartConditionTutorial(Tutorial.FlowTutorialCondition.CVFLeft, "");
        else if (node.RightR >= 1)
            tutorials.StartConditionTutorial(Tutorial.FlowTutorialCondition.CVFRight, "");
        else
            return;
        IsHideBtnByTutorial = true;
    }

    /// <summary>Gives the input the cover node of the hero's new position, or none.</summary>
    public void SetDataHiding(int idCoverFirePos, HidingDataForHuman? hiding)
    {
        if (hiding is null)
            HidingDataForHuman.DicHidingData.TryGetValue(idCoverFirePos, out hiding);
        bool had = IsHaveHidingData;
        IsHaveHidingData = hiding is not null;
        curHidingDataForHuman = hiding;
        if (hiding is not null)
        {
            if (!IsHeroVS)
            {
                GoLeft?.SetActive(true);
                GoRight?.SetActive(true);
                foreach (var (button, id) in Buttons(hiding))
                    button?.SetActive(id != 0);
            }
            if (!had)
                RefreshGunDamage();
            return;
        }
        if (!IsHeroVS)
        {
            GoLeft?.SetActive(false);
            GoRight?.SetActive(false);
        }
        if (!had)
            return;
        var hub = heroInGameInputRef;
        if (hub?.HeroHidingController is { } controller && controller)
        {
            controller.SetStandup(true);
            controller.ResetHidingMirror();
        }
        hub?.RangedWeaponController?.MovePosCamToNewPos(false, true);
    }

    /// <summary>Each direction button with the node's id for its direction.</summary>
    (SceneObject? Button, int Id)[] Buttons(HidingDataForHuman n) =>
        [
            (GoLeftL, n.LeftL),
            (GoUpL, n.UpL),
            (GoDownL, n.DownL),
            (GoJumpUpL, n.JumpUpL),
            (GoJumpDownL, n.JumpDownL),
            (GoRightR, n.RightR),
            (GoUpR, n.UpR),
            (GoDownR, n.DownR),
            (GoJumpUpR, n.JumpUpR),
            (GoJumpDownR, n.JumpDownR),
        ];

    /// <summary>Cover mode starts: the battle's active gun deals its damage again.</summary>
    void RefreshGunDamage()
    {
        var fire = heroInGameInputRef?.GunFireController;
        if (fire is null || GunManager.CurrentBattleActiveGun is not { } gun)
            return;
        fire.FullDamage = gun.GetDamage();
        fire.DamageByFrag = fire.FullDamage / Math.Max(1, fire.BulletFragment);
    }

    public void OnBtnUpL() => Go(HidingDataForHuman.Direction.UpL, HidingDataForHuman.Direction.DownL);

    public void OnBtnDownL() => Go(HidingDataForHuman.Direction.DownL, HidingDataForHuman.Direction.UpL);

    public void OnBtnLeftL() => Go(HidingDataForHuman.Direction.LeftL, HidingDataForHuman.Direction.RightR);

    public void OnBtnJumpUpL() => Go(HidingDataForHuman.Direction.JumpUpL, HidingDataForHuman.Direction.JumpDownL);

    public void OnBtnJumpDownL() => Go(HidingDataForHuman.Direction.JumpDownL, HidingDataForHuman.Direction.JumpUpL);

    public void OnBtnUpR() => Go(HidingDataForHuman.Direction.UpR, HidingDataForHuman.Direction.DownR);

    public void OnBtnDownR() => Go(HidingDataForHuman.Direction.DownR, HidingDataForHuman.Direction.UpR);

    public void OnBtnRightR() => Go(HidingDataForHuman.Direction.RightR, HidingDataForHuman.Direction.LeftL);

    public void OnBtnJumpUpR() => Go(HidingDataForHuman.Direction.JumpUpR, HidingDataForHuman.Direction.JumpDownR);

    public void OnBtnJumpDownR() => Go(HidingDataForHuman.Direction.JumpDownR, HidingDataForHuman.Direction.JumpUpR);

    /// <summary>
    /// Walks toward the node the current node names for a direction. Outside a stop half-way, the walk's own record
    /// is made first: the direction leads to the target, its opposite back to the origin. An id that names no node of
    /// the graph moves nothing.
    /// </summary>
    void Go(HidingDataForHuman.Direction direction, HidingDataForHuman.Direction opposite)
    {
        if (curHidingDataForHuman is not { } current)
            return;
        int target = IdOf(current, direction);
        if (!isMidWay)
        {
            ResetDataMidWay();
            SetId(hidingDataMidWayPrepair, direction, target);
            SetId(hidingDataMidWayPrepair, opposite, current.Id);
        }
        if (target != 0 && HidingDataForHuman.DicHidingData.TryGetValue(target, out var node))
            MoveToHidingPos(node);
    }

    /// <summary>Clears the ten ids of the record of a walk.</summary>
    public void ResetDataMidWay()
    {
        foreach (var d in Enum.GetValues<HidingDataForHuman.Direction>())
            if (d != HidingDataForHuman.Direction.None)
                SetId(hidingDataMidWayPrepair, d, 0);
    }

    /// <summary>The record of the walk in progress, which becomes the current node when the hero stops half-way.</summary>
    public HidingDataForHuman MidWayRecord => hidingDataMidWayPrepair;

    static int IdOf(HidingDataForHuman n, HidingDataForHuman.Direction d) =>
        d switch
        {
            HidingDataForHuman.Direction.LeftL => n.LeftL,
            HidingDataForHuman.Direction.UpL => n.UpL,
            HidingDataForHuman.Direction.DownL => n.DownL,
            HidingDataForHuman.Direction.JumpUpL => n.JumpUpL,
            HidingDataForHuman.Direction.JumpDownL => n.JumpDownL,
            HidingDataForHuman.Direction.RightR => n.RightR,
            HidingDataForHuman.Direction.UpR => n.UpR,
            HidingDataForHuman.Direction.DownR => n.DownR,
            HidingDataForHuman.Direction.JumpUpR => n.JumpUpR,
            HidingDataForHuman.Direction.JumpDownR => n.JumpDownR,
            _ => 0,
        };

    static void SetId(HidingDataForHuman n, HidingDataForHuman.Direction d, int id)
    {
        switch (d)
        {
            case HidingDataForHuman.Direction.LeftL:
                n.LeftL = id;
                break;
            case HidingDataForHuman.Direction.UpL:
                n.UpL = id;
                break;
            case HidingDataForHuman.Direction.DownL:
                n.DownL = id;
                break;
            case HidingDataForHuman.Direction.JumpUpL:
                n.JumpUpL = id;
                break;
            case HidingDataForHuman.Direction.JumpDownL:
                n.JumpDownL = id;
                break;
            case HidingDataForHuman.Direction.RightR:
                n.RightR = id;
                break;
            case HidingDataForHuman.Direction.UpR:
                n.UpR = id;
                break;
            case HidingDataForHuman.Direction.DownR:
                n.DownR = id;
                break;
            case HidingDataForHuman.Direction.JumpUpR:
                n.JumpUpR = id;
                break;
            case HidingDataForHuman.Direction.JumpDownR:
                n.JumpDownR = id;
                break;
        }
    }

    /// <summary>For auto-fire: one of the node's directions, drawn with equal chances, when arrived or forced.</summary>
    public void ActionDirectionWhenLostTarget(bool isForce)
    {
        if (!(isForce || isReach) || curHidingDataForHuman is not { } node)
            return;
        var open = new List<HidingDataForHuman.Direction>();
        foreach (var d in Enum.GetValues<HidingDataForHuman.Direction>())
            if (d != HidingDataForHuman.Direction.None && IdOf(node, d) != 0)
                open.Add(d);
        if (open.Count == 0)
            return;
        var random = SceneObject.World.GetService<GameRandom>() ?? fallbackRandom;
        switch (open[random.Range(0, open.Count)])
        {
            case HidingDataForHuman.Direction.LeftL:
                OnBtnLeftL();
                break;
            case HidingDataForHuman.Direction.UpL:
                OnBtnUpL();
                break;
            case HidingDataForHuman.Direction.DownL:
                OnBtnDownL();
                break;
            case HidingDataForHuman.Direction.JumpUpL:
                OnBtnJumpUpL();
                break;
            case HidingDataForHuman.Direction.JumpDownL:
                OnBtnJumpDownL();
                break;
            case HidingDataForHuman.Direction.RightR:
                OnBtnRightR();
                break;
            case HidingDataForHuman.Direction.UpR:
                OnBtnUpR();
                break;
            case HidingDataForHuman.Direction.DownR:
                OnBtnDownR();
                break;
            case HidingDataForHuman.Direction.JumpUpR:
                OnBtnJumpUpR();
                break;
            case HidingDataForHuman.Direction.JumpDownR:
                OnBtnJumpDownR();
                break;
        }
    }

    /// <summary>The cover reload assist is running.</summary>
    public bool IsReloadAssist;

    /// <summary>The fill image of the reload assist, and the crosshair it stands in for.</summary>
    public Image? IconReload;
    public SceneObject? GoCrossHair;

    float timeReloadAssist;
    float curTimeReloadAssist;
    float idGunReloadAssist;

    /// <summary>
    /// The reload goes on while the hero walks between covers: the reload animation ends and a fill counts down the
    /// rest of the reload, from the progress it had.
    /// </summary>
    public void ReloadAssist()
    {
        if (IsReloadAssist)
            return;
        var hub = heroInGameInputRef;
        var fire = hub?.GunFireController;
        IsReloadAssist = true;
        timeReloadAssist = (fire?.TimeReload ?? 0) * 0.8f;
        curTimeReloadAssist = (heroCrosshairShowHide?.GetPercentReload() ?? 0) * timeReloadAssist;
        idGunReloadAssist = fire?.ID ?? 0;
        if (!IsHeroVS)
        {
            if (IconReload)
            {
                IconReload!.SceneObject.SetActive(true);
                IconReload.FillAmount = timeReloadAssist > 0 ? curTimeReloadAssist / timeReloadAssist : 1;
            }
            GoCrossHair?.SetActive(false);
        }
        hub?.HeroAnimController?.SetFloat("MultiSpeedReload", 999);
    }

    /// <summary>One frame of the reload assist: a gun change ends it without refilling, its end refills.</summary>
    void StepReloadAssist(GunFireController? fire, float dt)
    {
        if (!IsReloadAssist)
            return;
        if (fire is null || fire.ID != idGunReloadAssist)
        {
            EndReloadAssist();
            return;
        }
        curTimeReloadAssist += dt;
        if (IconReload)
            IconReload!.FillAmount = timeReloadAssist > 0 ? curTimeReloadAssist / timeReloadAssist : 1;
        if (curTimeReloadAssist <= timeReloadAssist)
            return;
        EndReloadAssist();
        if (fire.CurBullets != fire.Bullets)
            fire.OnReloadDone(false);
    }

    void EndReloadAssist()
    {
        IsReloadAssist = false;
        if (IsHeroVS)
            return;
        IconReload?.SceneObject.SetActive(false);
        GoCrossHair?.SetActive(true);
    }

    /// <summary>The hint on the hide button shows; used by a tutorial step.</summary>
    public void PlayAnimBtnHide()
    {
        // The hint animates itself while it is shown.
        AnimationNoticeBtnHide?.SetActive(true);
    }

    /// <summary>Every fire press or shot restarts the wait after which the hero ducks back into cover.</summary>
    public void SetupAutoHideWhenFire()
    {
        lastTimeCheckAutoHideWhenFire = (float)Time.TimeSinceStart;
        isCheckAutoHideWhenFire = true;
    }

    /// <summary>The hide button: the hint stops, and the hero hides at its node.</summary>
    public void OnBtnHiding()
    {
        if (AnimationNoticeBtnHide && AnimationNoticeBtnHide!.ActiveSelf)
            AnimationNoticeBtnHide.SetActive(false);
        SetHeroHide();
    }

    /// <summary>The hero stands up at once.</summary>
    public void SetStandUp() => heroInGameInputRef?.HeroHidingController?.SetStandup(true);

    /// <summary>
    /// A reload at a cover where the hero can hide waits for the hero to duck: true while it must wait, and the hide's
    /// end starts it.
    /// </summary>
    public bool ReloadNeedHeroHide()
    {
        var hiding = heroInGameInputRef?.HeroHidingController;
        if (!hiding)
            return false;
        if (curHidingDataForHuman is { IsStand: false } node && !hiding!.IsHiding)
        {
            hiding.SetupHiding(node);
            hiding.IsCallReload = true;
            return true;
        }
        if (hiding!.IsHideStart)
        {
            hiding.IsCallReload = true;
            return true;
        }
        return false;
    }

    protected override void Update()
    {
        var hub = heroInGameInputRef;
        if (!hub)
            return;
        var hiding = hub!.HeroHidingController;
        bool hidingNow = hiding && hiding!.IsHiding;
        if (hidingNow != isHidingCheck || !ReferenceEquals(curHidingDataForHuman, hidingDataForHumanCheck))
        {
            isHidingCheck = hidingNow;
            hidingDataForHumanCheck = curHidingDataForHuman;
            if (!IsHeroVS)
                GoHiding?.SetActive(!hidingNow && curHidingDataForHuman is { IsStand: false });
        }
        if (curHidingDataForHuman is not null && !entering && !IsHeroVS)
        {
            bool fire = hub.GunFireController is { IsFireInputDown: true };
            bool grenade = hub.HeroAnimController is { IsUsingGrenade: true };
            if (fire || grenade)
                SetFireMidWay();
        }
        StepReloadAssist(hub.GunFireController, Time.DeltaTime);
    }

    /// <summary>Fire or a grenade while walking: the hero stops where it is, between the two nodes of its walk.</summary>
    void SetFireMidWay()
    {
        var hero = heroInGameInputRef?.Hero;
        var agent = hero?.Agent;
        if (!hero || !agent || isReach || agent!.Velocity.LengthSquared() < 0.05f)
            return;
        hero!.TargetReached -= Hero_TargetReached;
        hero.SetDestination(hero.Transform.Position);
        if (curHidingDataForHuman is { } node)
            heroInGameInputRef?.HeroHidingController?.SetupHidingMirror(node);
        isMidWay = true;
        SetDataHiding(0, hidingDataMidWayPrepair);
    }

    protected override void LateUpdate()
    {
        if (IsHeroVS)
            return;
        if (curHidingDataForHuman is { } node)
        {
            GoLeft?.SetActive(isReach || isMidWay);
            GoRight?.SetActive(isReach || isMidWay);
            GoHide?.SetActive(isReach);
            if (IsHideBtnByTutorial)
            {
                GoLeftL?.SetActive(node.LeftL != 0);
                GoRightR?.SetActive(node.RightR != 0);
            }
        }
        if (
            isCheckAutoHideWhenFire
            && lastTimeCheckAutoHideWhenFire > 0
            && Time.TimeSinceStart - lastTimeCheckAutoHideWhenFire >= TimeAutoHiding
        )
        {
            isCheckAutoHideWhenFire = false;
            SetHeroHide();
        }
    }
}
