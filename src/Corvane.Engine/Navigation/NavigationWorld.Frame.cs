/*
 * Runs a navigation frame: Step carves obstacles, rejoins links, spends the path budget, then
 * takes all agents through each movement pass together. Carving and links come first so that
 * searches run on this frame's meshes. ServeRequests keeps an unfinished search in searching
 * between frames, and searchingSerial tells whether the mesh's search buffers still belong to it.
 * Avoid only answers with a bent velocity, while Separate moves overlapping agents along the mesh.
 * The neighbour buffers and carveShapes are shared scratch, refilled at each use, so calls that
 * use them must not overlap.
 */
using System.Numerics;

namespace Corvane.Engine.Navigation;

public sealed partial class NavigationWorld
{
    /// <summary>Seconds ahead that avoidance looks for meetings with other agents.</summary>
    const float AvoidanceHorizon = 1;

    // Nearest neighbours of one agent, reused every call.
    readonly int[] neighbourIndex = new int[16];
    /// <summary>
    /// Squared metres, parallel to neighbourIndex and sorted ascending. Only the first count
    /// entries belong to the current call; the rest are left from earlier ones. The length of 16
    /// matches the largest cap in Avoid.
    /// </summary>
    readonly float[] neighbourDistance = new float[16];
    NavAgent? searching; // the agent whose path search spans frames
    /// <summary>
    /// The grid's SearchSerial when this search began; a different value now means its buffers have
    /// since been used for another search.
    /// </summary>
    int searchingSerial;

    /// <summary>
    /// One frame of navigation, <paramref name="dt"/> scaled seconds: carving, links, queued path searches, then
    /// every agent in registration order (aim, avoid and move, keep apart, write the object).
    /// </summary>
    public void Step(float dt)
    {
        UpdateObstacles(dt);
        UpdateLinks();
        ServeRequests();
        foreach (var agent in agents)
            agent.BeginStep(this, dt);
        foreach (var agent in agents)
            agent.Move(this, dt);
        // Goes by index because Separate uses the index to split two agents at the same point.
        for (int i = 0; i < agents.Count; i++)
            Separate(i);
        foreach (var agent in agents)
            agent.EndStep(dt);
    }

    /// <summary>
    /// Serves queued path requests in the order they came, one search at a time, within the frame's budget.
    /// A search is begun again when its agent asked for another place meanwhile, or when a direct query used
    /// the mesh's search buffers.
    /// </summary>
    void ServeRequests()
    {
        // At least 1, so a budget of zero or less still lets the queue advance.
        int budget = Math.Max(1, PathBudgetPerFrame);
        while (budget > 0)
        {
            if (searching is not null)
            {
                var agent = searching;
                var grid = agent.searchGrid;
                // Drops the search if the agent no longer waits for a path, has left the world, or
                // now stands on another grid than the one being searched.
                if (!agent.pathPending || !agent.IsRegistered || grid is null || !ReferenceEquals(grid, agent.Grid))
                {
                    searching = null;
                    continue;
                }
                if (agent.requestQueued || grid.SearchSerial != searchingSerial)
                {
                    // Clearing the flag also makes an entry this agent still has in the queue be
                    // skipped below, so the new request is not served twice.
                    agent.requestQueued = false;
                    if (!agent.BeginPath(this))
                    {
                        searching = null;
                        continue;
                    }
                    searchingSerial = grid.SearchSerial;
                }
                // Takes what it uses from budget. If the budget runs out first, searching stays
                // set and the next frame resumes here.
                if (grid.ContinueSearch(ref budget))
                {
                    searching = null;
                    agent.FinishPath();
                }
                continue;
            }
            if (requestHead >= requests.Count)
                break;
            var next = requests[requestHead++];
            // Entries are not removed when a request lapses; they are passed over here without
            // touching the budget.
            if (!next.requestQueued || !next.IsRegistered)
                continue;
            next.requestQueued = false;
            if (!next.BeginPath(this))
                continue;
            searching = next;
            searchingSerial = next.searchGrid!.SearchSerial;
        }
        // Served entries are skipped by moving requestHead, not by removing them from the front,
        // so the list is emptied only once all have been served.
        if (requestHead == requests.Count)
        {
            requests.Clear();
            requestHead = 0;
        }
    }

    void UpdateLinks()
    {
        foreach (var link in links)
            if (link.AutoUpdatePosition && link.Transform.Version != link.JoinedVersion)
                linksDirty = true;
        if (linksDirty)
            RejoinLinks();
    }

    /// <summary>Joins every live, activated link into the mesh of its agent kind.</summary>
    void RejoinLinks()
    {
        // One changed link rejoins them all, because a grid's link edges are cleared together.
        linksDirty = false;
        foreach (var grid in grids)
        {
            grid.ClearLinks();
            grid.Version++;
        }
        foreach (var link in links)
        {
            link.IsJoined = false;
            link.JoinedStart = link.WorldStartPoint;
            link.JoinedEnd = link.WorldEndPoint;
            // Recorded before the early exits below. Otherwise a moved link with
            // AutoUpdatePosition that could not join would differ from its JoinedVersion every
            // frame and force a rejoin each time.
            link.JoinedVersion = link.Transform.Version;
            if (!link.Activated || !link.IsActiveAndEnabled)
                continue;
            var grid = GridOrNull(link.AgentTypeId);
            if (grid is null)
                continue;
            // With agent radius 0.4, cell size 0.2 and link width 2, this is max(0.5, 0.6) + 1 =
            // 1.6 metres.
            float reach = MathF.Max(0.5f, grid.Kind.Radius + grid.CellSize) + link.Width * 0.5f;
            int s = grid.FindNearest(link.JoinedStart, reach, NavAreas.AllAreas, out var sp, out _);
            int e = grid.FindNearest(link.JoinedEnd, reach, NavAreas.AllAreas, out var ep, out _);
            if (s < 0 || e < 0)
                continue;
            // Zero is a valid modifier and makes crossing free; only a negative one falls back to
            // the area's cost. The length is taken between the points found on the mesh: 4 metres
            // at rate 3 costs 12.
            float rate = link.CostModifier >= 0 ? link.CostModifier : areaCosts[link.Area];
            float cost = Vector3.Distance(sp, ep) * rate;
            grid.AddLinkEdge(s, e, sp, ep, cost, link.Area, link);
            if (link.Bidirectional)
                grid.AddLinkEdge(e, s, ep, sp, cost, link.Area, link);
            link.IsJoined = true;
        }
    }

    void UpdateObstacles(float dt)
    {
        foreach (var o in obstacles)
        {
            var t = o.Transform;
            Vector3 pos = t.Position;
            Quaternion rot = t.Rotation;
            bool moved = pos != o.LastFramePosition || rot != o.LastFrameRotation;
            o.StillTime = moved ? 0 : o.StillTime + dt;
            o.LastFramePosition = pos;
            o.LastFrameRotation = rot;
            o.Current = o.CurrentShape(); // size or shape may have been set since
            if (!o.Carving)
            {
                if (o.IsCarved)
                    Uncarve(o);
                continue;
            }
            if (o.IsCarved)
            {
                if (!moved)
                    continue;
                var now = o.Current;
                // Measured from where the hole was cut, not from the last frame, so slow creeping
                // adds up: at 0.03 metres a frame, the default threshold of 0.1 is passed on the
                // fourth frame. Abs is needed because a quaternion and its negative are the same
                // rotation.
                bool drifted =
                    Vector3.Distance(now.Center, o.Carved.Center) > o.CarvingMoveThreshold
                    || MathF.Abs(Quaternion.Dot(now.InverseRotation, o.Carved.InverseRotation)) < 0.999f; // about 5 degrees
                if (!drifted)
                    continue;
                // StillTime was set to 0 above because the obstacle moved, so the full wait starts
                // over.
                if (o.CarveOnlyStationary)
                    Uncarve(o); // it carves again once it has stood still
                else
                    Carve(o, now);
            }
            else if (!o.CarveOnlyStationary || o.StillTime >= o.CarvingTimeToStationary)
                Carve(o, o.Current);
        }
    }

    void Carve(NavObstacle o, CarveShape shape)
    {
        // The old shape must be read before it is overwritten, since its ground has to be redone
        // as well as the new.
        bool had = o.IsCarved;
        var old = o.Carved;
        o.Carved = shape;
        o.IsCarved = true;
        CollectCarveShapes();
        foreach (var grid in grids)
        {
            if (had)
                grid.Recarve(old.Center.X, old.Center.Z, old.BoundRadius, carveShapes);
            grid.Recarve(shape.Center.X, shape.Center.Z, shape.BoundRadius, carveShapes);
        }
    }

    void Uncarve(NavObstacle o)
    {
        // Cleared before collecting, so that the list leaves this shape out while still holding
        // other obstacles that may cover the same ground. Carved itself is kept, as it tells which
        // region to redo.
        o.IsCarved = false;
        CollectCarveShapes();
        foreach (var grid in grids)
            grid.Recarve(o.Carved.Center.X, o.Carved.Center.Z, o.Carved.BoundRadius, carveShapes);
    }

    void CollectCarveShapes()
    {
        carveShapes.Clear();
        foreach (var o in obstacles)
            if (o.IsCarved)
                carveShapes.Add(o.Carved);
    }

    /// <summary>
    /// Bends <paramref name="agent"/>'s wish so as not to meet its neighbours within the horizon. Each pair shares
    /// the turn by priority: a more important agent (lower number) leaves it all to the other, equals halve it,
    /// and anyone standing still or an obstacle counts as most important.
    /// </summary>
    internal Vector3 Avoid(NavAgent agent, Vector3 want)
    {
        int cap = agent.ObstacleAvoidance switch
        {
            NavAvoidanceQuality.Low => 2,
            NavAvoidanceQuality.Medium => 4,
            NavAvoidanceQuality.Good => 8,
            _ => 16,
        };
        Vector3 p = agent.position;
        float speed = MathF.Sqrt(want.X * want.X + want.Z * want.Z);
        int count = 0;
        for (int j = 0; j < agents.Count; j++)
        {
            var other = agents[j];
            if (ReferenceEquals(other, agent) || other.cell < 0 || other.onLink)
                continue;
            float dx = other.position.X - p.X,
                dz = other.position.Z - p.Z;
            // The farthest apart two agents can be and still touch within the horizon: radii of
            // 0.5 each and speeds of 3 and 2 give 6 metres.
            float reach = agent.Radius + other.Radius + (speed + other.frameVelocity.Length()) * AvoidanceHorizon;
            float d2 = dx * dx + dz * dz;
            if (d2 > reach * reach || MathF.Abs(other.position.Y - p.Y) > agent.Height)
                continue;
            // Keep the nearest few, closest first; equal distances keep registration order.
            int at = count < cap ? count++ : cap;
            // When the list is full, a newcomer must be nearer than the last one kept, which it
            // then replaces. With cap 2 and squared distances 1 and 9 held, a 4 drops the 9 and
            // lands in slot 1.
            if (at == cap && d2 >= neighbourDistance[cap - 1])
                continue;
            if (at == cap)
                at = cap - 1;
            while (at > 0 && neighbourDistance[at - 1] > d2)
            {
                neighbourDistance[at] = neighbourDistance[at - 1];
                neighbourIndex[at] = neighbourIndex[at - 1];
                at--;
            }
            neighbourDistance[at] = d2;
            neighbourIndex[at] = j;
        }

        Vector2 w2 = new(want.X, want.Z);
        Vector2 push = Vector2.Zero;
        for (int n = 0; n < count; n++)
        {
            var other = agents[neighbourIndex[n]];
            bool resting = other.frameVelocity == Vector3.Zero;
            float share =
                resting ? 1
                : other.AvoidancePriority < agent.AvoidancePriority ? 1
                : other.AvoidancePriority == agent.AvoidancePriority ? 0.5f
                : 0;
            // Each push is worked out from the unbent wish w2, so one neighbour's push does not
            // alter how the next is judged.
            if (share > 0)
                push +=
                    AvoidOne(
                        p,
                        agent.Radius + other.Radius,
                        w2,
                        other.position,
                        new Vector2(other.frameVelocity.X, other.frameVelocity.Z),
                        speed
                    ) * share;
        }
        foreach (var o in obstacles)
        {
            // A carved obstacle is already in the mesh, so it is not steered round as well.
            if (o.IsCarved)
                continue;
            ref readonly var shape = ref o.Current;
            if (p.Y > shape.MaxY || p.Y + agent.Height < shape.MinY)
                continue;
            // A box is avoided as the circle round its corners: half extents of 3 and 4 give a
            // radius of 5.
            push += AvoidOne(p, agent.Radius + shape.BoundRadius, w2, shape.Center, Vector2.Zero, speed);
        }
        Vector2 result = w2 + push;
        float len = result.Length();
        float max = agent.Speed;
        // Pushes may turn or slow the agent but not take it past its own Speed.
        if (len > max && len > 0)
            result *= max / len;
        return new Vector3(result.X, 0, result.Y);
    }

    static Vector2 AvoidOne(Vector3 self, float combined, Vector2 want, Vector3 otherPos, Vector2 otherVel, float speed)
    {
        Vector2 rel = new(otherPos.X - self.X, otherPos.Z - self.Z);
        float dist = rel.Length();
        // A unit vector square to the wish, since speed is the length of want: (0, 2) gives (1,
        // 0).
        Vector2 right = speed > 0 ? new Vector2(want.Y, -want.X) / speed : Vector2.UnitX;
        if (dist < combined)
        {
            Vector2 away = dist > 1e-5f ? -rel / dist : right;
            // Already overlapping: the push grows with depth, and at half the combined radius it
            // equals the full wished speed. An agent that wishes to stand still gets none.
            return away * speed * (combined - dist) / combined * 2;
        }
        Vector2 v = want - otherVel;
        float vv = v.LengthSquared();
        if (vv < 1e-8f)
            return Vector2.Zero;
        // Seconds until the two are closest, if both hold their velocity. Meetings at or beyond
        // the horizon are clamped to it and get an urgency of 0 below.
        float t = Math.Clamp(Vector2.Dot(rel, v) / vv, 0, AvoidanceHorizon);
        if (t <= 0)
            return Vector2.Zero; // moving apart
        Vector2 miss = rel - v * t; // where the other will be, seen from here, at the closest approach
        float d = miss.Length();
        if (d >= combined)
            return Vector2.Zero;
        // Head on, pass on the right; otherwise turn away from the side it will be on.
        Vector2 dir = d > 1e-3f * combined ? -miss / d : right;
        float urgency = 1 - t / AvoidanceHorizon;
        // Head on at 2 metres, each doing 2 m/s, combined radius 1: t is 0.5 and the miss is 0, so
        // the push is 2 * 1 * 0.5 * 1.5 = 1.5 m/s sideways.
        return dir * speed * (combined - d) / combined * urgency * 1.5f;
    }

    /// <summary>Pushes agent <paramref name="i"/> out of any agent it overlaps, sharing by priority like avoidance.</summary>
    void Separate(int i)
    {
        var agent = agents[i];
        // A standing agent is not pushed; the moving one takes the whole correction instead.
        if (agent.cell < 0 || agent.onLink || agent.velocity == Vector3.Zero || agent.Grid is null)
            return;
        for (int j = 0; j < agents.Count; j++)
        {
            var other = agents[j];
            if (j == i || other.cell < 0 || other.onLink)
                continue;
            float dx = agent.position.X - other.position.X,
                dz = agent.position.Z - other.position.Z;
            float combined = agent.Radius + other.Radius;
            float d2 = dx * dx + dz * dz;
            if (d2 >= combined * combined || MathF.Abs(other.position.Y - agent.position.Y) > agent.Height)
                continue;
            bool resting = other.velocity == Vector3.Zero;
            float share =
                resting || other.AvoidancePriority < agent.AvoidancePriority ? 1
                : other.AvoidancePriority == agent.AvoidancePriority ? 0.5f
                : 0;
            if (share == 0)
                continue;
            float d = MathF.Sqrt(d2);
            // Two agents at the same point have no direction between them, so the lower index goes
            // towards -X and the higher towards +X.
            Vector3 away = d > 1e-5f ? new Vector3(dx / d, 0, dz / d) : new Vector3(i < j ? -1 : 1, 0, 0);
            // Positions change at once, so later pairs see them. Equal agents 0.6 apart with
            // combined radius 1 open to 0.8 on the first one's turn and to 0.9 on the other's, if
            // the mesh lets them.
            Vector3 target = agent.position + away * ((combined - d) * share);
            // Moving through the grid keeps cell and position in step and applies the agent's area
            // mask to the push.
            agent.cell = agent.Grid.MoveAlong(agent.cell, agent.position, target, agent.AreaMask, out agent.position);
        }
    }
}
