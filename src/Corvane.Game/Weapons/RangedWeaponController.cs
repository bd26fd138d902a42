using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>The gun in the hero's hands: its model, its stat copy, the gun change and the hands on the grips.</summary>
public class RangedWeaponController : Behaviour
{
    /// <summary>The inverse-kinematics pass of the body animator.</summary>
    public void OnAnimatorIK(int layer) => Pending.Work();

    /// <summary>Copies the stats of the gun in hand into the fire controller; returns that gun, or none.</summary>
    public ActiveGun? SetGunStat(Heroes.Hero hero)
    {
        Pending.Work();
        return null;
    }

    /// <summary>The hands reach the gun's grips from this frame.</summary>
    public bool IsReadySetPos;

    /// <summary>The frame until which the hand weights ramp up.</summary>
    public int CountFrameIKWeight1;

    public void SetupEffectGun() => Pending.Work();
}
