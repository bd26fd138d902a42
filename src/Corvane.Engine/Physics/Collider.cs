using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvane.Engine.Physics;

/// <summary>
/// A shape that casts, overlaps and contacts see. Without a rigid body on its object or an ancestor it is static;
/// static and kinematic colliders follow their transform whenever the world is queried or stepped, so colliders on
/// animated bones are hit where the pose puts them. Sizes are in the transform's local units.
/// </summary>
public abstract class Collider : Component
{
    bool enabled = true;
    bool isTrigger;
    Vector3 center;
    PhysicsMaterial? material;

    [NotCopied]
    internal PhysicsWorld? Physics;

    [NotCopied]
    internal int Id;

    [NotCopied]
    internal BodyProxy? Body;

    [NotCopied]
    internal BodyProxy? OwnStaticBody;

    [NotCopied]
    internal Rigidbody? Attached;

    [NotCopied]
    internal ColliderShape? Shape;

    [NotCopied]
    internal bool Pending;

    [NotCopied]
    internal bool InTriggerList;

    /// <summary>Placement in the body's frame (metres, rotation), before the centre-of-mass shift.</summary>
    [NotCopied]
    internal Vector3 BodyOffset;

    [NotCopied]
    internal Quaternion BodyRotation = Quaternion.Identity;

    [NotCopied]
    internal int SyncedVersion = -1;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            MarkChanged();
        }
    }

    /// <summary>A trigger reports overlaps but never pushes or is pushed.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            MarkChanged();
        }
    }

    /// <summary>Centre of the shape in the transform's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkChanged();
        }
    }

    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            MarkChanged();
        }
    }

    /// <summary>The rigid body this collider moves with: the nearest one on its object or an ancestor.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            Physics?.SyncStructure();
            return Attached is { IsDestroyed: false } ? Attached : null;
        }
    }

    /// <summary>Enabled, alive and on an object that is active in the hierarchy.</summary>
    public bool IsLive => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>The world-space box around the collider at its current pose.</summary>
    public Bounds Bounds
    {
        get
        {
            GetBounds(out var min, out var max);
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>The world-space box around the collider at its current pose, as corners.</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        if (Physics is null || !Physics.PrepareCollider(this))
        {
            min = max = Transform.Position;
            return;
        }
        GetBoundsInternal(out min, out max);
    }

    internal virtual void GetBoundsInternal(out Vector3 min, out Vector3 max)
    {
        var box = Shape!.WorldBoundingBox;
        min = box.Min.ToN();
        max = box.Max.ToN();
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        if (Physics is null || !Physics.PrepareCollider(this))
            return Transform.Position;
        return ClosestPointInternal(position);
    }

    internal virtual Vector3 ClosestPointInternal(Vector3 position)
    {
        var shape = (RigidBodyShape)Shape!;
        var body = Body!.Jitter;
        var point = SupportPrimitives.CreatePoint();
        JQuaternion identity = JQuaternion.Identity;
        JQuaternion orientation = body.Orientation;
        JVector p = position.ToJ();
        JVector bodyPosition = body.Position;
        if (
            !NarrowPhase.Distance(
                in point,
                in shape,
                in identity,
                in orientation,
                in p,
                in bodyPosition,
                out _,
                out var onShape,
                out _,
                out _
            )
        )
            return position; // overlapping: the point is inside
        return onShape.ToN();
    }

    /// <summary>Casts a ray against this collider alone, ignoring layers and its trigger flag.</summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity
    )
    {
        hit = default;
        if (Physics is null || !Physics.PrepareCollider(this))
            return false;
        float length = direction.Length();
        if (length < 1e-12f)
            return false;
        var dir = direction / length;
        if (!RaycastInternal(origin, dir, out var normal, out float distance) || distance > maxDistance)
            return false;
        hit = new RaycastHit
        {
            Point = origin + dir * distance,
            Normal = normal,
            Distance = distance,
            Collider = this,
        };
        return true;
    }

    /// <summary>Ray against the solver shape(s); a ray starting inside reports nothing.</summary>
    internal virtual bool RaycastInternal(Vector3 origin, Vector3 dir, out Vector3 normal, out float distance)
    {
        JVector o = origin.ToJ();
        JVector d = dir.ToJ();
        bool hit = Shape!.RayCast(in o, in d, out var n, out distance);
        normal = n.ToN();
        return hit && normal != Vector3.Zero;
    }

    /// <summary>Creates the solver primitive at unit scale; sizes are set by <see cref="UpdatePrimitive"/>.</summary>
    internal abstract RigidBodyShape CreatePrimitive();

    /// <summary>Sizes the primitive for the transform's world scale (absolute, per axis).</summary>
    internal abstract void UpdatePrimitive(RigidBodyShape primitive, Vector3 scale);

    /// <summary>The primitive's own turn within the collider's frame (a capsule's axis).</summary>
    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    internal void MarkChanged() => Physics?.MarkDirty(this);

    internal override void OnAttached()
    {
        Physics = SceneObject.World.GetService<PhysicsWorld>();
        Physics?.Register(this);
    }

    internal override void OnDetached() => Physics?.Unregister(this);

    internal override void OnHierarchyActiveChanged(bool active) => MarkChanged();

    /// <summary>Smallest size a shape is given, so that zero scale stays valid for the solver (metres).</summary>
    internal const float MinimumSize = 1e-4f;
}
