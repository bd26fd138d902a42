using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvane.Engine.Physics;

/// <summary>
/// Keeps the solver to the world's rules: triggers never push, and the layer matrix, ignored pairs, joints and
/// switched-off colliders are respected. Checked at both phases, so a rule changed at run time holds at once.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld physics, INarrowPhaseFilter? inner)
    : IBroadPhaseFilter,
        INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is IColliderShape a && proxyB is IColliderShape b && Allows(a.Owner, b.Owner);

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        if (shapeA is not IColliderShape a || shapeB is not IColliderShape b || !Allows(a.Owner, b.Owner))
            return false;
        return inner is null || inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }

    bool Allows(Collider a, Collider b) => !a.IsTrigger && !b.IsTrigger && physics.CanTouch(a, b);
}
