using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>
/// The one place through which the hero's actions drive its animators (body, camera copy, optional third arm): it
/// writes their parameters together, marks which action runs, and, told by the animator-state messages that an
/// action's animation is over, calls the action's done callbacks exactly once.
/// </summary>
public partial class HeroAnimController : Behaviour, IAnimatorIKReceiver
{
    /// <summary>The animator layer of the lower body.</summary>
    public const int LOWER_BODY_LAYER_INDEX = 1;

    /// <summary>A reload whose speed is above this when it ends was cut short.</summary>
    const float CancelledReloadSpeed = 900;

    public Hero? Hero;

    /// <summary>The body animator; the only one read back.</summary>
    public Animator? AnimHeroController;

    /// <summary>The camera-rig copy of the body animator; receives every write.</summary>
    public Animator? CamHeroControllerCopy;

    /// <summary>Where a skin's third-arm model is attached.</summary>
    public Transform? TfAttachThirdArm;

    [MayBeEmpty("the animator of a worn skin's third arm, made when a skin with one is worn")]
    public Animator? ThirdArmController;

    public bool IsUseThirdArm;

    public RangedWeaponController? RangedWeaponController;

    public bool IsFiring;
    public bool IsReloading;
    public bool IsMeleeAttacking;
    public bool IsUsingGrenade;
    public bool IsThrowingGrenade;

    /// <summary>Set by the win and lose triggers; never cleared in a battle.</summary>
    public bool IsBattleEnd;

    /// <summary>The reload clip whose length scales the reload speed.</summary>
    public AnimationClip? AnimationClipReload;

    /// <summary>The hero is held by a hunter zombie.</summary>
    public bool IsHunterAttacking;

    float timeReloadDone;
    float timeAffectMeleeAttack;
    float maxTimeHoldGrenade;
    float maxTimeThrowReleaseGrenade;

    /// <summary>Subscribers run once when the fire state exits, then the list is emptied.</summary>
    public event Action? FireDone;

    /// <summary>Runs once when the reload ends; the argument is "cancelled".</summary>
    public event Action<bool>? ReloadDone;

    public event Action? MeleeAttackDone;
    public event Action? ThrowGrenadeDone;

    Animator? ThirdArm => ThirdArmController ? ThirdArmController : null;

    public void SetTrigger(string name)
    {
        if (AnimHeroController)
            AnimHeroController!.SetTrigger(name);
        if (CamHeroControllerCopy)
            CamHeroControllerCopy!.SetTrigger(name);
        ThirdArm?.SetTrigger(name);
    }

    public void ResetTrigger(string name)
    {
        if (AnimHeroController)
            AnimHeroController!.ResetTrigger(name);
        if (CamHeroControllerCopy)
            CamHeroControllerCopy!.ResetTrigger(name);
        ThirdArm?.ResetTrigger(name);
    }

    public void SetBool(string name, bool value)
    {
        if (AnimHeroController)
            AnimHeroController!.SetBool(name, value);
        if (CamHeroControllerCopy)
            CamHeroControllerCopy!.SetBool(name, value);
        ThirdArm?.SetBool(name, value);
    }

    public void SetFloat(string name, float value)
    {
        if (AnimHeroController)
            AnimHeroController!.SetFloat(name, value);
        if (CamHeroControllerCopy)
            CamHeroControllerCopy!.SetFloat(name, value);
        ThirdArm?.SetFloat(name, value);
    }

    /// <summary>A float of the body animator; 0 without one.</summary>
    public float GetFloat(string name) => AnimHeroController ? AnimHeroController!.GetFloat(name) : 0;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        AnimHeroController ? AnimHeroController!.GetCurrentAnimatorStateInfo(layer) : default;

    public void SetAnimUpdateMode(AnimatorUpdateMode mode)
    {
        if (AnimHeroController)
            AnimHeroController!.UpdateMode = mode;
        if (CamHeroControllerCopy)
            CamHeroControllerCopy!.UpdateMode = mode;
        if (ThirdArm is { } arm)
            arm.UpdateMode = mode;
    }

    public void Fire(Action? done)
    {
        IsFiring = true;
        if (done is not null)
            FireDone += done;
        SetTrigger("IsFireNow");
        ReloadGunAnimationSkip();
    }

    /// <summary>Starts a reload; the done callback runs at <paramref name="doneTime"/> seconds or at the state's end.</summary>
    public void Reload(Action<bool>? done, float doneTime, float reloadTime)
    {
        IsReloading = true;
        if (done is not null)
            ReloadDone += done;
        ResetTrigger("IsFireNow");
        float length = AnimationClipReload?.Length ?? 1;
        if (AnimHeroController)
            AnimHeroController!.SetFloat("MultiSpeedReload", reloadTime > 0 ? length / reloadTime : 1);
        SetTrigger("IsReload");
        ReloadGunAnimationPlay(reloadTime);
        timeReloadDone = doneTime;
    }

    public void MeleeAttack(int attackType, Action? done, float hitTime)
    {
        IsMeleeAttacking = true;
        if (done is not null)
            MeleeAttackDone += done;
        SetFloat("AttackType", attackType);
        SetTrigger("IsAttackNow");
        timeAffectMeleeAttack = hitTime;
        OnAttackLeftRight();
    }

    /// <summary>Plays the slash trail of the current attack type.</summary>
    public void OnAttackLeftRight()
    {
        if (HeroInGameInputRef.Instance is null || !AnimHeroController || Hero is null)
            return;
        float type = AnimHeroController!.GetFloat("AttackType");
        var slashes = Hero.MySlashs;
        if (type >= 0 && type < slashes.Length)
            slashes[(int)type]?.Play();
    }

    public void UseGrenade(Action? done, float maxTimeHold, float throwReleaseTime)
    {
        IsUsingGrenade = true;
        if (done is not null)
            ThrowGrenadeDone += done;
        SetTrigger("IsUseGrenade");
        maxTimeHoldGrenade = maxTimeHold;
        maxTimeThrowReleaseGrenade = throwReleaseTime;
    }

    public void ThrowGrenade()
    {
        if (!IsUsingGrenade)
            return;
        IsUsingGrenade = false;
        IsThrowingGrenade = true;
        SetTrigger("IsThrowGrenade");
    }

    public void SetAnimHunterPushedBack(bool value) => SetBool("IsPushedBack", value);

    public void SetAnimHunterAttackAllDead(bool value) => SetBool("IsHunterAttackAllDead", value);

    // State messages of the body animator.

    void FireOnStateExit()
    {
        if (!IsFiring)
            return;
        IsFiring = false;
        var done = FireDone;
        FireDone = null;
        done?.Invoke();
    }

    void ReloadOnStateUpdate()
    {
        timeReloadDone -= Time.DeltaTime;
        if (timeReloadDone <= 0)
            ReloadOnStateExit();
    }

    void ReloadOnStateExit()
    {
        if (!IsReloading)
            return;
        IsReloading = false;
        bool cancelled = GetFloat("MultiSpeedReload") > CancelledReloadSpeed;
        var done = ReloadDone;
        ReloadDone = null;
        done?.Invoke(cancelled);
    }

    void MeleeAttackOnStateEnter()
    {
        if (AnimHeroController)
            AnimHeroController!.SetBool("IsAttacking", true);
    }

    void MeleeAttackOnStateUpdate()
    {
        timeAffectMeleeAttack -= Time.DeltaTime;
        if (timeAffectMeleeAttack <= 0)
            MeleeAttackOnStateExit();
    }

    void MeleeAttackOnStateExit()
    {
        if (IsMeleeAttacking)
        {
            IsMeleeAttacking = false;
            var done = MeleeAttackDone;
            MeleeAttackDone = null;
            done?.Invoke();
        }
        if (AnimHeroController)
            AnimHeroController!.SetBool("IsAttacking", false);
    }

    void UseGrenadeOnStateUpdate() => HoldGrenadeOnStateUpdate();

    void HoldGrenadeOnStateUpdate()
    {
        maxTimeHoldGrenade -= Time.DeltaTime;
        if (maxTimeHoldGrenade <= 0 && IsUsingGrenade)
            ThrowGrenade();
    }

    void ThrowGrenadeOnStateUpdate()
    {
        maxTimeThrowReleaseGrenade -= Time.DeltaTime;
        if (maxTimeThrowReleaseGrenade <= 0)
            ReleaseThrow();
    }

    void ThrowGrenadeOnStateExit() => ReleaseThrow();

    void ReleaseThrow()
    {
        if (!IsThrowingGrenade)
            return;
        IsThrowingGrenade = false;
        var done = ThrowGrenadeDone;
        ThrowGrenadeDone = null;
        done?.Invoke();
    }

    void DieOnStateEnter()
    {
        if (Hero is { IsHeroVS: true })
            return;
        HeroInGameInput.Instance?.DieOnStateEnter();
    }

    void DieOnStateExit()
    {
        if (Hero is { IsHeroVS: true })
            return;
        HeroInGameInput.Instance?.DieOnStateExit();
        BattleViewDieExit();
    }

    void DieOnStateNormalTime() => BattleViewLoseDone();

    void DiePauseOnStateNormalTime() { }

    void WinOnStateEnter() => HeroInGameInput.Instance?.WinOnStateEnter();

    void WinOnStateExit() => HeroInGameInput.Instance?.WinOnStateExit();

    void WinOnStateNormalTime() => BattleViewWinDone();

    // The gun model's reload animation, the grab of a hunter and the battle view's end flags.
    /// <summary>The reload animation of the gun model's parts; may be null.</summary>
    [MayBeEmpty("taken from the gun model in hand when it changes, and only a model with moving parts has one")]
    public ReloadGunAnimation? ReloadGunAnimation;

    void ReloadGunAnimationSkip()
    {
        if (ReloadGunAnimation)
            ReloadGunAnimation!.Speed = 999;
    }

    void ReloadGunAnimationPlay(float reloadTime)
    {
        if (ReloadGunAnimation)
            ReloadGunAnimation!.PlayAnimReload(reloadTime);
    }

    /// <summary>The hunter zombie grabs (<paramref name="held"/>) or lets go of the hero.</summary>
    public void SetAnimHunterAttacked(bool held, int releaseCount)
    {
        IsHunterAttacking = held;
        SetBool("IsHunterHeld", held);
        var hub = HeroInGameInputRef.Instance;
        if (held)
            HeroInGameInput.Instance?.OnFireExit(null);
        if (hub?.HeroInBattleViewController is { } view)
            view.IsLockControlByZombie = held;
        var hero = hub?.Hero;
        if (held)
        {
            SetTrigger("IsHunterAttack");
            HeroInGameInput.Instance?.HeroQuickTimeEvent?.Play(releaseCount);
            if (hero is not null && hero.Agent)
                hero.Agent!.Enabled = false;
            IsUsingGrenade = false;
            if (hub?.GrenadeItemController?.GrenadeThrowTrailEffect is { } trail && trail)
                trail.HideLineRenderer();
        }
        else
        {
            ResetTrigger("IsHunterAttack");
            HeroInGameInput.Instance?.HeroQuickTimeEvent?.Stop();
            if (hero is not null && hero.Agent)
            {
                hero.Agent!.Enabled = true;
                hero.Agent.SetDestination(hero.CurDes);
            }
        }
    }

    /// <summary>The inverse-kinematics pass of the body animator hands the hands to the gun.</summary>
    public void OnAnimatorIK(int layer)
    {
        if (RangedWeaponController)
            RangedWeaponController!.OnAnimatorIK(layer);
    }

    static void BattleViewDieExit()
    {
        if (InGameUIView.Instance is { } view)
            view.IsAnimLosePasueGame = false;
    }

    static void BattleViewLoseDone()
    {
        if (InGameUIView.Instance is { } view)
            view.IsAnimLoseDone = true;
    }

    static void BattleViewWinDone()
    {
        if (InGameUIView.Instance is { } view)
            view.IsAnimWinDone = true;
    }
}
