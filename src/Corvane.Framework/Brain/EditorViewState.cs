/*
 * Keeps a position for each node path in a list of states, with a dictionary beside it for lookup.
 * TryGet and Set both go through Lookup and add a missing path to the list and the dictionary
 * together, so the two share the same NodeState objects.
 */
using System.Numerics;

namespace Corvane.Framework.Brain;

/// <summary>Node positions of the brain editor by node path.</summary>
public sealed class EditorViewState
{
    public sealed class NodeState
    {
        public string path = "";
        public Vector2 position;
    }

    public List<NodeState> states = [];
    Dictionary<string, NodeState>? byPath;

    /// <summary>The stored position; an entry at (0, 0) is made when there is none.</summary>
    public Vector2 TryGet(string path)
    {
        var lookup = Lookup();
        if (!lookup.TryGetValue(path, out var state))
        {
            state = new NodeState { path = path };
            states.Add(state);
            lookup[path] = state;
        }
        return state.position;
    }

    public void Set(string path, float x, float y)
    {
        var lookup = Lookup();
        if (!lookup.TryGetValue(path, out var state))
        {
            state = new NodeState { path = path };
            states.Add(state);
            lookup[path] = state;
        }
        state.position = new Vector2(x, y);
    }

    Dictionary<string, NodeState> Lookup()
    {
        // Built from the list on first use and then kept; when two states share a path, TryAdd
        // keeps the earlier one.
        if (byPath is null)
        {
            byPath = new Dictionary<string, NodeState>(StringComparer.Ordinal);
            foreach (var s in states)
                byPath.TryAdd(s.path, s);
        }
        return byPath;
    }
}
