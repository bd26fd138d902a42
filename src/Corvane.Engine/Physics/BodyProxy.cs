using System.Numerics;
using Corvane.Engine.Scenes;
using Jitter2.Dynamics;

namespace Corvane.Engine.Physics;

/// <summary>
/// One solver body and the transform it follows: a rigid body's, or a lone static collider's. The solver body sits
/// at the centre of mass <see cref="Com"/> (metres, in the transform's unscaled frame).
/// </summary>
internal sealed class BodyProxy(RigidBody jitter, Transform transform, Rigidbody? owner)
{
    public readonly RigidBody Jitter = jitter;
    public readonly Transform Transform = transform;
    public readonly Rigidbody? Owner = owner;
    public readonly List<Collider> Colliders = [];
    public Vector3 Com;
    public Vector3 Scale = Vector3.One;

    /// <summary>The transform version last copied into the solver body; -1 forces a copy.</summary>
    public int SyncedVersion = -1;

    /// <summary>Set while the owner's object is inactive: the body is frozen as static and sees nothing.</summary>
    public bool Suspended;

    /// <summary>Whether some collider sits on another transform than the body's, so it must follow its own.</summary>
    public bool HasChildColliders;

    /// <summary>The ragdoll group the owner belongs to, or null; see <see cref="PhysicsWorld"/>'s pose groups.</summary>
    public PoseGroup? PoseGroup;
}
