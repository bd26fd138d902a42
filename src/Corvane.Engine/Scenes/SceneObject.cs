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
    bool destroying;
    Scene? scene;

    public SceneObject(string name = "SceneObject")
        : this(World.Current, name) { }

    public SceneObject(World world, string name = "SceneObject")
        : this(world, name, new Transform(), placed: true) { }

    /// <summary>An object whose transform is of a derived kind (an interface element's, say).</summary>
    public SceneObject(World world, string name, Transform transform)
        : this(world, name, transform, placed: true) { }

    /// <summary>
    /// With <paramref name="placed"/> false the object is in no scene and inactive, and no hook runs until
    /// the caller places it; copying builds a whole tree this way before any of it wakes.
    /// </summary>
    internal SceneObject(World world, string name, Transform transform, bool placed)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.IsAttachedToObject)
            throw new ArgumentException("The transform already belongs to an object.", nameof(transform));
        World = world;
        Name = name;
        transform.SceneObject = this;
        transform.Name = name;
        transform.IsAttached = true;
        Transform = transform;
        components.Add(transform);
        if (!placed)
            return;
        scene = world.ActiveScene;
        scene.AddRoot(this);
        activeInHierarchy = true;
    }

    public World World { get; }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            Interlocked.Increment(ref layerRevision);
        }
    }

    int layer;
    static int layerRevision;

    /// <summary>Counts changes of any object's layer, so that what is sorted by layer knows when to sort again.</summary>
    internal static int LayerRevision => Volatile.Read(ref layerRevision);

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    /// <summary>True from the start of destruction: hooks are running and the object cannot come back.</summary>
    public bool IsDestroying => destroying;

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene => Transform.Parent is null ? scene! : Transform.Root.SceneObject.scene!;

    /// <summary>Components in the order they were added; the transform is first.</summary>
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Switches this object on or off. Enable or disable hooks of it and its descendants run inside this call,
    /// and switching off ends their routines. A hook may switch the object again; the latest call wins.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RecomputeActive();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    Component AttachComponent(Component component)
    {
        if (IsDestroyed || destroying)
            throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}.");
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one transform.");
        AddComponentRecord(component);
        ActivateComponent(component);
        return component;
    }

    /// <summary>Joins a component to this object without running anything yet.</summary>
    internal void AddComponentRecord(Component component)
    {
        component.SceneObject = this;
        component.Name = Name;
        components.Add(component);
    }

    /// <summary>Tells a recorded component it is attached; a behaviour's creation and enable hooks run here if the object is active.</summary>
    internal void ActivateComponent(Component component)
    {
        try
        {
            component.OnAttached();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"attaching {component}");
        }
        component.IsAttached = true;
        if (component is Behaviour b)
        {
            World.OnBehaviourAdded(b);
        }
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
        AppendComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        AppendComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    internal void AppendComponentsInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
            return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed)
                results.Add(t);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.AppendComponentsInChildren(results, includeInactive);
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
        RecomputeActive();
    }

    /// <summary>Places an unplaced object (see the internal constructor) as a root of <paramref name="target"/>.</summary>
    internal void PlaceAsRoot(Scene target)
    {
        scene = target;
        target.AddRoot(this);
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

    internal void SetActiveSelfQuietly(bool value) => activeSelf = value;

    /// <summary>Brings "active in the hierarchy" in line with this object's flag and its parent's state.</summary>
    internal void RecomputeActive()
    {
        var parent = Transform.Parent;
        bool parentActive = parent is null ? scene is not null : parent.SceneObject.activeInHierarchy;
        UpdateHierarchyActive(parentActive && activeSelf && !destroying);
    }

    void UpdateHierarchyActive(bool active)
    {
        if (activeInHierarchy == active || IsDestroyed)
            return;
        activeInHierarchy = active;
        // Components first, then children: an object is fully on before its children wake. Both lists are
        // walked from snapshots, because hooks may add, destroy or re-parent while the pass runs.
        var snapshot = Snapshots.Rent();
        try
        {
            for (int i = 0; i < components.Count; i++)
                snapshot.Add(components[i]);
            for (int i = 0; i < snapshot.Count; i++)
            {
                var c = snapshot[i];
                if (c.IsDestroyed || !ReferenceEquals(c.SceneObjectOrNull, this))
                    continue;
                if (c is Behaviour b)
                    World.RefreshBehaviour(b);
                else if (c.IsAttached)
                    NotifyActive(c, active);
                if (activeInHierarchy != active || IsDestroyed)
                    return; // a hook switched the object again; that inner call did the rest
            }
            snapshot.Clear();
            var children = Transform.Children;
            for (int i = 0; i < children.Count; i++)
                snapshot.Add(children[i]);
            for (int i = 0; i < snapshot.Count; i++)
            {
                var child = (Transform)snapshot[i];
                if (ReferenceEquals(child.Parent, Transform))
                    child.SceneObject.RecomputeActive();
                if (activeInHierarchy != active || IsDestroyed)
                    return;
            }
        }
        finally
        {
            Snapshots.Return(snapshot);
        }
    }

    static void NotifyActive(Component c, bool active)
    {
        try
        {
            c.OnHierarchyActiveChanged(active);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"activity change of {c}");
        }
    }

    SceneObject? LastChildNotDestroying()
    {
        var children = Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (!children[i].SceneObject.destroying)
                return children[i].SceneObject;
        return null;
    }

    internal void RemoveComponentRecord(Component c) => ReferenceLists.Remove(components, c);

    /// <summary>
    /// Destroys this object and everything below it: disable hooks over the whole subtree first, then destroy
    /// hooks top-down (this object's components in order, then each child), then all of it equals null.
    /// Hooks that run meanwhile cannot bring the subtree back; objects they add under it go with it.
    /// </summary>
    internal void DestroyNow()
    {
        if (IsDestroyed || destroying)
            return;
        destroying = true;
        UpdateHierarchyActive(false);

        var snapshot = Snapshots.Rent();
        try
        {
            for (int i = 0; i < components.Count; i++)
                snapshot.Add(components[i]);
            for (int i = 0; i < snapshot.Count; i++)
                if (!ReferenceEquals(snapshot[i], Transform))
                    World.DestroyComponentNow(snapshot[i]);
        }
        finally
        {
            Snapshots.Return(snapshot);
        }

        // A child already being destroyed (its hook destroyed this object) detaches itself when it is done.
        for (var child = LastChildNotDestroying(); child is not null; child = LastChildNotDestroying())
            child.DestroyNow();

        // Whatever the first pass missed (a component cannot join a dying object), then the transform.
        for (int i = 0; i < components.Count; i++)
            if (!ReferenceEquals(components[i], Transform))
                World.DestroyComponentNow(components[i]);
        World.DestroyComponentNow(Transform);

        Transform.DetachFromParent();
        scene?.RemoveRoot(this);
        IsDestroyed = true;
    }
}
