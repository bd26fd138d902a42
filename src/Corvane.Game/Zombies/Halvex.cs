using System.Numerics;

namespace Corvane.Game.Zombies;

/// <summary>The hunter: leaps at the hero and holds it until the player taps free.</summary>
public class Halvex : Zombie
{
    /// <summary>Velocity of the hunter's current leap, handed to its ragdoll.</summary>
    public Vector3 GetJumpVelocity()
    {
        Pending.Work();
        return Vector3.Zero;
    }

    /// <summary>The hero broke free or the lure ended: the grab is let go.</summary>
    public void AttackCanceled() => Pending.Work();
}
