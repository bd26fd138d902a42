using System.Numerics;

namespace Corvane.Game.Zombies;

/// <summary>The jumper: leaps between marked positions toward the hero.</summary>
public class ZombieJumper : Zombie
{
    /// <summary>Velocity of the current leap, handed to its ragdoll.</summary>
    public Vector3 GetJumpVelocity()
    {
        Pending.Work();
        return Vector3.Zero;
    }
}
