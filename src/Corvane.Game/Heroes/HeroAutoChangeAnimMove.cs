using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Graphs;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Heroes;

/// <summary>
/// Turns the navigation agent's motion into the body's locomotion blend ("StandType": 0 back, 1 stand, 2 walk,
/// 3 run), locks control and fire while the hero moves fast, drops the sniper zoom while moving, and runs the
/// battle-start animation, whose end starts the battle for the hero.
/// </summary>
public class HeroAutoChangeAnimMove : Behaviour
{
    /// <summary>Not read by the battle.</summary>
    public static float MaxSpeed = 3;

    /// <summary>Seconds left of the start lock overlay, in real time; the spawner sets it.</summary>
    public static float TimeLockByStart;

    public Hero? Hero;
    public Transform? GoFullModel;
    public HeroAnimController? HeroAnimController;

    /// <summary>Speed marks, metres per second, of the blend values 0 to 3.</summary>
    public float[] MapSpeedToStandtype = [-1, 0, 1, 6];

    public FOVbyHeroSpeedAdd? FOVbyHeroSpeedAdd;
    public HeroInBattleViewController? HeroInBattleViewController;

    /// <summary>Blend units per second.</summary>
    public float TimeChangeSpeedDonw = 0.5f;

    /// <summary>Frames into the start animation after which the animators run on real time.</summary>
    public int CountFramePauseGame = 2;

    public bool AutoSetStartPos;

    float curStandType = 1,
        fromStandType = 1,
        toStandType = 1;
    float timeChangeSpeed;
    int stateChange = -1;
    float lenghtChange;

    /// <summary>Normalized time of the start animation at which the hands take the gun.</summary>
    public float timeAttchHand = 0.7f;

    int lastFoot = -1;

    public float CurStandType => curStandType;

    public float ToStandType
    {
        get => toStandType;
        set
        {
            if (value == toStandType)
                return;
            ToggleLowerBodyLayer(value is 0 or 2 or 3);
            toStandType = value;
        }
    }

    HeroInGameInput? Input => Hero?.HeroInGameInputRef?.HeroInGameInput ?? HeroInGameInput.Instance;

    public SceneObject? GoLockControl => Input?.GoLockByMove;

    public SceneObject? GoLockByStart => Input?.GoLockByStart;

    public void ToggleLowerBodyLayer(bool on)
    {
        var body = HeroAnimController ? HeroAnimController!.AnimHeroController : null;
        if (body && body!.LayerCount > HeroAnimController.LOWER_BODY_LAYER_INDEX)
            body.SetLayerWeight(HeroAnimController.LOWER_BODY_LAYER_INDEX, on ? 1 : 0);
    }

    protected override void Update()
    {
        TimeLockByStart -= Time.UnscaledDeltaTime;
        var lockStart = GoLockByStart;
        if (lockStart && lockStart!.ActiveSelf && TimeLockByStart <= 0)
            lockStart.SetActive(false);
        var view = HeroInBattleViewController;
        if (view is not null && view.IsGameStarting)
        {
            if (CountFramePauseGame-- == 1)
                HeroAnimController?.SetAnimUpdateMode(AnimatorUpdateMode.UnscaledTime);
            return;
        }
        var agent = Hero?.Agent;
        if (agent && agent!.IsOnNavMesh)
            agent.IsStopped = HeroAnimController is { IsMeleeAttacking: true };
        var velocity = agent && agent!.Enabled ? agent.Velocity : Vector3.Zero;
        if (velocity.LengthSquared() >= 0.05f)
            Moving(agent!, velocity, view);
        else
            Standing(view);
        Blend();
    }

    void Moving(Engine.Navigation.NavAgent agent, Vector3 velocity, HeroInBattleViewController? view)
    {
        var forward = GoFullModel ? GoFullModel!.Forward : Transform.Forward;
        bool ahead = forward.LengthSquared() == 0 || HeroInBattleViewController.AngleBetween(forward, velocity) < 90;
        float speed = velocity.Length();
        float target =
            !ahead ? 0
            : speed < MapSpeedToStandtype[2] || speed < MapSpeedToStandtype[3] ? 2
            : 3;
        if (target != toStandType)
            ToggleLowerBodyLayer(true);
        fromStandType = curStandType;
        timeChangeSpeed = 0;
        toStandType = target;
        if (FOVbyHeroSpeedAdd)
            HeroCamFOVHolding.PerctRemainFolwPerFrame = FOVbyHeroSpeedAdd!.PerctRemainFolwPerFrame;
        if (view is not null && !CampaignMissionsView.IsCVF)
        {
            if (agent.Speed >= view.SpeedLockControl)
            {
                GoLockControl?.SetActive(true);
                view.IsLockControlByMove = true;
            }
            if (agent.Speed >= SpeedLockFire)
                view.IsLockFireByMove = true;
            else
                view.ClearLockFireByMove();
        }
        if (stateChange != 0)
        {
            stateChange = 0;
            var input = Input;
            if (input is not null)
            {
                if (input.IsReturnSniperZoomByMove == 0)
                {
                    input.IsReturnSniperZoomByMove = input.CurZoomIndex;
                    if (input.CurZoomIndex != 0)
                        input.SetGunZoom(0);
                }
                input.IsReturnSniperZoomByReload = 0;
            }
        }
    }

    /// <summary>A move at this speed or faster locks fire.</summary>
    public float SpeedLockFire = 2.95f;

    void Standing(HeroInBattleViewController? view)
    {
        if (toStandType != 1)
        {
            ToggleLowerBodyLayer(false);
            fromStandType = curStandType;
            toStandType = 1;
            timeChangeSpeed = 0;
            // The battle widens the view by no speed share (the speed curve and MaxSpeed go unread): the share is
            // only cleared, here, while moving sets only the camera's follow rate.
            HeroCamFOVHolding.FOVChangeBySpeed = 0;
            HeroCamFOVHolding.PerctRemainFolwPerFrame = HeroCamFOVHolding.DefaultPerctRemainFolwPerFrame;
        }
        GoLockControl?.SetActive(false);
        if (view is not null)
        {
            view.IsLockControlByMove = false;
            view.ClearLockFireByMove();
        }
        if (stateChange != 1)
        {
            stateChange = 1;
            var input = Input;
            if (input is not null && input.IsReturnSniperZoomByMove != 0)
            {
                input.SetGunZoom(input.IsReturnSniperZoomByMove);
                input.IsReturnSniperZoomByMove = 0;
            }
        }
    }

    void Blend()
    {
        if (MathF.Abs(curStandType - toStandType) < 0.001f)
            return;
        timeChangeSpeed += Time.DeltaTime;
        lenghtChange = MathF.Abs(fromStandType - toStandType);
        float value =
            lenghtChange == 0
                ? toStandType
                : fromStandType
                    + (toStandType - fromStandType)
                        * Math.Clamp(timeChangeSpeed * TimeChangeSpeedDonw / lenghtChange, 0, 1);
        if (value == curStandType)
            return;
        curStandType = value;
        HeroAnimController?.SetFloat("StandType", MathF.Round(value, 2, MidpointRounding.ToEven));
    }

    // State messages of the start animation.

    void StartGameOnStateEnter()
    {
        if (HeroInBattleViewController is { } view)
        {
            view.IsGameStarting = true;
            view.IsLockControlByMove = false;
        }
    }

    void StartGameOnStateUpdate(HeroStateMessage message)
    {
        if (message.Info.NormalizedTime < timeAttchHand)
            return;
        AttachHands();
        var lockStart = GoLockByStart;
        if (lockStart && !lockStart!.ActiveSelf && TimeLockByStart > 0)
            lockStart.SetActive(true);
    }

    void AttachHands()
    {
        var ranged = Hero?.HeroInGameInputRef?.RangedWeaponController;
        if (ranged is null || ranged.IsReadySetPos)
            return;
        ranged.CountFrameIKWeight1 = Time.FrameCount + 120;
        ranged.IsReadySetPos = true;
    }

    void StartGameOnStateExit()
    {
        AttachHands();
        var view = HeroInBattleViewController;
        view?.ForceGetPos();
        if (view is not null)
        {
            view.IsGameStarting = false;
            view.IsLockControlByMove = false;
        }
        RaiseHeroStarted();
        if (Hero is not null)
            Hero.IsStarting = false;
        HeroAnimController?.SetAnimUpdateMode(AnimatorUpdateMode.Normal);
        if (HeroInGameInputRef.Instance is { HeroInBattleViewController: { } rig })
            rig.SetFireTarget();
        FrameCounterInBattle();
    }

    /// <summary>A footstep event of the clips: one sound per change of foot.</summary>
    public void OnStepSound(int foot)
    {
        if (foot == lastFoot)
            return;
        lastFoot = foot;
        SoundManager.Instance?.PlaySFXHuman2D(SoundsID.hero_move_left_foot, Hero, Gender.Male);
    }

    /// <summary>Downloaded state graphs wait for "HeroStarted" on the battle facade's object.</summary>
    static void RaiseHeroStarted() => GameStateGraphScript.Instance?.TriggerGraphEvent(GraphEvents.HeroStarted);

    static void FrameCounterInBattle()
    {
        Analytics.CounterFramePerSecond.InBattle = true;
        Analytics.CounterFramePerSecond.Instance?.ResetFPS();
    }
}
