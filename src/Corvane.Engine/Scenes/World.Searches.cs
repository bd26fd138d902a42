namespace Corvane.Engine.Scenes;

public sealed partial class World
{
    /// <summary>Finds an active object by name, depth-first in sibling order through the loaded scenes, then the kept-alive roots.</summary>
    public SceneObject? Find(string name)
    {
        for (int s = 0; s <= scenes.Count; s++)
        {
            var roots = SceneAt(s).RootObjects;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = FindActive(roots[r], name);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    static SceneObject? FindActive(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy)
            return null;
        if (o.Name == name)
            return o;
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i].SceneObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/>, depth-first in sibling order, scene by scene.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return [.. list];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating once it has grown.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        for (int s = 0; s <= scenes.Count; s++)
        {
            var roots = SceneAt(s).RootObjects;
            for (int r = 0; r < roots.Count; r++)
                roots[r].AppendComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first match in search order, or a true null (safe with <c>?.</c> and <c>??</c>).</summary>
    public T? FindFirstObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        for (int s = 0; s <= scenes.Count; s++)
        {
            var roots = SceneAt(s).RootObjects;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = roots[r].GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>The loaded scenes in load order, then the kept-alive scene.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var s in scenes)
            yield return s;
        yield return KeptAliveScene;
    }

    Scene SceneAt(int index) => index < scenes.Count ? scenes[index] : KeptAliveScene;
}
