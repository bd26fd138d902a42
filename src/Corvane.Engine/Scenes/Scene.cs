namespace Corvane.Engine.Scenes;

/// <summary>A set of root objects that loads and unloads together.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(string name, bool keptAlive = false)
    {
        Name = name;
        IsKeptAlive = keptAlive;
    }

    public string Name { get; }

    /// <summary>The scene of roots that survive scene loads.</summary>
    public bool IsKeptAlive { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal void AddRoot(SceneObject o)
    {
        if (ReferenceLists.IndexOf(roots, o) < 0)
            roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => ReferenceLists.Remove(roots, o);

    internal int IndexOfRoot(SceneObject o) => ReferenceLists.IndexOf(roots, o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (!ReferenceLists.Remove(roots, o))
            return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    public override string ToString() => Name;
}
