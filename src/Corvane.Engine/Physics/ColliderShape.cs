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
}

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class MeshTriangleShape(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner { get; } = owner;
}
