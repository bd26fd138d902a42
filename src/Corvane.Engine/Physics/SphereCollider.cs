/*
 * Keeps a sphere's local radius and writes its scaled value into a physics shape that is created
 * once at unit size and resized afterwards.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Corvane.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> (local units, scaled by the largest axis scale).</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            // A negative radius is stored as its magnitude: -2 becomes 2.
            radius = MathF.Abs(value);
            MarkChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive() => new SphereShape(1f);

    internal override void UpdatePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        // With radius 0.5 and scale (1, 3, 2), s is 3 and the shape's radius 1.5, unless
        // MinimumSize is larger.
        float s = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        ((SphereShape)primitive).Radius = MathF.Max(radius * s, MinimumSize);
    }
}
