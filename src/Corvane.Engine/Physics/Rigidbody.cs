using System.Numerics;
using Corvane.Engine.Scenes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Corvane.Engine.Physics;

/// <summary>
/// Makes its object move under physics together with the colliders on it and below it (down to the next rigid
/// body). A dynamic body's pose is written to the transform after each fixed step; a kinematic body follows its
/// transform instead and reports the velocity of that motion, which it keeps when switched to dynamic.
/// Units: kilograms, metres, seconds; drag is per second.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1;
    float drag;
    float angularDrag = 0.05f;
    float maxAngularVelocity = 50;

    /// <summary>The fastest a dynamic body flies, in metres per second.</summary>
    public const float MaxSpeed = 200;
    bool useGravity = true;
    bool isKinematic;
    bool detectCollisions = true;
    bool reportsStillContacts;
    bool continuousContacts;

    [NotCopied]
    internal PhysicsWorld? Physics;

    [NotCopied]
    internal BodyProxy? Proxy;

    [NotCopied]
    internal int Id;

    [NotCopied]
    internal int Depth;
    internal int Group; // bodies of one ragdoll share a non-zero group and never touch each other

    [NotCopied]
    internal bool Pending;

    /// <summary>The body of the same ragdoll that a joint ties this one to, when that body's bone is an ancestor of this one's.</summary>
    internal Rigidbody? JointParent;

    // Kinematic motion is measured from the transform between fixed steps.
    [NotCopied]
    internal Vector3 KinematicVelocity;

    [NotCopied]
    internal Vector3 KinematicAngularVelocity;

    [NotCopied]
    internal Vector3 LastStepPosition;

    [NotCopied]
    internal Quaternion LastStepRotation = Quaternion.Identity;

    [NotCopied]
    internal bool HasLastStep;

    [NotCopied]
    internal bool DrivenThisStep;

    /// <summary>Linear velocity before the last step, for the relative velocity of contacts.</summary>
    [NotCopied]
    internal Vector3 PreStepVelocity;

    RigidBody? Jitter => Proxy?.Jitter;

    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) && value > 1e-6f ? value : 1e-6f;
            Physics?.MarkDirty(this);
        }
    }

    /// <summary>Linear drag, per second: each step keeps 1 - step × drag of the velocity.</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0, value); }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0, value); }
    }

    /// <summary>
    /// The fastest the body may spin, in radians per second, held at every step. A push near the rim of a thin
    /// limb or a small cut-off piece would otherwise set it turning hundreds of times a second, more than its
    /// joints and contacts can hold.
    /// </summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set { maxAngularVelocity = MathF.Max(0, value); }
    }

    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    /// <summary>
    /// A kinematic body follows its transform and pushes dynamic bodies without being pushed. Switching to dynamic
    /// hands it the velocity its transform last moved with.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            Physics?.SyncStructure();
            isKinematic = value;
            Physics?.OnKinematicChanged(this);
        }
    }

    /// <summary>
    /// On: a kinematic body also reports contact enter, stay and exit with static colliders and other kinematic
    /// bodies, which it can neither push nor be pushed by. Off (the default), only contacts with dynamic bodies
    /// are reported for it.
    /// </summary>
    public bool ReportsStillContacts
    {
        get => reportsStillContacts;
        set => reportsStillContacts = value;
    }

    /// <summary>
    /// On: the path a dynamic body flies over each step is swept as well, so that it meets a collider it would
    /// otherwise pass between two steps (a rocket through a thin limb) and reports that touch as contact enter.
    /// Off (the default), contacts are found where the body stands after each step, which is enough for anything
    /// that moves less than its own depth in one step.
    /// </summary>
    public bool ContinuousContacts
    {
        get => continuousContacts;
        set
        {
            continuousContacts = value;
            if (Jitter is { } body)
                body.EnableCcd = value;
        }
    }

    /// <summary>Off: the body's colliders neither touch nor are touched (queries still see them).</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set => detectCollisions = value;
    }

    /// <summary>Metres per second. For a kinematic body, the velocity its transform moved with over the last step.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (isKinematic || Jitter is null)
                return KinematicVelocity;
            return Jitter.Velocity.ToN();
        }
        set
        {
            if (isKinematic || Jitter is null || Proxy!.Suspended)
            {
                KinematicVelocity = value;
                return;
            }
            Jitter.Velocity = value.ToJ();
        }
    }

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get
        {
            if (isKinematic || Jitter is null)
                return KinematicAngularVelocity;
            return Jitter.AngularVelocity.ToN();
        }
        set
        {
            if (isKinematic || Jitter is null || Proxy!.Suspended)
            {
                KinematicAngularVelocity = value;
                return;
            }
            Jitter.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            if (Physics is null || Proxy is null)
                return Transform.Position;
            Physics.SyncPosesFor(Proxy);
            return Proxy.Jitter.Position.ToN();
        }
    }

    public bool IsSleeping() => Jitter is { } j && !isKinematic && !j.IsActive && j.MotionType == MotionType.Dynamic;

    /// <summary>Puts the body (and the bodies resting with it) to sleep at the next step.</summary>
    public void Sleep() => Jitter?.SetActivationState(false);

    public void WakeUp() => Jitter?.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!PrepareForPush())
            return;
        var impulse = ToImpulse(force, mode).ToJ();
        Jitter!.ApplyImpulse(in impulse, true);
    }

    /// <summary>
    /// Pushes at a world point, which also turns the body. The turn is taken about where the body is now: a body
    /// placed since the last step (one taken from a pool and put where it is needed) is brought there first.
    /// </summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!PrepareForPush())
            return;
        Physics!.SyncPosesFor(Proxy!);
        var impulse = ToImpulse(force, mode).ToJ();
        var at = position.ToJ();
        Jitter!.ApplyImpulse(in impulse, in at, true);
    }

    /// <summary>Turns the body about a world axis (newton-metres for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!PrepareForPush())
            return;
        float dt = Physics!.FixedStep;
        ref var data = ref Jitter!.Data;
        JVector t = torque.ToJ();
        JVector change = mode switch
        {
            ForceMode.Force => JVector.Transform(t * dt, data.InverseInertiaWorld),
            ForceMode.Impulse => JVector.Transform(t, data.InverseInertiaWorld),
            ForceMode.Acceleration => t * dt,
            _ => t,
        };
        Jitter.AngularVelocity += change;
        Jitter.SetActivationState(true);
    }

    /// <summary>
    /// A blast at <paramref name="position"/>: pushes at the point of the body's colliders nearest to it, away from a
    /// centre lowered by <paramref name="upwardsModifier"/> (so the body is also lifted), with strength falling
    /// linearly to zero at <paramref name="radius"/>. A radius of 0 reaches any distance at full strength.
    /// </summary>
    public void AddExplosionForce(
        float force,
        Vector3 position,
        float radius,
        float upwardsModifier = 0,
        ForceMode mode = ForceMode.Force
    )
    {
        if (!PrepareForPush())
            return;
        Physics!.SyncPosesFor(Proxy!);
        Vector3 at = Physics.ClosestPointOnBody(Proxy!, position);
        float distance = Vector3.Distance(at, position);
        if (radius > 0 && distance > radius)
            return;
        float strength = radius > 0 ? force * (1 - distance / radius) : force;
        Vector3 away = at - (position - Vector3.UnitY * upwardsModifier);
        float length = away.Length();
        Vector3 direction = length > 1e-6f ? away / length : Vector3.UnitY;
        AddForceAtPosition(direction * strength, at, mode);
    }

    bool PrepareForPush()
    {
        if (Physics is null || Proxy is null || IsDestroyed)
            return false;
        Physics.SyncStructure();
        return !isKinematic && !Proxy.Suspended;
    }

    Vector3 ToImpulse(Vector3 v, ForceMode mode)
    {
        float dt = Physics!.FixedStep;
        return mode switch
        {
            ForceMode.Force => v * dt,
            ForceMode.Acceleration => v * (mass * dt),
            ForceMode.Impulse => v,
            _ => v * mass,
        };
    }

    /// <summary>
    /// Gravity and drag for one step, applied here rather than by the solver so that free flight follows the step
    /// rule that trajectory predictors use: v' = d (v + dt g) and p' = p + dt v', with d = clamp(1 - dt drag, 0, 1).
    /// </summary>
    internal void ApplyGravityAndDrag(float dt, JVector gravity)
    {
        var body = Jitter;
        if (body is null || !body.IsActive)
            return;
        ref var data = ref body.Data;
        var v = data.Velocity;
        if (useGravity)
            v += gravity * dt;
        v *= Math.Clamp(1 - dt * drag, 0, 1);
        // A body pushed out of a deep overlap can be thrown at any speed by the solver, and a runaway feeds on
        // itself until its numbers are no longer finite, which stops every later physics step. No body of the game
        // moves this fast on its own.
        float speed = v.Length();
        if (!float.IsFinite(speed))
            v = JVector.Zero;
        else if (speed > MaxSpeed)
            v *= MaxSpeed / speed;
        data.Velocity = v;
        var w = data.AngularVelocity * Math.Clamp(1 - dt * angularDrag, 0, 1);
        float spin = w.Length();
        if (!float.IsFinite(spin))
            w = JVector.Zero;
        else if (spin > maxAngularVelocity)
            w *= maxAngularVelocity / spin;
        data.AngularVelocity = w;
    }

    internal MotionType WantedMotion => isKinematic ? MotionType.Kinematic : MotionType.Dynamic;

    /// <summary>A copied ragdoll gets a group of its own, shared by the copies of one original group.</summary>
    protected internal override void CopyFrom(Component source, ICopyMap map)
    {
        base.CopyFrom(source, map);
        if (Jitter is { } body)
            body.EnableCcd = continuousContacts;
        if (Group != 0 && source is Rigidbody { Physics: { } physics })
            Group = physics.GroupForCopy(Group, map);
    }

    internal override void OnAttached()
    {
        Physics = SceneObject.World.GetService<PhysicsWorld>();
        Physics?.Register(this);
    }

    internal override void OnDetached() => Physics?.Unregister(this);

    internal override void OnHierarchyActiveChanged(bool active) => Physics?.MarkDirty(this);
}
