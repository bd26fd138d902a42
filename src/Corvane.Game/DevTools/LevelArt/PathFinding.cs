/*
 * Runs an A* search over nodes supplied by the caller, and holds small rounding helpers for
 * vectors. AStarSystem.Init wraps each node once and links the wrappers; FindPath then creates an
 * AStar per search and expands its cheapest open entry until the end comes up or nothing is open.
 * The opened and closed flags sit on the wrappers, which successive searches share, so each search
 * has to reset them and two must not run at the same time on one system.
 */
namespace Corvane.Game.DevTools.LevelArt;

/// <summary>The search's wrapper of one caller node.</summary>
public sealed class Node(NodeBase nodeBase)
{
    public readonly NodeBase NodeBase = nodeBase;
    /// <summary>
    /// Search flags: open while an entry in Opens leads here, closed once the node has been
    /// expanded. Closing doesn't clear IsOpened, so IsClosed has to be tested first.
    /// </summary>
    public bool IsOpened;
    public bool IsClosed;
    public readonly List<Node> Children = [];

    /// <summary>The open entry that reaches this node now.</summary>
    public Path Path = new();

    public float DistanceToNode(Node? pre, Node node) => NodeBase.DistanceToNode(pre?.NodeBase, node.NodeBase);

    public float HeuristicToNode(Node? pre, Node end) => NodeBase.HeuristicToNode(pre?.NodeBase, end.NodeBase);

    public bool IsEmpty() => NodeBase.IsEmpty();
}

/// <summary>An open-list entry: the nodes from the start to its node, the cost so far and the estimate left.</summary>
public sealed class Path
{
    public Node? CurrentNode;
    public List<Node> Nodes = [];
    public float Distance;
    public float Heuristic;

    public float TotalDistance => Distance + Heuristic;

    public void Add(Node node) => Nodes.Add(node);

    public void AddRange(IEnumerable<Node> nodes) => Nodes.AddRange(nodes);
}

/// <summary>The result of a search: the path (or the best partial one), whether the end was reached, its cost.</summary>
public sealed class PathResult<T>
{
    public List<T> Path = [];
    public bool Result;
    public float Distance;
}

/// <summary>One search's state.</summary>
public class FindPath
{
    public Node? Start;
    public Node? End;
    public readonly List<Path> Opens = [];
    public readonly List<Node> Closes = [];
    public Path? MinHeuristicClosePath;

    /// <summary>
    /// The entry in Opens with the smallest total, or null when Opens is empty. AddOpen and
    /// GetLowestPath keep it current, so Opens should not be changed without them.
    /// </summary>
    public Path? LowestPath { get; protected set; }

    public virtual void Reset() { }
}

/// <summary>A* over the wrappers.</summary>
public sealed class AStar : FindPath
{
    public List<Node> Maps = [];

    public void AddOpen(Path? currentPath, Node next, float distance, float heuristic)
    {
        var entry = new Path
        {
            CurrentNode = next,
            Distance = distance,
            Heuristic = heuristic,
        };
        next.Path = entry;
        next.IsOpened = true;
        // The node list is copied, so entries that branch off the same path don't affect each
        // other.
        if (currentPath is not null)
            entry.AddRange(currentPath.Nodes);
        entry.Add(next);
        if (LowestPath is null || entry.TotalDistance < LowestPath.TotalDistance)
            LowestPath = entry;
        Opens.Add(entry);
    }

    /// <summary>
    /// Replaces the open entry of a node when the new route is cheaper in total. If the removed
    /// entry was LowestPath, the new one has a smaller total and takes its place in AddOpen, so
    /// LowestPath never points at a removed entry.
    /// </summary>
    public void CheckAdd(Path currentPath, Node next, float distance, float heuristic)
    {
        if (next.Path.TotalDistance > distance + heuristic)
        {
            Opens.Remove(next.Path);
            AddOpen(currentPath, next, distance, heuristic);
        }
    }

    /// <summary>Takes the open entry with the smallest total (the earliest of equals) and finds the next one.</summary>
    public Path? GetLowestPath()
    {
        var lowest = LowestPath;
        if (lowest is null)
            return null;
        Opens.Remove(lowest);
        LowestPath = null;
        foreach (var p in Opens)
            if (LowestPath is null || p.TotalDistance < LowestPath.TotalDistance)
                LowestPath = p;
        return lowest;
    }

    /// <summary>
    /// Looks at the cheapest open entry, not at the moment the end is first opened, so a cheaper
    /// route found in the meantime can still replace it.
    /// </summary>
    public bool IsSameEnd() => LowestPath?.CurrentNode is { } node && ReferenceEquals(node, End);

    /// <summary>
    /// LowestPath is left alone, and FindPath relies on that when it reads the finished path after
    /// the reset.
    /// </summary>
    public override void Reset()
    {
        foreach (var n in Maps)
            n.IsOpened = n.IsClosed = false;
        Closes.Clear();
        Opens.Clear();
        MinHeuristicClosePath = null;
    }
}

/// <summary>The path finder of the level-design tool: wraps a node list once, then answers searches.</summary>
public sealed class AStarSystem
{
    readonly List<Node> _maps = [];
    /// <summary>
    /// Index of each node's wrapper in _maps, looked up by reference so that nodes which compare as
    /// equal stay separate.
    /// </summary>
    readonly Dictionary<NodeBase, int> positions = new(ReferenceEqualityComparer.Instance);

    public void Init<T>(List<T> maps)
        where T : NodeBase
    {
        _maps.Clear();
        positions.Clear();
        foreach (var node in maps)
        {
            positions[node] = _maps.Count;
            _maps.Add(new Node(node));
        }
        // Needs a second pass because a child may come later in the list than its parent. Each
        // child must itself be in the list, or the lookup throws.
        foreach (var wrapper in _maps)
        foreach (var child in wrapper.NodeBase.Children)
            wrapper.Children.Add(_maps[positions[child]]);
    }

    /// <summary>Runs one search to its end and calls exactly one of the callbacks before returning.</summary>
    public void FindPath<T>(T start, T end, Action<PathResult<T>> onComplete, Action<string> onError)
        where T : NodeBase
    {
        if (_maps.Count == 0)
        {
            onError("Have no Maps");
            return;
        }
        Node? from = null,
            to = null;
        foreach (var n in _maps)
        {
            if (ReferenceEquals(n.NodeBase, start))
                from = n;
            if (ReferenceEquals(n.NodeBase, end))
                to = n;
            if (from is not null && to is not null)
                break;
        }
        if (from is null || to is null)
        {
            onError("Can't find Node Start or Node End");
            return;
        }
        var search = new AStar
        {
            Start = from,
            End = to,
            Maps = _maps,
        };
        search.AddOpen(null, from, 0, from.HeuristicToNode(null, to));
        var result = new PathResult<T>();
        while (search.Opens.Count > 0)
        {
            // If start and end are the same node, this holds on the first round and gives a path
            // of one node with distance 0.
            if (search.IsSameEnd())
            {
                search.Reset();
                Fill(result, search.LowestPath!);
                result.Result = true;
                onComplete(result);
                return;
            }
            CheckPathForNode(search);
        }
        // Nothing is left to expand, so the end can't be reached. The partial path has to be read
        // before Reset clears it; Result stays false.
        if (search.MinHeuristicClosePath is { } partial)
            Fill(result, partial);
        search.Reset();
        onComplete(result);
    }

    static void Fill<T>(PathResult<T> result, Path path)
        where T : NodeBase
    {
        foreach (var n in path.Nodes)
            result.Path.Add((T)n.NodeBase);
        result.Distance = path.Distance;
    }

    /// <summary>
    /// Expands one entry. Opens must not be empty, which the loop in FindPath checks before each
    /// call.
    /// </summary>
    public static void CheckPathForNode(AStar aStar)
    {
        var current = aStar.GetLowestPath()!;
        var c = current.CurrentNode!;
        aStar.Closes.Add(c);
        // Remembers the expanded entry with the smallest estimate, the first one among equals, as
        // the fallback when the end can't be reached.
        if (aStar.MinHeuristicClosePath is null || aStar.MinHeuristicClosePath.Heuristic > current.Heuristic)
            aStar.MinHeuristicClosePath = current;
        c.IsClosed = true;
        foreach (var n in c.Children)
        {
            // Only nodes about to be entered are tested, so a blocked start still works, while a
            // blocked end is never opened and leads to a partial path. Closed nodes are not opened
            // again, so the path is sure to be cheapest only if the estimate never drops by more
            // than a step costs.
            if (n is null || !n.IsEmpty() || n.IsClosed)
                continue;
            float d = c.DistanceToNode(c, n) + current.Distance;
            float h = n.HeuristicToNode(c, aStar.End!);
            if (n.IsOpened)
                aStar.CheckAdd(current, n, d, h);
            else
                aStar.AddOpen(current, n, d, h);
        }
    }
}

/// <summary>Rounds to three decimals, tipping values just below a half upwards.</summary>
public static class FloatValue
{
    /// <summary>
    /// The small addition comes before the rounding: 1.234495 becomes 1.234505 and gives 1.235
    /// instead of 1.234. It also moves negative values upwards, so -1.2345 gives -1.234.
    /// </summary>
    public static float Round(float x) => (float)Math.Round((double)(x + 1e-5f), 3, MidpointRounding.ToEven);
}

public static class Vector3Value
{
    public static System.Numerics.Vector3 Round(System.Numerics.Vector3 v) =>
        new(FloatValue.Round(v.X), FloatValue.Round(v.Y), FloatValue.Round(v.Z));
}

public static class Vector2Value
{
    public static System.Numerics.Vector2 Round(System.Numerics.Vector2 v) =>
        new(FloatValue.Round(v.X), FloatValue.Round(v.Y));
}
