using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>A zombie's jump controller: spawn and link leaps in the physics step. Enabled only while it flies.</summary>
public class JumpMono : Behaviour
{
    /// <summary>The leap's current velocity; zero when not leaping.</summary>
    public virtual Vector3 GetCurrentVelocity()
    {
        Pending.Work();
        return Vector3.Zero;
    }
}
