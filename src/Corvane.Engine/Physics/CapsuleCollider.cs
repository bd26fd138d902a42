using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Corvane.Engine.Physics;

/// <summary>
/// A capsule along <see cref="Axis"/>: <see cref="Height"/> is the full length including both caps, never less
/// than twice the radius. Local units; the radius scales with the larger of the two other axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    CapsuleAxis axis = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Abs(value);
            MarkChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = MathF.Abs(value);
            MarkChanged();
        }
    }

    public CapsuleAxis Axis
    {
        get => axis;
        set
        {
            axis = value;
            MarkChanged();
        }
    }

    // The solver's capsule runs along its local Y; these turn Y onto X or Z.
    static readonly Quaternion YToX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
    static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    internal override Quaternion PrimitiveRotation =>
        axis switch
        {
            CapsuleAxis.X => YToX,
            CapsuleAxis.Z => YToZ,
            _ => Quaternion.Identity,
        };

    internal override RigidBodyShape CreatePrimitive() => new CapsuleShape(0.5f, 1f);

    internal override void UpdatePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        (float along, float across) = axis switch
        {
            CapsuleAxis.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        float r = MathF.Max(radius * across, MinimumSize);
        float length = MathF.Max(height * along - 2 * r, 0);
        var capsule = (CapsuleShape)primitive;
        capsule.Radius = r;
        capsule.Length = length;
    }
}
