using System.Numerics;

namespace Corvane.Engine.Navigation;

internal sealed partial class NavGrid
{
    internal struct LinkEdge
    {
        public int From;
        public int To;
        public float Cost;
        public int Area;
        public Vector3 FromPos;
        public Vector3 ToPos;
        public int Next;
    }

    // Links joined into the graph: a chain of edges per cell.
    LinkEdge[] edges = new LinkEdge[8];
    NavLink?[] edgeLinks = new NavLink?[8];
    int edgeCount;
    int[] linkHead = [];
    readonly List<int> linkedCells = [];

    // A* state, sized to the cell count once; a stamp per search avoids clearing.
    float[] g = [];
    int[] parent = [];
    int[] parentEdge = [];
    int[] seen = [];
    int[] closed = [];
    int stamp;
    float[] heapF = new float[256];
    int[] heapN = new int[256];
    int heapCount;
    int[] pathCells = new int[256];
    int[] pathEdges = new int[256];
    int pathCount;

    /// <summary>Cells expanded by the last search; the world spreads path requests over frames by this count.</summary>
    public int LastExpanded;

    public void ClearLinks()
    {
        foreach (int c in linkedCells)
            linkHead[c] = -1;
        linkedCells.Clear();
        edgeCount = 0;
        Array.Clear(edgeLinks);
    }

    public void AddLinkEdge(int from, int to, Vector3 fromPos, Vector3 toPos, float cost, int area, NavLink link)
    {
        if (linkHead.Length != CellCount)
        {
            linkHead = new int[CellCount];
            Array.Fill(linkHead, -1);
        }
        if (edgeCount == edges.Length)
        {
            Array.Resize(ref edges, edgeCount * 2);
            Array.Resize(ref edgeLinks, edgeCount * 2);
        }
        if (linkHead[from] < 0)
            linkedCells.Add(from);
        edges[edgeCount] = new LinkEdge
        {
            From = from,
            To = to,
            Cost = cost,
            Area = area,
            FromPos = fromPos,
            ToPos = toPos,
            Next = linkHead[from],
        };
        edgeLinks[edgeCount] = link;
        linkHead[from] = edgeCount++;
    }

    void EnsureSearchBuffers()
    {
        if (g.Length == CellCount)
            return;
        g = new float[CellCount];
        parent = new int[CellCount];
        parentEdge = new int[CellCount];
        seen = new int[CellCount];
        closed = new int[CellCount];
        stamp = 0;
    }

    // The search in progress: it may run over several frames, a slice at a time.
    Vector3 searchStartPos;
    Vector3 searchGoalPos;
    int searchGoal;
    int searchMask;
    float[] searchCost = [];
    float searchMinCost;
    int searchMaxNodes;
    int searchBest;
    float searchBestH;
    bool searchReached;
    bool searchDone;

    /// <summary>Bumped by every new search, so a caller slicing one can tell that another took the buffers.</summary>
    public int SearchSerial;

    /// <summary>Finds a path at once; see <see cref="BeginSearch"/>.</summary>
    public NavPathStatus FindPath(
        int start,
        Vector3 startPos,
        int goal,
        Vector3 goalPos,
        int areaMask,
        float[] areaCost,
        int maxNodes,
        NavPath path
    )
    {
        BeginSearch(start, startPos, goal, goalPos, areaMask, areaCost, maxNodes);
        int unlimited = int.MaxValue;
        ContinueSearch(ref unlimited);
        return FinishSearch(path);
    }

    /// <summary>
    /// Starts a search for the cheapest way over the cells from <paramref name="start"/> to <paramref name="goal"/>
    /// (or toward <paramref name="goalPos"/> when the goal is -1). After <paramref name="maxNodes"/> expanded cells
    /// it settles for the reachable cell nearest the goal.
    /// </summary>
    public void BeginSearch(
        int start,
        Vector3 startPos,
        int goal,
        Vector3 goalPos,
        int areaMask,
        float[] areaCost,
        int maxNodes
    )
    {
        EnsureSearchBuffers();
        SearchSerial++;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            stamp = 1;
        }
        float minCost = float.MaxValue;
        for (int a = 0; a < NavAreas.MaxAreas; a++)
            if (((areaMask >> a) & 1) != 0)
                minCost = MathF.Min(minCost, areaCost[a]);
        searchMinCost = MathF.Max(minCost, 0);
        searchStartPos = startPos;
        searchGoalPos = goalPos;
        searchGoal = goal;
        searchMask = areaMask;
        searchCost = areaCost;
        searchMaxNodes = maxNodes;
        searchBest = start;
        searchBestH = float.MaxValue;
        searchReached = false;
        searchDone = false;
        LastExpanded = 0;
        heapCount = 0;
        seen[start] = stamp;
        g[start] = 0;
        parent[start] = -1;
        parentEdge[start] = -1;
        Push(Heuristic(start, goalPos, searchMinCost), start);
    }

    /// <summary>Expands up to <paramref name="budget"/> cells, taking them off it. True once the search is over.</summary>
    public bool ContinueSearch(ref int budget)
    {
        float diag = CellSize * 1.41421356f;
        int areaMask = searchMask;
        float[] areaCost = searchCost;
        Vector3 goalPos = searchGoalPos;
        float minCost = searchMinCost;
        while (!searchDone && budget > 0)
        {
            if (heapCount == 0)
            {
                searchDone = true;
                break;
            }
            int c = Pop();
            if (closed[c] == stamp)
                continue;
            closed[c] = stamp;
            if (c == searchGoal)
            {
                searchBest = c;
                searchReached = true;
                searchDone = true;
                break;
            }
            float h = Heuristic(c, goalPos, 1);
            if (h < searchBestH)
            {
                searchBestH = h;
                searchBest = c;
            }
            budget--;
            if (++LastExpanded > searchMaxNodes)
            {
                searchDone = true;
                break;
            }
            float gc = g[c];
            for (int d = 0; d < 4; d++)
            {
                int n = Nb[c * 4 + d];
                if (n >= 0 && Passable(n, areaMask))
                    Relax(c, n, -1, gc + CellSize * areaCost[Area[n]], goalPos, minCost);
            }
            for (int q = 0; q < 4; q++)
            {
                int dx = (q & 1) == 0 ? DirPosX : DirNegX;
                int dz = (q & 2) == 0 ? DirPosZ : DirNegZ;
                int a = Nb[c * 4 + dx];
                int b = Nb[c * 4 + dz];
                if (a < 0 || b < 0 || !Passable(a, areaMask) || !Passable(b, areaMask))
                    continue;
                int n = Nb[a * 4 + dz];
                if (n >= 0 && n == Nb[b * 4 + dx] && Passable(n, areaMask))
                    Relax(c, n, -1, gc + diag * areaCost[Area[n]], goalPos, minCost);
            }
            if (linkHead.Length == CellCount)
                for (int e = linkHead[c]; e >= 0; e = edges[e].Next)
                {
                    ref readonly var edge = ref edges[e];
                    if (((areaMask >> edge.Area) & 1) != 0 && Passable(edge.To, areaMask))
                        Relax(c, edge.To, e, gc + edge.Cost, goalPos, minCost);
                }
        }
        return searchDone;
    }

    /// <summary>Writes the finished search's corners into <paramref name="path"/>.</summary>
    public NavPathStatus FinishSearch(NavPath path)
    {
        path.Reset();
        pathCount = 0;
        for (int c = searchBest; c >= 0; c = parent[c])
        {
            if (pathCount == pathCells.Length)
            {
                Array.Resize(ref pathCells, pathCount * 2);
                Array.Resize(ref pathEdges, pathCount * 2);
            }
            pathCells[pathCount] = c;
            pathEdges[pathCount] = parentEdge[c];
            pathCount++;
        }
        Array.Reverse(pathCells, 0, pathCount);
        Array.Reverse(pathEdges, 0, pathCount);
        Vector3 end = searchReached ? searchGoalPos : ClosestOnCell(searchBest, searchGoalPos);
        BuildCorners(searchStartPos, end, searchMask, path);
        path.Status = searchReached ? NavPathStatus.Complete : NavPathStatus.Partial;
        return path.Status;
    }

    Vector3 ClosestOnCell(int cell, Vector3 p)
    {
        float x = p.X,
            z = p.Z;
        KeepInside(cell, ref x, ref z);
        return new Vector3(x, HeightAt(cell, x, z), z);
    }

    /// <summary>
    /// Octile distance to the goal (the length of the best way over an open grid), times the cheapest area's
    /// cost; a hair more than that, so that among equal costs the node nearer the goal goes first.
    /// </summary>
    float Heuristic(int c, Vector3 goal, float scale)
    {
        int col = Col[c];
        float dx = MathF.Abs(OriginX + (col % Width + 0.5f) * CellSize - goal.X);
        float dz = MathF.Abs(OriginZ + (col / Width + 0.5f) * CellSize - goal.Z);
        float octile = MathF.Max(dx, dz) + 0.41421356f * MathF.Min(dx, dz);
        return octile * scale * 1.001f;
    }

    void Relax(int from, int to, int edge, float cost, Vector3 goalPos, float minCost)
    {
        if (closed[to] == stamp)
            return;
        if (seen[to] == stamp && g[to] <= cost)
            return;
        seen[to] = stamp;
        g[to] = cost;
        parent[to] = from;
        parentEdge[to] = edge;
        Push(cost + Heuristic(to, goalPos, minCost), to);
    }

    void Push(float f, int node)
    {
        if (heapCount == heapF.Length)
        {
            Array.Resize(ref heapF, heapCount * 2);
            Array.Resize(ref heapN, heapCount * 2);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (!Before(f, node, heapF[p], heapN[p]))
                break;
            heapF[i] = heapF[p];
            heapN[i] = heapN[p];
            i = p;
        }
        heapF[i] = f;
        heapN[i] = node;
    }

    int Pop()
    {
        int top = heapN[0];
        float f = heapF[--heapCount];
        int node = heapN[heapCount];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= heapCount)
                break;
            int r = l + 1;
            int m = r < heapCount && Before(heapF[r], heapN[r], heapF[l], heapN[l]) ? r : l;
            if (!Before(heapF[m], heapN[m], f, node))
                break;
            heapF[i] = heapF[m];
            heapN[i] = heapN[m];
            i = m;
        }
        heapF[i] = f;
        heapN[i] = node;
        return top;
    }

    // Equal costs are settled by cell index, so the same search always takes the same way.
    static bool Before(float f1, int n1, float f2, int n2) => f1 < f2 || (f1 == f2 && n1 < n2);

    /// <summary>
    /// Pulls the cell chain tight: from each corner it goes straight as far along the chain as the way stays
    /// open, and turns at the last cell it could see. A straight stretch may only cross areas that the chain
    /// itself crosses there, so it never cuts through a costly area the search went round. A link step becomes
    /// a corner pair marked with the link.
    /// </summary>
    void BuildCorners(Vector3 startPos, Vector3 endPos, int areaMask, NavPath path)
    {
        path.Add(startPos, null);
        int anchor = pathCells[0];
        int runMask = 1 << Area[anchor];
        float ax = startPos.X,
            az = startPos.Z;
        int i = 1;
        while (true)
        {
            int k = i;
            for (; k < pathCount && pathEdges[k] < 0; k++)
            {
                Vector3 c = Centre(pathCells[k]);
                int mask = runMask | (1 << Area[pathCells[k]]);
                if (Sees(anchor, ax, az, c.X, c.Z, pathCells[k], mask & areaMask))
                {
                    runMask = mask;
                    continue;
                }
                Vector3 turn = Centre(pathCells[k - 1]);
                path.Add(turn, null);
                anchor = pathCells[k - 1];
                runMask = (1 << Area[anchor]) | (1 << Area[pathCells[k]]);
                ax = turn.X;
                az = turn.Z;
            }
            int last = pathCells[k - 1];
            bool onLink = k < pathCount;
            Vector3 target = onLink ? edges[pathEdges[k]].FromPos : endPos;
            if (anchor != last && !Sees(anchor, ax, az, target.X, target.Z, -1, runMask & areaMask))
                path.Add(Centre(last), null);
            path.Add(target, onLink ? edgeLinks[pathEdges[k]] : null);
            if (!onLink)
                break;
            Vector3 landing = edges[pathEdges[k]].ToPos;
            path.Add(landing, null);
            anchor = pathCells[k];
            runMask = 1 << Area[anchor];
            ax = landing.X;
            az = landing.Z;
            i = k + 1;
        }
    }

    bool Sees(int fromCell, float ax, float az, float bx, float bz, int wantCell, int areaMask) =>
        Walkline(fromCell, ax, az, bx, bz, areaMask, out int end, out _, out _) && (wantCell < 0 || end == wantCell);
}
