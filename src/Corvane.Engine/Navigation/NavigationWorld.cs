using System.Numerics;

namespace Corvane.Engine.Navigation;

/// <summary>
/// The world's navigation: agent kinds and their meshes, named areas with costs, links, obstacles and agents.
/// Installed by <see cref="NavigationModule.Install"/>. Queries take an area mask and an agent kind (the first
/// kind when none is given); they run at once. Agents' path requests are queued and served within a budget of
/// searched cells per frame, which is what <see cref="NavAgent.PathPending"/> reports.
/// </summary>
public sealed partial class NavigationWorld
{
    readonly List<NavAgentKind> kinds = [];
    readonly List<NavGrid> grids = [];
    readonly string[] areaNames = new string[NavAreas.MaxAreas];
    readonly float[] areaCosts = new float[NavAreas.MaxAreas];
    readonly List<NavAgent> agents = [];
    readonly List<NavLink> links = [];
    readonly List<NavObstacle> obstacles = [];
    readonly List<NavAgent> requests = [];
    readonly List<CarveShape> carveShapes = [];
    int requestHead;
    bool linksDirty;

    public NavigationWorld()
    {
        Array.Fill(areaNames, "");
        Array.Fill(areaCosts, 1f);
        areaNames[NavAreas.Walkable] = "Walkable";
        areaNames[NavAreas.NotWalkable] = "Not Walkable";
        areaNames[NavAreas.Jump] = "Jump";
        areaCosts[NavAreas.Jump] = 2;
        AddAgentKind(new NavAgentKind(0, "Humanoid"));
    }

    /// <summary>Metres per cell side of the meshes built from now on.</summary>
    public float CellSize { get; set; } = 0.2f;

    /// <summary>
    /// Cells that agents' path searches may expand per frame (about a third of a microsecond each); a longer search
    /// goes on next frame, its agent following its old path meanwhile.
    /// </summary>
    public int PathBudgetPerFrame { get; set; } = 2000;

    /// <summary>Cells a single search may expand before it settles for a partial path.</summary>
    public int MaxSearchCells { get; set; } = 200_000;

    public IReadOnlyList<NavAgentKind> AgentKinds => kinds;

    public int AgentKindCount => kinds.Count;

    /// <summary>The agents in the order they were enabled, which is the order they are updated in.</summary>
    public IReadOnlyList<NavAgent> Agents => agents;

    public bool IsBuilt { get; private set; }

    /// <summary>Adds an agent kind (before <see cref="Build"/>); returns its index in <see cref="AgentKinds"/>.</summary>
    public int AddAgentKind(NavAgentKind kind)
    {
        foreach (var k in kinds)
            if (k.Id == kind.Id)
                throw new ArgumentException($"An agent kind with id {kind.Id} exists already.", nameof(kind));
        kinds.Add(kind);
        grids.Add(new NavGrid(kind));
        return kinds.Count - 1;
    }

    public NavAgentKind GetAgentKindByIndex(int index) => kinds[index];

    public NavAgentKind? GetAgentKind(int id)
    {
        foreach (var k in kinds)
            if (k.Id == id)
                return k;
        return null;
    }

    /// <summary>Names an area and sets its cost per metre (at least 1).</summary>
    public void SetArea(int area, string name, float cost = 1)
    {
        CheckArea(area);
        areaNames[area] = name;
        areaCosts[area] = MathF.Max(1, cost);
    }

    public void SetAreaCost(int area, float cost)
    {
        CheckArea(area);
        areaCosts[area] = MathF.Max(1, cost);
    }

    public float GetAreaCost(int area)
    {
        CheckArea(area);
        return areaCosts[area];
    }

    /// <summary>The area with this name, or -1.</summary>
    public int GetAreaFromName(string name)
    {
        for (int i = 0; i < NavAreas.MaxAreas; i++)
            if (areaNames[i].Length > 0 && areaNames[i] == name)
                return i;
        return -1;
    }

    public string GetAreaName(int area)
    {
        CheckArea(area);
        return areaNames[area];
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static void CheckArea(int area)
    {
        if ((uint)area >= NavAreas.MaxAreas)
            throw new ArgumentOutOfRangeException(nameof(area), "Areas are numbered 0 to 31.");
    }

    /// <summary>
    /// Builds every kind's mesh from <paramref name="sources"/>, replacing what was there. Carving obstacles and
    /// links are applied again, and agents find the new mesh where they stand.
    /// </summary>
    public void Build(NavSources sources)
    {
        foreach (var grid in grids)
            grid.Build(sources, CellSize);
        IsBuilt = true;
        foreach (var shape in carveShapes)
        foreach (var grid in grids)
            grid.Recarve(shape.Center.X, shape.Center.Z, shape.BoundRadius, carveShapes);
        linksDirty = true;
        RejoinLinks();
        foreach (var agent in agents)
            agent.Rebind();
    }

    internal NavGrid? GridFor(int agentTypeId)
    {
        for (int i = 0; i < kinds.Count; i++)
            if (kinds[i].Id == agentTypeId)
                return grids[i];
        return null;
    }

    NavGrid? GridOrNull(int agentTypeId)
    {
        var g = GridFor(agentTypeId);
        return g is null || g.IsEmpty ? null : g;
    }

    // ---- queries ----

    /// <summary>The mesh point nearest <paramref name="point"/> within <paramref name="maxDistance"/> metres, on the first kind's mesh.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavHit hit) =>
        SamplePosition(point, maxDistance, areaMask, kinds[0].Id, out hit);

    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, int agentTypeId, out NavHit hit)
    {
        hit = default;
        hit.Position = point;
        var grid = GridOrNull(agentTypeId);
        if (grid is null)
            return false;
        int c = grid.FindNearest(point, maxDistance, areaMask, out var onMesh, out float d);
        if (c < 0)
            return false;
        hit = new NavHit
        {
            Position = onMesh,
            Distance = d,
            Mask = NavAreas.Mask(grid.Area[c]),
            Hit = true,
        };
        return true;
    }

    /// <summary>
    /// Traces over the mesh surface from <paramref name="from"/> toward <paramref name="to"/>. True when an edge
    /// stops it; <paramref name="hit"/> then says where, and its normal points back into the open mesh. A start off
    /// the mesh is a hit where it stands.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavHit hit) =>
        Raycast(from, to, areaMask, kinds[0].Id, out hit);

    public bool Raycast(Vector3 from, Vector3 to, int areaMask, int agentTypeId, out NavHit hit)
    {
        hit = new NavHit { Position = from, Hit = true };
        var grid = GridOrNull(agentTypeId);
        if (grid is null || !IsFinite(to))
            return true;
        int start = grid.FindNearest(from, grid.CellSize, areaMask, out var s, out _);
        if (start < 0)
            return true;
        bool clear = grid.Walkline(start, s.X, s.Z, to.X, to.Z, areaMask, out int end, out float t, out int dir);
        float x = s.X + (to.X - s.X) * t;
        float z = s.Z + (to.Z - s.Z) * t;
        if (!clear)
        {
            // Back off from the edge into the last open cell.
            grid.KeepInside(end, ref x, ref z);
        }
        var p = new Vector3(x, grid.HeightAt(end, x, z), z);
        hit = new NavHit
        {
            Position = p,
            Distance = Vector3.Distance(s, p),
            Mask = NavAreas.Mask(grid.Area[end]),
            Normal = clear ? Vector3.Zero : new Vector3(-NavGrid.DirX[dir], 0, -NavGrid.DirZ[dir]),
            Hit = !clear,
        };
        return !clear;
    }

    /// <summary>
    /// Computes a path at once into <paramref name="path"/>. True when a path was found, complete or partial.
    /// The start must lie near the mesh; the destination is taken to the mesh point nearest it.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path) =>
        CalculatePath(from, to, areaMask, kinds[0].Id, path);

    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, int agentTypeId, NavPath path)
    {
        path.Clear();
        var grid = GridOrNull(agentTypeId);
        if (grid is null || !IsFinite(to))
            return false;
        int start = grid.FindNearest(from, NavAgent.PlaceDistance, areaMask, out var s, out _);
        if (start < 0)
            return false;
        return FindPath(grid, start, s, to, areaMask, path) != NavPathStatus.Invalid;
    }

    internal NavPathStatus FindPath(NavGrid grid, int start, Vector3 startPos, Vector3 to, int areaMask, NavPath path)
    {
        BeginSearch(grid, start, startPos, to, areaMask);
        int unlimited = int.MaxValue;
        grid.ContinueSearch(ref unlimited);
        return grid.FinishSearch(path);
    }

    /// <summary>Starts a search on <paramref name="grid"/>, the destination taken to the mesh point nearest it.</summary>
    internal void BeginSearch(NavGrid grid, int start, Vector3 startPos, Vector3 to, int areaMask)
    {
        if (linksDirty)
            RejoinLinks();
        int goal = grid.FindNearest(to, NavAgent.DestinationSnapDistance, areaMask, out var goalPos, out _);
        if (goal < 0)
            goalPos = to;
        grid.BeginSearch(start, startPos, goal, goalPos, areaMask, areaCosts, MaxSearchCells);
    }

    // ---- registration ----

    internal void AddAgent(NavAgent agent)
    {
        if (!agents.Contains(agent))
            agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent)
    {
        agents.Remove(agent);
        CancelRequest(agent);
    }

    internal void AddLink(NavLink link)
    {
        links.Add(link);
        linksDirty = true;
    }

    internal void RemoveLink(NavLink link)
    {
        links.Remove(link);
        linksDirty = true;
    }

    internal void MarkLinksDirty() => linksDirty = true;

    internal void AddObstacle(NavObstacle obstacle) => obstacles.Add(obstacle);

    internal void RemoveObstacle(NavObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        if (obstacle.IsCarved)
            Uncarve(obstacle);
    }

    internal void RequestPath(NavAgent agent)
    {
        agent.pathPending = true;
        if (agent.requestQueued)
            return;
        agent.requestQueued = true;
        requests.Add(agent);
    }

    internal void CancelRequest(NavAgent agent)
    {
        agent.requestQueued = false;
        agent.pathPending = false;
    }
}
