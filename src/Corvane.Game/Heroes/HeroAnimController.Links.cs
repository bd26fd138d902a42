using Corvane.Game.Screens.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

// What the animation facade asks of the gun model, the grab prompt and the battle view.
public partial class HeroAnimController
{
    /// <summary>The reload animation of the gun model's parts; may be null.</summary>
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
            GrenadeThrowTrailEffect.HideLineRenderer();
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
