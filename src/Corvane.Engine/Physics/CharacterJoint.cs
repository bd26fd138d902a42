using System.Numerics;
using Corvane.Engine.Scenes;
using Jitter2.Dynamics.Constraints;

namespace Corvane.Engine.Physics;

/// <summary>
/// A ball joint between this object's rigid body and <see cref="ConnectedBody"/>, with a swing cone around
/// <see cref="Axis"/> and limits on the twist about it (degrees). The joint is made from the two bodies' poses when
/// it is first simulated or queried; the joined bodies do not collide unless <see cref="EnableCollision"/> is set.
/// </summary>
public sealed class CharacterJoint : Component
{
    [NotCopied]
    Constraint? ball;

    [NotCopied]
    Constraint? cone;

    [NotCopied]
    Constraint? twist;

    [NotCopied]
    PhysicsWorld? physics;
    Rigidbody? connectedBody;

    /// <summary>The parent body (for a limb, the bone above). Changing it remakes the joint.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Remake();
        }
    }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The twist axis in this object's local space (along the bone).</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Largest angle, in degrees, the axis may swing away from where it started.</summary>
    public float SwingLimit { get; set; } = 45;

    public float LowTwistLimit { get; set; } = -20;

    public float HighTwistLimit { get; set; } = 20;

    public bool EnableCollision { get; set; }

    [field: NotCopied]
    internal Rigidbody? Body { get; private set; }

    public bool IsCreated => ball is not null;

    /// <summary>Remakes the joint from the current poses and settings.</summary>
    public void Remake()
    {
        if (physics is null)
            return;
        Release();
        physics.Register(this);
    }

    internal bool TryCreate(PhysicsWorld world)
    {
        var own = GetComponent<Rigidbody>();
        var other = connectedBody is { IsDestroyed: false } ? connectedBody : null;
        if (own?.Proxy is null || other?.Proxy is null || ReferenceEquals(own, other))
            return false;
        Body = own;
        var solver = world.Solver;
        world.SyncPoseNow(own.Proxy);
        world.SyncPoseNow(other.Proxy);
        var parent = other.Proxy.Jitter;
        var child = own.Proxy.Jitter;
        var anchor = Transform.TransformPoint(Anchor).ToJ();
        var axisWorld = Transform
            .TransformDirection(Axis.LengthSquared() > 1e-12f ? Vector3.Normalize(Axis) : Vector3.UnitY)
            .ToJ();
        var b = solver.CreateConstraint<BallSocket>(parent, child);
        b.Initialize(anchor);
        var c = solver.CreateConstraint<ConeLimit>(parent, child);
        c.Initialize(axisWorld, AngularLimit.FromDegree(0, Math.Clamp(SwingLimit, 0, 179)));
        var t = solver.CreateConstraint<TwistAngle>(parent, child);
        float low = Math.Clamp(MathF.Min(LowTwistLimit, HighTwistLimit), -179, 179);
        float high = Math.Clamp(MathF.Max(LowTwistLimit, HighTwistLimit), -179, 179);
        t.Initialize(axisWorld, axisWorld, AngularLimit.FromDegree(low, high));
        ball = b;
        cone = c;
        twist = t;
        world.OnJointCreated(this, EnableCollision);
        return true;
    }

    internal void Release()
    {
        if (physics is null || ball is null)
            return;
        var solver = physics.Solver;
        if (ball.IsValid)
            solver.Remove(ball);
        if (cone is { IsValid: true })
            solver.Remove(cone);
        if (twist is { IsValid: true })
            solver.Remove(twist);
        ball = cone = twist = null;
        physics.OnJointReleased(this, Body, connectedBody);
    }

    internal override void OnAttached()
    {
        physics = SceneObject.World.GetService<PhysicsWorld>();
        physics?.Register(this);
    }

    internal override void OnDetached() => physics?.Unregister(this);
}
