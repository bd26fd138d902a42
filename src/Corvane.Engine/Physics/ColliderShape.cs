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
internal sealed partial class ColliderShape(Collider owner, RigidBodyShape primitive)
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

internal sealed partial class ColliderShape
{
    /// <summary>
    /// Where a sphere of <paramref name="radius"/> moving from <paramref name="from"/> along the unit
    /// <paramref name="way"/> first meets this shape, its body placed at <paramref name="position"/> turned by
    /// <paramref name="orientation"/>, in closed form: true with the first contact within
    /// <paramref name="maxDistance"/> (distance 0 and no normal when the sphere starts inside), false for a miss,
    /// null when the primitive has none (a box), so the general sweep answers. The normal points from the sphere into
    /// the shape, as the solver's does.
    /// </summary>
    public bool? SweepSphere(
        in JQuaternion orientation,
        in JVector position,
        Vector3 from,
        Vector3 way,
        float radius,
        float maxDistance,
        out Vector3 point,
        out Vector3 normal,
        out float distance
    )
    {
        (point, normal, distance) = (default, default, 0);
        var bodyRotation = orientation.ToN();
        var center = position.ToN() + Vector3.Transform(Translation.ToN(), bodyRotation);
        float reach;
        Vector3 a,
            b;
        switch (Primitive)
        {
            case SphereShape sphere:
                reach = sphere.Radius;
                (a, b) = (center, center);
                break;
            case CapsuleShape capsule:
                reach = capsule.Radius;
                var axis = Vector3.Transform(Vector3.UnitY, bodyRotation * localRotation) * (capsule.Length * 0.5f);
                (a, b) = (center - axis, center + axis);
                break;
            case BoxShape:
                return SweepSphereBox(
                    bodyRotation * localRotation,
                    center,
                    from,
                    way,
                    radius,
                    maxDistance,
                    out point,
                    out normal,
                    out distance
                );
            default:
                return null;
        }
        float grown = reach + radius;
        if (Vector3.DistanceSquared(from, ClosestOnSegment(from, a, b)) <= grown * grown)
            return true;
        float best = float.PositiveInfinity;
        RayMeetsSphere(from, way, a, grown, ref best);
        if (b != a)
        {
            RayMeetsSphere(from, way, b, grown, ref best);
            RayMeetsCylinder(from, way, a, b, grown, ref best);
        }
        if (!(best <= maxDistance))
            return false;
        var at = from + way * best;
        var onAxis = ClosestOnSegment(at, a, b);
        var outward = at - onAxis;
        float length = outward.Length();
        outward = length > 1e-12f ? outward / length : -way;
        point = onAxis + outward * reach;
        normal = -outward;
        distance = best;
        return true;
    }

    /// <summary>
    /// The sphere's sweep against the box turned by <paramref name="turn"/> round <paramref name="center"/>: the ray
    /// of its centre against the box grown by the radius, whose edges and corners are rounded. Where the ray enters
    /// the grown box beside an edge or a corner, that edge's capsule (or the nearest of the corner's three) decides.
    /// </summary>
    bool SweepSphereBox(
        Quaternion turn,
        Vector3 center,
        Vector3 from,
        Vector3 way,
        float radius,
        float maxDistance,
        out Vector3 point,
        out Vector3 normal,
        out float distance
    )
    {
        (point, normal, distance) = (default, default, 0);
        var inverse = Quaternion.Conjugate(turn);
        var o = Vector3.Transform(from - center, inverse);
        var w = Vector3.Transform(way, inverse);
        var h = halfExtents;
        if (Vector3.DistanceSquared(o, Vector3.Clamp(o, -h, h)) <= radius * radius)
            return true;
        var grown = h + new Vector3(radius);
        float enter = 0,
            leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis],
                wa = w[axis];
            if (MathF.Abs(wa) < 1e-12f)
            {
                if (MathF.Abs(oa) > grown[axis])
                    return false;
                continue;
            }
            float t0 = (-grown[axis] - oa) / wa,
                t1 = (grown[axis] - oa) / wa;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return false;
        }
        var at = o + w * enter;
        // Which sides of the box itself the entry lies beyond: one at most is a face.
        int beyond = 0,
            outside = 0;
        for (int axis = 0; axis < 3; axis++)
            if (MathF.Abs(at[axis]) > h[axis])
            {
                beyond++;
                outside |= 1 << axis;
            }
        float t = enter;
        if (beyond >= 2)
        {
            // The corner nearest the entry, and the edges through it along each axis the entry lies beyond.
            var corner = new Vector3(at.X < 0 ? -h.X : h.X, at.Y < 0 ? -h.Y : h.Y, at.Z < 0 ? -h.Z : h.Z);
            t = float.PositiveInfinity;
            for (int axis = 0; axis < 3; axis++)
            {
                // An edge region's one edge runs along the axis within the box; a corner's three along all axes.
                if (beyond == 2 && (outside & (1 << axis)) != 0)
                    continue;
                var other = corner;
                other[axis] = -corner[axis];
                RayMeetsSphere(o, w, corner, radius, ref t);
                RayMeetsSphere(o, w, other, radius, ref t);
                RayMeetsCylinder(o, w, corner, other, radius, ref t);
            }
            if (float.IsPositiveInfinity(t))
                return false;
        }
        if (!(t <= maxDistance))
            return false;
        var hitCentre = o + w * t;
        var onBox = Vector3.Clamp(hitCentre, -h, h);
        var outward = hitCentre - onBox;
        float length = outward.Length();
        outward = length > 1e-12f ? outward / length : -w;
        point = center + Vector3.Transform(onBox, turn);
        normal = -Vector3.Transform(outward, turn);
        distance = t;
        return true;
    }

    static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var d = b - a;
        float dd = d.LengthSquared();
        if (dd <= 0)
            return a;
        return a + d * Math.Clamp(Vector3.Dot(p - a, d) / dd, 0, 1);
    }

    /// <summary>Lowers <paramref name="best"/> to where the ray first enters the sphere, when it does so ahead.</summary>
    static void RayMeetsSphere(Vector3 from, Vector3 way, Vector3 center, float radius, ref float best)
    {
        var m = from - center;
        float b = Vector3.Dot(m, way);
        float c = m.LengthSquared() - radius * radius;
        float disc = b * b - c;
        if (disc < 0)
            return;
        float t = -b - MathF.Sqrt(disc);
        if (t >= 0 && t < best)
            best = t;
    }

    /// <summary>Lowers <paramref name="best"/> to where the ray first enters the round side between the two ends.</summary>
    static void RayMeetsCylinder(Vector3 from, Vector3 way, Vector3 a, Vector3 b, float radius, ref float best)
    {
        var d = b - a;
        var m = from - a;
        float dd = Vector3.Dot(d, d),
            md = Vector3.Dot(m, d),
            nd = Vector3.Dot(way, d),
            mn = Vector3.Dot(m, way);
        float qa = dd - nd * nd;
        if (qa < 1e-9f * dd)
            return; // along the axis: only the ends can be met
        float qb = dd * mn - nd * md;
        float qc = dd * (m.LengthSquared() - radius * radius) - md * md;
        float disc = qb * qb - qa * qc;
        if (disc < 0)
            return;
        float t = (-qb - MathF.Sqrt(disc)) / qa;
        float along = md + t * nd;
        if (t >= 0 && along >= 0 && along <= dd && t < best)
            best = t;
    }
}

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class MeshTriangleShape(Collider owner, TriangleMesh mesh, int index)
    : TriangleShape(mesh, index),
        IColliderShape
{
    public Collider Owner { get; } = owner;
}
