using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvane.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A cast at most this long (metres) is a test of what it starts inside.
    const float ZeroLength = 1e-6f;
    const float FarAway = 1e7f;

    readonly List<IDynamicTreeProxy> candidates = [];
    DynamicTree.RayCastFilterPre rayPre = null!;
    DynamicTree.RayCastFilterPost rayPost = null!;
    DynamicTree.SweepCastFilterPre sweepPre = null!;
    int queryMask;
    bool queryTriggers;

    void CreateQueryFilters()
    {
        rayPre = proxy => proxy is IColliderShape s && Accepts(s.Owner);
        rayPost = static result => result.Normal != JVector.Zero; // a ray does not see what it starts inside
        sweepPre = proxy => proxy is IColliderShape s && Accepts(s.Owner);
    }

    /// <summary>
    /// Brings up what a query over <paramref name="layerMask"/> may meet: the bodies on those layers, and the
    /// resting groups near the capsule from <paramref name="from"/> to <paramref name="to"/> with
    /// <paramref name="radius"/> that the query sweeps.
    /// </summary>
    void BeginQuery(
        int layerMask,
        QueryTriggerInteraction triggers,
        Vector3 from,
        Vector3 to,
        float radius,
        bool nearestOnly = false
    )
    {
        EndWaiting(); // a query that ended early leaves nothing hidden
        SyncPoses(layerMask);
        if (nearestOnly)
            FindGroupsAlong(layerMask, from, to, radius);
        else
            WakeGroupsAlong(layerMask, from, to, radius);
        queryMask = layerMask;
        queryTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => QueriesHitTriggers,
        };
    }

    bool Accepts(Collider c) => AcceptsPlaced(c) && !IsWaiting(c);

    /// <summary>
    /// Puts what the tree found in the order its shapes were made. The tree lists them in the order of its
    /// branches, which follow the order shapes last went back into it; the solver decides that from its islands,
    /// which it merges in the order of a pair set hashed with the runtime's per-process seed. Without this, an
    /// overlap would list colliders in another order in every process, a full buffer would keep others, and hits
    /// at one distance would come in another order.
    /// </summary>
    internal static void InCreationOrder(List<IDynamicTreeProxy> found)
    {
        if (found.Count > 1)
            found.Sort(ByCreation);
    }

    static readonly Comparison<IDynamicTreeProxy> ByCreation = static (a, b) => IdOf(a).CompareTo(IdOf(b));

    static ulong IdOf(IDynamicTreeProxy proxy) => proxy is Shape shape ? shape.ShapeId : ulong.MaxValue;

    /// <summary>Whether the running query takes a collider, leaving aside whether its group waits.</summary>
    bool AcceptsPlaced(Collider c) =>
        c.IsLive && (queryMask & (1 << (c.SceneObject.Layer & 31))) != 0 && (queryTriggers || !c.IsTrigger);

    static bool Normalise(ref Vector3 direction, ref float maxDistance)
    {
        float length = direction.Length();
        if (length < 1e-12f)
        {
            direction = Vector3.Zero;
            maxDistance = 0;
            return false;
        }
        direction /= length;
        if (float.IsNaN(maxDistance) || maxDistance < 0)
            maxDistance = 0;
        maxDistance = MathF.Min(maxDistance, FarAway);
        return true;
    }

    static Vector3 InsideNormal(Vector3 direction) => direction == Vector3.Zero ? Vector3.UnitY : -direction;

    // ---- Rays ----

    /// <summary>
    /// The nearest collider along a ray. A ray does not see a collider it starts inside, except a ray of length 0
    /// (or without direction), which reports exactly what contains its origin.
    /// </summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal
    )
    {
        hit = default;
        Normalise(ref direction, ref maxDistance);
        bool nearest = maxDistance > ZeroLength;
        BeginQuery(layerMask, triggers, origin, origin + direction * maxDistance, 0, nearest);
        if (!nearest)
            return NearestContaining(origin, direction, ref hit);
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        do
        {
            found = jitter.DynamicTree.RayCast(
                origin.ToJ(),
                direction.ToJ(),
                maxDistance,
                rayPre,
                rayPost,
                out proxy,
                out normal,
                out lambda
            );
        } while (WakeNextBefore(found ? lambda : maxDistance));
        if (!found)
            return false;
        hit = new RaycastHit
        {
            Point = origin + direction * lambda,
            Normal = normal.ToN(),
            Distance = lambda,
            Collider = ((IColliderShape)proxy!).Owner,
        };
        return true;
    }

    /// <summary>Every collider along a ray into <paramref name="results"/>, nearest first; returns how many.</summary>
    public int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        RaycastHit[] results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal
    )
    {
        ArgumentNullException.ThrowIfNull(results);
        Normalise(ref direction, ref maxDistance);
        BeginQuery(layerMask, triggers, origin, origin + direction * maxDistance, 0);
        if (maxDistance <= ZeroLength)
            return AllContaining(origin, direction, results);
        candidates.Clear();
        JVector o = origin.ToJ(),
            d = direction.ToJ();
        jitter.DynamicTree.Query(candidates, in o, in d);
        InCreationOrder(candidates);
        int count = 0;
        Collider? lastMesh = null;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not IColliderShape { Owner: var c } || !Accepts(c))
                continue;
            if (c is MeshCollider)
            {
                // One hit per mesh: its nearest triangle.
                if (ReferenceEquals(c, lastMesh) || Contains(results, count, c))
                    continue;
                lastMesh = c;
            }
            if (!c.RaycastInternal(origin, direction, out var normal, out float lambda) || lambda > maxDistance)
                continue;
            var hit = new RaycastHit
            {
                Point = origin + direction * lambda,
                Normal = normal,
                Distance = lambda,
                Collider = c,
            };
            count = InsertByDistance(results, count, hit);
        }
        return count;
    }

    // ---- Sphere and box casts ----

    /// <summary>
    /// The nearest collider met by a sphere moved along a direction. A collider the sphere starts in is met at
    /// distance 0; a cast of length 0 reports only those.
    /// </summary>
    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal
    )
    {
        hit = default;
        Normalise(ref direction, ref maxDistance);
        BeginQuery(layerMask, triggers, origin, origin + direction * maxDistance, radius, nearestOnly: true);
        radius = MathF.Max(radius, Collider.MinimumSize);
        JVector o = origin.ToJ();
        JVector d = (direction == Vector3.Zero ? Vector3.UnitZ : direction).ToJ();
        bool found;
        IDynamicTreeProxy? proxy;
        JVector onShape,
            normal;
        float lambda;
        found = jitter.DynamicTree.SweepCastSphere(
            radius,
            in o,
            in d,
            maxDistance,
            sweepPre,
            null,
            out proxy,
            out _,
            out onShape,
            out normal,
            out lambda
        );
        Collider? met = found ? ((IColliderShape)proxy!).Owner : null;
        if (waitingGroups.Count > 0)
        {
            // The groups on the way that the tree did not see, nearest first, each met where its bones are now.
            var sphere = SupportPrimitives.CreateSphere(radius);
            float best = found ? lambda : maxDistance;
            for (int i = 0; i < waitingGroups.Count && waitingGroups[i].Entry <= best; i++)
            {
                var g = waitingGroups[i];
                if (!CanPlaceAlone(g))
                {
                    // Brought up in the tree, and the tree asked again.
                    g.WaitingForQuery = 0;
                    SyncGroup(g);
                    if (
                        !jitter.DynamicTree.SweepCastSphere(
                            radius,
                            in o,
                            in d,
                            best,
                            sweepPre,
                            null,
                            out var again,
                            out _,
                            out var p,
                            out var n,
                            out float l
                        ) || !(l <= best)
                    )
                        continue;
                    (met, onShape, normal, lambda, best) = (((IColliderShape)again!).Owner, p, n, l, l);
                }
                else if (SweepGroup(g, ref sphere, radius, o, d, best, out var c, out var p, out var n, out float l))
                    (met, onShape, normal, lambda, best) = (c, p, n, l, l);
            }
        }
        if (met is not null && !(lambda > 0))
        {
            var sphere = SupportPrimitives.CreateSphere(radius);
            met = FirstMadeInside(ref sphere, Quaternion.Identity, origin, new Vector3(radius), met);
        }
        EndWaiting();
        if (met is null)
            return false;
        hit = MakeSweepHit(met, origin, direction, onShape, normal, lambda);
        return true;
    }

    /// <summary>
    /// Of the colliders that a cast starts inside, all met at a distance of 0, the one made first (else
    /// <paramref name="met"/>): the tree's own pass meets whichever its branches hold first, which differs from
    /// process to process (see <see cref="InCreationOrder"/>).
    /// </summary>
    Collider FirstMadeInside<T>(ref T support, Quaternion orientation, Vector3 center, Vector3 extent, Collider met)
        where T : ISupportMappable
    {
        var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
        candidates.Clear();
        jitter.DynamicTree.Query(candidates, in box);
        InCreationOrder(candidates);
        JQuaternion q = orientation.ToJ();
        JVector p = center.ToJ();
        for (int i = 0; i < candidates.Count; i++)
            if (
                candidates[i] is IColliderShape { Owner: var c }
                && Accepts(c)
                && OverlapsShape(ref support, q, p, (RigidBodyShape)candidates[i])
            )
                return c;
        return met;
    }

    /// <summary>
    /// Whether a waiting group's bones can be met where their transforms are without bringing them up: it was brought
    /// up before (so its sphere is measured and the tree holds it round <see cref="PoseGroup.PlacedAnchor"/>), each
    /// collider is a box, sphere or capsule on its body's own transform, and no scale changed.
    /// </summary>
    static bool CanPlaceAlone(PoseGroup g)
    {
        if (!g.Plain || g.Reach < 0)
            return false;
        for (int i = 0; i < g.Proxies.Count; i++)
            if (Vector3.Abs(g.Proxies[i].Transform.LossyScale) != g.Proxies[i].Scale)
                return false;
        return true;
    }

    /// <summary>
    /// The nearest of a waiting group's colliders that a sphere of <paramref name="radius"/> moving from
    /// <paramref name="origin"/> along <paramref name="direction"/> meets before <paramref name="maxDistance"/>, each
    /// bone taken where its transform is now. The solver and the tree keep the bones where they were: a shot that
    /// passes a figure need not bring its bones up in the broad phase, which is the costly part of a wake.
    /// </summary>
    bool SweepGroup<T>(
        PoseGroup g,
        ref T support,
        float radius,
        JVector origin,
        JVector direction,
        float maxDistance,
        out Collider? met,
        out JVector onShape,
        out JVector normal,
        out float lambda
    )
        where T : ISupportMappable
    {
        (met, onShape, normal, lambda) = (null, default, default, maxDistance);
        var anchor = g.Anchor.Position;
        float reach = 0;
        var from = origin.ToN();
        var way = direction.ToN();
        JVector still = JVector.Zero;
        JQuaternion unturned = JQuaternion.Identity;
        for (int i = 0; i < g.Proxies.Count; i++)
        {
            var proxy = g.Proxies[i];
            if (proxy.Suspended)
                continue;
            JVector position;
            JQuaternion orientation;
            if (proxy.Transform.Version == proxy.SyncedVersion)
            {
                position = proxy.Jitter.Position;
                orientation = proxy.Jitter.Orientation;
            }
            else
            {
                var rotation = proxy.Transform.Rotation;
                position = (proxy.Transform.Position + Vector3.Transform(proxy.Com, rotation)).ToJ();
                orientation = rotation.ToJ();
            }
            var colliders = proxy.Colliders;
            for (int k = 0; k < colliders.Count; k++)
            {
                var c = colliders[k];
                if (c.Shape is not { } shape)
                    continue;
                shape.CalculateBoundingBox(in orientation, in position, out var box);
                var min = box.Min.ToN();
                var max = box.Max.ToN();
                reach = MathF.Max(reach, Vector3.Distance((min + max) * 0.5f, anchor) + (max - min).Length() * 0.5f);
                if (
                    !AcceptsPlaced(c)
                    || !SegmentMeetsBox(from, way, lambda, min - new Vector3(radius), max + new Vector3(radius))
                )
                    continue;
                JVector point,
                    n;
                float l;
                if (
                    shape.SweepSphere(
                        in orientation,
                        in position,
                        from,
                        way,
                        radius,
                        lambda,
                        out var p,
                        out var pn,
                        out l
                    ) is
                    { } closed
                )
                {
                    if (!closed)
                        continue;
                    (point, n) = (p.ToJ(), pn.ToJ());
                }
                else if (
                    !NarrowPhase.Sweep(
                        in support,
                        in shape,
                        in unturned,
                        in orientation,
                        in origin,
                        in position,
                        in direction,
                        in still,
                        out _,
                        out point,
                        out n,
                        out l
                    )
                )
                    continue;
                if (!(l <= lambda))
                    continue;
                (met, onShape, normal, lambda) = (c, point, n, l);
            }
        }
        // The bones were measured where they are: a pose that reaches farther widens the group's sphere.
        g.Reach = MathF.Max(g.Reach, reach);
        return met is not null;
    }

    /// <summary>Whether the segment from <paramref name="from"/> along the unit <paramref name="way"/> for <paramref name="length"/> metres meets the box.</summary>
    static bool SegmentMeetsBox(Vector3 from, Vector3 way, float length, Vector3 min, Vector3 max)
    {
        float enter = 0,
            leave = length;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis],
                d = way[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                    return false;
                continue;
            }
            float t0 = (min[axis] - o) / d,
                t1 = (max[axis] - o) / d;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return false;
        }
        return true;
    }

    /// <summary>Every collider met by a moving sphere, nearest first; returns how many.</summary>
    public int SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        RaycastHit[] results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal
    )
    {
        ArgumentNullException.ThrowIfNull(results);
        Normalise(ref direction, ref maxDistance);
        BeginQuery(layerMask, triggers, origin, origin + direction * maxDistance, radius);
        radius = MathF.Max(radius, Collider.MinimumSize);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var extent = new Vector3(radius);
        return SweepAll(ref sphere, Quaternion.Identity, extent, origin, direction, maxDistance, results);
    }

    /// <summary>
    /// The nearest collider met by a box (half extents, turned by <paramref name="orientation"/>) moved along a
    /// direction. As with a sphere, a collider the box starts in is met at distance 0.
    /// </summary>
    public bool BoxCast(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        out RaycastHit hit,
        Quaternion orientation,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal
    )
    {
        hit = default;
        Normalise(ref direction, ref maxDistance);
        BeginQuery(layerMask, triggers, center, center + direction * maxDistance, halfExtents.Length());
        JVector half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(Collider.MinimumSize)).ToJ();
        JQuaternion q = Quaternion.Normalize(orientation).ToJ();
        JVector o = center.ToJ();
        JVector d = (direction == Vector3.Zero ? Vector3.UnitZ : direction).ToJ();
        if (
            !jitter.DynamicTree.SweepCastBox(
                in half,
                in q,
                in o,
                in d,
                maxDistance,
                sweepPre,
                null,
                out var proxy,
                out _,
                out var onShape,
                out var normal,
                out float lambda
            )
        )
            return false;
        var met = ((IColliderShape)proxy!).Owner;
        if (!(lambda > 0))
        {
            var shape = SupportPrimitives.CreateBox(half);
            var turned = Quaternion.Normalize(orientation);
            met = FirstMadeInside(ref shape, turned, center, RotatedExtent(half.ToN(), turned), met);
        }
        hit = MakeSweepHit(met, center, direction, onShape, normal, lambda);
        return true;
    }

    public int BoxCastAll(
        Vector3 center,
        Vector3 halfExtents,
        Vector3 direction,
        RaycastHit[] results,
        Quaternion orientation,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal
    )
    {
        ArgumentNullException.ThrowIfNull(results);
        Normalise(ref direction, ref maxDistance);
        BeginQuery(layerMask, triggers, center, center + direction * maxDistance, halfExtents.Length());
        var half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(Collider.MinimumSize));
        var box = SupportPrimitives.CreateBox(half.ToJ());
        orientation = Quaternion.Normalize(orientation);
        return SweepAll(
            ref box,
            orientation,
            RotatedExtent(half, orientation),
            center,
            direction,
            maxDistance,
            results
        );
    }

    static RaycastHit MakeSweepHit(
        Collider c,
        Vector3 origin,
        Vector3 direction,
        JVector onShape,
        JVector normal,
        float lambda
    )
    {
        if (lambda <= 0 || normal == JVector.Zero)
            return new RaycastHit
            {
                Point = origin,
                Normal = InsideNormal(direction),
                Distance = 0,
                Collider = c,
            };
        // The solver's normal points from the moving shape into the one it met; the hit normal faces back.
        var n = -Vector3.Normalize(normal.ToN());
        return new RaycastHit
        {
            Point = onShape.ToN(),
            Normal = n,
            Distance = lambda,
            Collider = c,
        };
    }

    int SweepAll<T>(
        ref T support,
        Quaternion orientation,
        Vector3 extent,
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        RaycastHit[] results
    )
        where T : ISupportMappable
    {
        var end = origin + direction * maxDistance;
        var box = new JBoundingBox(
            (Vector3.Min(origin, end) - extent).ToJ(),
            (Vector3.Max(origin, end) + extent).ToJ()
        );
        candidates.Clear();
        jitter.DynamicTree.Query(candidates, in box);
        InCreationOrder(candidates);
        JQuaternion q = orientation.ToJ();
        JVector o = origin.ToJ();
        JVector sweep = direction.ToJ();
        bool stationary = maxDistance <= ZeroLength || direction == Vector3.Zero;
        int count = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not IColliderShape { Owner: var c } || !Accepts(c))
                continue;
            var shape = (RigidBodyShape)candidates[i];
            RaycastHit hit;
            if (stationary)
            {
                if (!OverlapsShape(ref support, q, o, shape))
                    continue;
                hit = new RaycastHit
                {
                    Point = origin,
                    Normal = InsideNormal(direction),
                    Distance = 0,
                    Collider = c,
                };
            }
            else
            {
                if (
                    !shape.Sweep(
                        in support,
                        in q,
                        in o,
                        in sweep,
                        out _,
                        out var onShape,
                        out var normal,
                        out float lambda
                    )
                )
                    continue;
                if (lambda > maxDistance)
                    continue;
                hit = MakeSweepHit(c, origin, direction, onShape, normal, lambda);
            }
            if (c is MeshCollider && ReplaceIfNearer(results, count, hit))
                continue;
            count = InsertByDistance(results, count, hit);
        }
        return count;
    }

    static bool OverlapsShape<T>(ref T support, JQuaternion orientation, JVector position, RigidBodyShape shape)
        where T : ISupportMappable
    {
        var body = shape.RigidBody;
        JQuaternion ob = body.Orientation;
        JVector pb = body.Position;
        return NarrowPhase.Overlap(in support, in shape, in orientation, in ob, in position, in pb);
    }

    static Vector3 RotatedExtent(Vector3 half, Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        return new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z
        );
    }

    // ---- What a point lies in ----

    bool NearestContaining(Vector3 origin, Vector3 direction, ref RaycastHit hit)
    {
        var buffer = singleHit;
        if (AllContaining(origin, direction, buffer) == 0)
            return false;
        hit = buffer[0];
        return true;
    }

    readonly RaycastHit[] singleHit = new RaycastHit[1];

    int AllContaining(Vector3 origin, Vector3 direction, RaycastHit[] results)
    {
        var p = origin.ToJ();
        var box = new JBoundingBox(p, p);
        candidates.Clear();
        jitter.DynamicTree.Query(candidates, in box);
        InCreationOrder(candidates);
        int count = 0;
        for (int i = 0; i < candidates.Count && count < results.Length; i++)
        {
            if (candidates[i] is not IColliderShape { Owner: var c } || c is MeshCollider || !Accepts(c))
                continue;
            var shape = (RigidBodyShape)candidates[i];
            var body = shape.RigidBody;
            JMatrix orientation = JMatrix.CreateFromQuaternion(body.Orientation);
            JVector position = body.Position;
            if (!NarrowPhase.PointTest(in shape, in orientation, in position, in p))
                continue;
            results[count++] = new RaycastHit
            {
                Point = origin,
                Normal = InsideNormal(direction),
                Distance = 0,
                Collider = c,
            };
        }
        return count;
    }

    // ---- Overlaps ----

    /// <summary>Colliders that overlap a sphere, into <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(
        Vector3 center,
        float radius,
        Collider[] results,
        int layerMask = ~0,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal
    )
    {
        ArgumentNullException.ThrowIfNull(results);
        BeginQuery(layerMask, triggers, center, center, radius);
        radius = MathF.Max(radius, Collider.MinimumSize);
        var sphere = SupportPrimitives.CreateSphere(radius);
        return OverlapAll(ref sphere, Quaternion.Identity, center, new Vector3(radius), results);
    }

    public int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Collider[] results,
        Quaternion orientation,
        int layerMask = ~0,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal
    )
    {
        ArgumentNullException.ThrowIfNull(results);
        BeginQuery(layerMask, triggers, center, center, halfExtents.Length());
        var half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(Collider.MinimumSize));
        var box = SupportPrimitives.CreateBox(half.ToJ());
        orientation = Quaternion.Normalize(orientation);
        return OverlapAll(ref box, orientation, center, RotatedExtent(half, orientation), results);
    }

    /// <summary>Colliders that overlap the capsule around the segment from <paramref name="point0"/> to <paramref name="point1"/>.</summary>
    public int OverlapCapsule(
        Vector3 point0,
        Vector3 point1,
        float radius,
        Collider[] results,
        int layerMask = ~0,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal
    )
    {
        ArgumentNullException.ThrowIfNull(results);
        BeginQuery(layerMask, triggers, point0, point1, radius);
        radius = MathF.Max(radius, Collider.MinimumSize);
        var axis = point1 - point0;
        float length = axis.Length();
        var rotation =
            length > 1e-6f ? Maths.MathsUtil.FromToRotation(Vector3.UnitY, axis / length) : Quaternion.Identity;
        var capsule = SupportPrimitives.CreateCapsule(radius, length * 0.5f);
        var extent = Vector3.Abs(axis) * 0.5f + new Vector3(radius);
        return OverlapAll(ref capsule, rotation, (point0 + point1) * 0.5f, extent, results);
    }

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public bool CheckSphere(
        Vector3 center,
        float radius,
        int layerMask = ~0,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal
    ) => OverlapSphere(center, radius, singleCollider, layerMask, triggers) > 0;

    readonly Collider[] singleCollider = new Collider[1];

    int OverlapAll<T>(ref T support, Quaternion orientation, Vector3 center, Vector3 extent, Collider[] results)
        where T : ISupportMappable
    {
        var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
        candidates.Clear();
        jitter.DynamicTree.Query(candidates, in box);
        InCreationOrder(candidates);
        JQuaternion q = orientation.ToJ();
        JVector p = center.ToJ();
        int count = 0;
        for (int i = 0; i < candidates.Count && count < results.Length; i++)
        {
            if (candidates[i] is not IColliderShape { Owner: var c } || !Accepts(c))
                continue;
            if (c is MeshCollider && Contains(results, count, c))
                continue;
            if (!OverlapsShape(ref support, q, p, (RigidBodyShape)candidates[i]))
                continue;
            results[count++] = c;
        }
        return count;
    }

    // ---- Result buffers ----

    /// <summary>Inserts keeping the buffer sorted by distance; when full, the farthest hit drops out.</summary>
    static int InsertByDistance(RaycastHit[] results, int count, RaycastHit hit)
    {
        if (results.Length == 0)
            return 0;
        int at = count;
        while (at > 0 && results[at - 1].Distance > hit.Distance)
            at--;
        if (at >= results.Length)
            return count;
        int last = Math.Min(count, results.Length - 1);
        for (int i = last; i > at; i--)
            results[i] = results[i - 1];
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    /// <summary>A mesh is one hit: its nearest triangle's. True when the mesh was already in the buffer.</summary>
    static bool ReplaceIfNearer(RaycastHit[] results, int count, RaycastHit hit)
    {
        for (int i = 0; i < count; i++)
        {
            if (!ReferenceEquals(results[i].Collider, hit.Collider))
                continue;
            if (hit.Distance < results[i].Distance)
            {
                // Remove the old entry and re-insert in order.
                for (int k = i; k < count - 1; k++)
                    results[k] = results[k + 1];
                InsertByDistance(results, count - 1, hit);
            }
            return true;
        }
        return false;
    }

    static bool Contains(RaycastHit[] results, int count, Collider c)
    {
        for (int i = 0; i < count; i++)
            if (ReferenceEquals(results[i].Collider, c))
                return true;
        return false;
    }

    static bool Contains(Collider[] results, int count, Collider c)
    {
        for (int i = 0; i < count; i++)
            if (ReferenceEquals(results[i], c))
                return true;
        return false;
    }
}
