/*
 * Holds a box's local edge lengths; setting them marks the collider changed, and UpdatePrimitive
 * writes them, scaled, into the solver's box.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvane.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, local units) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // Negative edges are mirrored to positive, so the stored size has no negative
            // component.
            size = Vector3.Abs(value);
            MarkChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive() => new BoxShape(1f);

    internal override void UpdatePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        // Flat edges are raised to MinimumSize: size (2, 0, 1) at scale 3 gives (6, 0.0001, 3).
        var s = Vector3.Max(size * scale, new Vector3(MinimumSize));
        ((BoxShape)primitive).Size = new JVector(s.X, s.Y, s.Z);
    }
}
