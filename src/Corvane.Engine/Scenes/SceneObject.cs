namespace Corvane.Engine.Scenes;

/// <summary>
/// A node of a scene: a transform, a list of components, a name, a tag and a layer. It is active in the
/// hierarchy when it and all its ancestors are active. Created objects join the world's active scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;
    bool activeInHierarchy;
    Scene? scene;

    public SceneObject(string name = "SceneObject")
        : this(World.Current, name) { }

    public SceneObject(World world, string name = "SceneObject")
    {
        World = world;
        Name = name;
        Transform = new Transform { SceneObject = this, Name = name };
        components.Add(Transform);
        scene = world.ActiveScene;
        scene.AddRoot(this);
        activeInHierarchy = true;
    }

    public World World { get; }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene => Transform.Parent is null ? scene! : Transform.Root.SceneObject.scene!;

    /// <summary>Components in the order they were added; the transform is first.</summary>
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        bool parentActive = Transform.Parent?.SceneObject.activeInHierarchy ?? true;
        UpdateHierarchyActive(parentActive && activeSelf);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    Component AttachComponent(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}.");
        component.SceneObject = this;
        component.Name = Name;
        components.Add(component);
        component.OnAttached();
        if (component is Behaviour b)
        {
            b.IsAttached = true;
            World.OnBehaviourAdded(b);
        }
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed)
                results.Add(t);
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>Depth-first, this object first, in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy)
                continue;
            var found = o.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Collects matches depth-first in sibling order; marker indexes rely on this order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed)
                results.Add(t);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>Calls the named method on every behaviour of this object; no receiver is needed.</summary>
    public void SendMessage(string method, object? argument = null) => Messages.Send(this, method, argument);

    /// <summary>Sends to this object and then each ancestor.</summary>
    public void SendMessageUpwards(string method, object? argument = null)
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
            Messages.Send(t.SceneObject, method, argument);
    }

    /// <summary>Sends to this object and every descendant, depth-first.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        Messages.Send(this, method, argument);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.BroadcastMessage(method, argument);
    }

    /// <summary>Finds an active object by name in the loaded scenes, depth-first.</summary>
    public static SceneObject? Find(string name) => World.Current.Find(name);

    internal void OnParentChanged(SceneObject? oldParent, SceneObject? newParent)
    {
        if (oldParent is null)
            scene?.RemoveRoot(this);
        if (newParent is null)
        {
            scene = oldParent?.Scene ?? World.ActiveScene;
            scene.AddRoot(this);
        }
        bool parentActive = newParent?.activeInHierarchy ?? true;
        UpdateHierarchyActive(parentActive && activeSelf);
    }

    internal int RootIndex() => scene?.IndexOfRoot(this) ?? 0;

    internal void SetRootIndex(int index) => scene?.MoveRoot(this, index);

    internal void MoveToScene(Scene target)
    {
        if (Transform.Parent is not null)
            throw new InvalidOperationException("Only a root object can move between scenes.");
        scene?.RemoveRoot(this);
        scene = target;
        target.AddRoot(this);
    }

    void UpdateHierarchyActive(bool active)
    {
        if (activeInHierarchy == active || IsDestroyed)
            return;
        activeInHierarchy = active;
        // Components first, then children: an object is fully on before its children wake.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            c.OnHierarchyActiveChanged(active);
            if (c is Behaviour b)
                World.RefreshBehaviour(b);
            if (activeInHierarchy != active)
                return; // a hook switched the object back; that call finished the work
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            child.UpdateHierarchyActive(active && child.activeSelf);
        }
    }

    internal void RemoveComponentRecord(Component c) => components.Remove(c);

    /// <summary>Disables, runs destroy hooks and detaches everything below and including this object.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        UpdateHierarchyActive(false);
        var children = Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            children[i].SceneObject.DestroyNow();
        for (int i = components.Count - 1; i >= 0; i--)
            World.DestroyComponentNow(components[i]);
        if (Transform.Parent is null)
            scene?.RemoveRoot(this);
        else
            Transform.SetParent(null, false);
        scene?.RemoveRoot(this);
        IsDestroyed = true;
    }
}
