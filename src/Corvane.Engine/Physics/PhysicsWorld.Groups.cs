using System.Numerics;
using Corvane.Engine.Scenes;
using Jitter2.LinearMath;

namespace Corvane.Engine.Physics;

/// <summary>
/// The bodies of one ragdoll (one non-zero group) while the animation drives them all: kinematic hit boxes that only
/// a query, a trigger or a dynamic body can meet. Such a group is looked at as a whole first, a sphere round its
/// shallowest bone, and its bones are brought up to their transforms only when something comes near that sphere. A
/// crowd walking in the distance then costs no broad-phase work at all.
/// </summary>
internal sealed class PoseGroup(int id)
{
    public readonly int Id = id;
    public readonly List<BodyProxy> Proxies = [];

    /// <summary>The transform of the group's shallowest body, which the sphere is centred on.</summary>
    public Transform Anchor = null!;

    /// <summary>The layers the group's colliders are on.</summary>
    public int LayerBits;

    /// <summary>Every body is kinematic and active, and no collider is a trigger: the bones may wait.</summary>
    public bool Resting;

    /// <summary>Every collider sits on its body's own transform and is a box, sphere or capsule: a query can place it alone.</summary>
    public bool Plain;

    /// <summary>Metres from the anchor to the farthest point of a bone's box when last brought up; -1 before that.</summary>
    public float Reach = -1;

    /// <summary>
    /// Where the anchor was when the bones were last brought up: the solver and the broad phase still hold the bones
    /// round it, so whatever comes near there must bring them up too, or it would meet them where they were.
    /// </summary>
    public Vector3 PlacedAnchor;

    /// <summary>The step in which something near brought the bones up, so that they are swept in that step.</summary>
    public int WokenStep = -1;

    /// <summary>The nearest-hit query that found the group on its way and has not brought it up yet, or 0.</summary>
    public int WaitingForQuery;

    /// <summary>Metres along that query's way before which it cannot meet the group's bones.</summary>
    public float Entry;
}

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Metres added round a resting group's measured reach: how far a limb may swing out, and a body come in within
    /// a step, between two looks at the group.
    /// </summary>
    const float GroupSlack = 0.5f;

    readonly List<PoseGroup> poseGroups = [];
    readonly Dictionary<int, PoseGroup> poseGroupById = [];
    readonly List<JBoundingBox> nearBoxes = [];
    int poseGroupRevision;
    int builtGroupLayout = -1;
    int builtGroupRevision = -1;
    int builtGroupLayers = -1;
    int stepCount;

    /// <summary>A body turned kinematic or dynamic, was suspended or resumed, or a collider became a trigger.</summary>
    internal void PoseGroupsChanged() => poseGroupRevision++;

    /// <summary>The groups of ragdoll bodies, sorted again after any change of structure, motion or layer.</summary>
    List<PoseGroup> PoseGroups()
    {
        int layers = SceneObject.LayerRevision;
        if (builtGroupLayout == layoutRevision && builtGroupRevision == poseGroupRevision && builtGroupLayers == layers)
            return poseGroups;
        for (int i = 0; i < proxies.Count; i++)
            proxies[i].PoseGroup = null;
        foreach (var g in poseGroups)
            g.Proxies.Clear();
        poseGroups.Clear();
        // Bodies are sorted by depth, so a group's first body is its shallowest.
        for (int i = 0; i < bodies.Count; i++)
        {
            var r = bodies[i];
            var proxy = r.Proxy;
            if (r.Group == 0 || proxy is null)
                continue;
            if (!poseGroupById.TryGetValue(r.Group, out var g))
                poseGroupById[r.Group] = g = new PoseGroup(r.Group);
            if (g.Proxies.Count == 0)
            {
                poseGroups.Add(g);
                g.Anchor = r.Transform;
                g.LayerBits = 0;
                g.Resting = true;
                g.Plain = true;
            }
            g.Proxies.Add(proxy);
            proxy.PoseGroup = g;
            if (!r.IsKinematic || proxy.Suspended)
                g.Resting = false;
            if (proxy.HasChildColliders)
                g.Plain = false;
            foreach (var c in proxy.Colliders)
            {
                g.LayerBits |= 1 << (c.SceneObject.Layer & 31);
                if (c.IsTrigger)
                    g.Resting = false;
                if (c is MeshCollider)
                    g.Plain = false;
            }
        }
        if (poseGroupById.Count > poseGroups.Count)
            foreach (var (id, g) in poseGroupById.ToArray())
                if (g.Proxies.Count == 0)
                    poseGroupById.Remove(id);
        builtGroupLayout = layoutRevision;
        builtGroupRevision = poseGroupRevision;
        builtGroupLayers = layers;
        return poseGroups;
    }

    /// <summary>Brings a group's bones up to their transforms and measures its reach again if one moved.</summary>
    void SyncGroup(PoseGroup g)
    {
        bool moved = false;
        for (int i = 0; i < g.Proxies.Count; i++)
            moved |= SyncIfMoved(g.Proxies[i]);
        if (!moved && g.Reach >= 0)
            return;
        var anchor = g.Anchor.Position;
        float reach = 0;
        for (int i = 0; i < g.Proxies.Count; i++)
        {
            var shapes = g.Proxies[i].Jitter.Shapes;
            for (int k = 0; k < shapes.Count; k++)
            {
                var box = shapes[k].WorldBoundingBox;
                var min = box.Min.ToN();
                var max = box.Max.ToN();
                reach = MathF.Max(reach, Vector3.Distance((min + max) * 0.5f, anchor) + (max - min).Length() * 0.5f);
            }
        }
        g.Reach = reach;
        g.PlacedAnchor = anchor;
    }

    /// <summary>
    /// Whether the capsule from <paramref name="from"/> along <paramref name="axis"/> with <paramref name="radius"/>
    /// may meet a group's bones where they are (round the anchor, with room for a limb to swing out) or where the
    /// solver still holds them (round the anchor's place when they were brought up). A number that is none counts as
    /// near.
    /// </summary>
    static bool Near(PoseGroup g, Vector3 from, Vector3 axis, float lengthSquared, float radius)
    {
        float now = g.Reach + GroupSlack + radius;
        float placed = g.Reach + TreeMargin + radius;
        return !(DistanceSquared(g.Anchor.Position, from, axis, lengthSquared) > now * now)
            || !(DistanceSquared(g.PlacedAnchor, from, axis, lengthSquared) > placed * placed);
    }

    static float DistanceSquared(Vector3 point, Vector3 from, Vector3 axis, float lengthSquared)
    {
        float t = lengthSquared > 0 ? Math.Clamp(Vector3.Dot(point - from, axis) / lengthSquared, 0, 1) : 0;
        return Vector3.DistanceSquared(point, from + axis * t);
    }

    /// <summary>Every resting group's bones, for a question that may read any of them.</summary>
    void SyncAllGroups()
    {
        var groups = PoseGroups();
        for (int i = 0; i < groups.Count; i++)
            if (groups[i].Resting)
                SyncGroup(groups[i]);
    }

    /// <summary>The group of a body, brought up if it rests; the other bodies are brought up as usual.</summary>
    internal void SyncPosesFor(BodyProxy proxy)
    {
        SyncPoses(AllLayers);
        if (proxy.PoseGroup is { Resting: true } g)
            SyncGroup(g);
    }

    readonly List<PoseGroup> waitingGroups = [];
    int nearestQuery;
    int nextWaiting;

    /// <summary>
    /// Before a query for the nearest hit only: finds the resting groups near its way and orders them by where the
    /// way could first meet them, without bringing any up. The query then brings them up one by one, nearest first,
    /// until its hit lies before the next (<see cref="WakeNextBefore"/>): a shot into a crowd brings up the figures
    /// it passes before its hit, not every figure along its line. Until then their bones are not met.
    /// </summary>
    void FindGroupsAlong(int layerMask, Vector3 from, Vector3 to, float radius)
    {
        nearestQuery = nearestQuery == int.MaxValue ? 1 : nearestQuery + 1;
        var groups = PoseGroups();
        if (groups.Count == 0)
            return;
        var axis = to - from;
        float lengthSquared = axis.LengthSquared();
        var direction = lengthSquared > 0 ? axis / MathF.Sqrt(lengthSquared) : Vector3.Zero;
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (!g.Resting || (g.LayerBits & layerMask) == 0)
                continue;
            if (g.Reach >= 0 && !Near(g, from, axis, lengthSquared, radius))
                continue;
            // Along the way, the nearer of the two spheres' first points; no number means at once.
            float now = Vector3.Dot(g.Anchor.Position - from, direction) - (g.Reach + GroupSlack + radius);
            float placed = Vector3.Dot(g.PlacedAnchor - from, direction) - (g.Reach + TreeMargin + radius);
            float entry = MathF.Max(0, MathF.Min(now, placed));
            g.Entry = g.Reach < 0 || float.IsNaN(entry) ? 0 : entry;
            g.WaitingForQuery = nearestQuery;
            int at = waitingGroups.Count;
            waitingGroups.Add(g);
            while (at > 0 && waitingGroups[at - 1].Entry > g.Entry)
            {
                waitingGroups[at] = waitingGroups[at - 1];
                at--;
            }
            waitingGroups[at] = g;
        }
    }

    /// <summary>
    /// Brings up the next waiting group if the query could meet it before <paramref name="distance"/>; false when
    /// none could, and the query's hit stands.
    /// </summary>
    bool WakeNextBefore(float distance)
    {
        if (nextWaiting >= waitingGroups.Count || !(waitingGroups[nextWaiting].Entry <= distance))
        {
            EndWaiting();
            return false;
        }
        var g = waitingGroups[nextWaiting++];
        g.WaitingForQuery = 0;
        SyncGroup(g);
        return true;
    }

    /// <summary>Ends a nearest-hit query's wait: the groups it did not bring up are seen again (as they are placed).</summary>
    void EndWaiting()
    {
        for (int i = nextWaiting; i < waitingGroups.Count; i++)
            waitingGroups[i].WaitingForQuery = 0;
        waitingGroups.Clear();
        nextWaiting = 0;
    }

    /// <summary>Whether a collider belongs to a group that the running nearest-hit query has not brought up yet.</summary>
    bool IsWaiting(Collider c) =>
        waitingGroups.Count > 0 && c.Body?.PoseGroup is { } g && g.WaitingForQuery == nearestQuery;

    /// <summary>
    /// Before a query over <paramref name="layerMask"/> of the capsule from <paramref name="from"/> to
    /// <paramref name="to"/> with <paramref name="radius"/>: brings up the resting groups it may reach.
    /// </summary>
    void WakeGroupsAlong(int layerMask, Vector3 from, Vector3 to, float radius)
    {
        var groups = PoseGroups();
        if (groups.Count == 0)
            return;
        var axis = to - from;
        float lengthSquared = axis.LengthSquared();
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (!g.Resting || (g.LayerBits & layerMask) == 0)
                continue;
            if (g.Reach < 0)
            {
                SyncGroup(g);
                continue;
            }
            if (Near(g, from, axis, lengthSquared, radius))
                SyncGroup(g);
        }
    }

    /// <summary>
    /// Before a step: brings up the resting groups that a dynamic body or a trigger may touch in it. The rest keep
    /// their old poses in the solver, where nothing can meet them.
    /// </summary>
    void WakeGroupsForStep()
    {
        stepCount++;
        var groups = PoseGroups();
        if (groups.Count == 0)
            return;
        nearBoxes.Clear();
        float dt = FixedStep;
        for (int i = 0; i < bodies.Count; i++)
        {
            var r = bodies[i];
            var proxy = r.Proxy!;
            if (r.IsKinematic || proxy.Suspended || proxy.Jitter.Shapes.Count == 0)
                continue;
            // Where it is and where its speed takes it within the step.
            var box = BoxOf(proxy);
            var reach = Vector3.Abs(proxy.Jitter.Velocity.ToN() * dt).ToJ();
            nearBoxes.Add(new JBoundingBox(box.Min - reach, box.Max + reach));
        }
        for (int i = 0; i < triggers.Count; i++)
            if (triggers[i] is { IsLive: true, Body: not null, Shape: { } shape } and not MeshCollider)
                nearBoxes.Add(shape.WorldBoundingBox);
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (!g.Resting)
                continue;
            if (g.Reach < 0 || NearABox(g))
            {
                SyncGroup(g);
                g.WokenStep = stepCount;
            }
        }
    }

    /// <summary>Whether a box of <see cref="nearBoxes"/> may meet the group's bones, where they are or were placed.</summary>
    bool NearABox(PoseGroup g)
    {
        if (nearBoxes.Count == 0)
            return false;
        var now = g.Anchor.Position;
        float nowReach = g.Reach + GroupSlack;
        float placedReach = g.Reach + TreeMargin;
        for (int i = 0; i < nearBoxes.Count; i++)
        {
            var min = nearBoxes[i].Min.ToN();
            var max = nearBoxes[i].Max.ToN();
            if (
                !(Vector3.DistanceSquared(Vector3.Clamp(now, min, max), now) > nowReach * nowReach)
                || !(
                    Vector3.DistanceSquared(Vector3.Clamp(g.PlacedAnchor, min, max), g.PlacedAnchor)
                    > placedReach * placedReach
                )
            )
                return true;
        }
        return false;
    }

    static JBoundingBox BoxOf(BodyProxy proxy)
    {
        var shapes = proxy.Jitter.Shapes;
        var box = shapes[0].WorldBoundingBox;
        for (int i = 1; i < shapes.Count; i++)
            JBoundingBox.CreateMerged(box, shapes[i].WorldBoundingBox, out box);
        return box;
    }

    /// <summary>Whether a kinematic body rests in the solver this step: its group is resting and nothing came near.</summary>
    bool RestsThisStep(BodyProxy proxy) => proxy.PoseGroup is { Resting: true } g && g.WokenStep != stepCount;
}
