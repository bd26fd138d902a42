using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvane.Engine.Physics;

/// <summary>A solver shape that knows the collider it stands for.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}

/// <summary>
/// The solver shape of a box, sphere or capsule collider: its primitive placed in the body's frame (the collider's
/// centre and axis relative to the body's centre of mass). Scale is baked into the primitive's size.
/// </summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape primitive)
    : TransformedShape(primitive, JVector.Zero, JMatrix.Identity),
        IColliderShape
{
    public Collider Owner { get; } = owner;

    public RigidBodyShape Primitive { get; } = primitive;

    Vector3 halfExtents = Vector3.One;
    Quaternion localRotation = Quaternion.Identity;

    /// <summary>Takes the primitive's size and turn in the body after they change.</summary>
    public void Refresh(Quaternion rotation)
    {
        localRotation = rotation;
        halfExtents = Primitive switch
        {
            BoxShape box => box.Size.ToN() * 0.5f,
            SphereShape sphere => new Vector3(sphere.Radius),
            CapsuleShape capsule => new Vector3(capsule.Radius, capsule.Radius + capsule.Length * 0.5f, capsule.Radius),
            _ => Vector3.One,
        };
    }

    /// <summary>Metres added round the box on every side while the tree takes the shape's box (see RefreshTree).</summary>
    public float Margin;

    /// <summary>
    /// The box around the turned primitive, in closed form: bones move every frame, and the general way (through
    /// support points) costs several times as much.
    /// </summary>
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var bodyRotation = orientation.ToN();
        var m = Matrix4x4.CreateFromQuaternion(bodyRotation * localRotation);
        var h = halfExtents;
        var e = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z
        );
        e += new Vector3(Margin);
        var center = position.ToN() + Vector3.Transform(Translation.ToN(), bodyRotation);
        box = new JBoundingBox((center - e).ToJ(), (center + e).ToJ());
    }
}

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class MeshTriangleShape(Collider owner, TriangleMesh mesh, int index)
    : TriangleShape(mesh, index),
        IColliderShape
{
    public Collider Owner { get; } = owner;
}
