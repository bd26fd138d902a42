using System.Numerics;

namespace Corvane.Content.Kit.Guns;

/// <summary>
/// One part of a gun, with its own outline and finish. <see cref="Build"/> draws it at its mount, given what the
/// receiver it hangs on looks like.
/// </summary>
public abstract record GunPart(GunFinish Finish)
{
    public abstract void Build(GunFrame frame, Receiver receiver);

    /// <summary>Side outline points (z forward, y up) for extrusion; a helper for parts that are cut from a plate.</summary>
    protected static Vector2 P(float z, float y) => new(z, y);
}
