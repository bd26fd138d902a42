namespace Corvane.Engine.Scenes;

/// <summary>A part of a scene object. Added only through <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    SceneObject? owner;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject
    {
        get => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
        internal set => owner = value;
    }

    public Transform Transform => SceneObject.Transform;

    public string Tag => SceneObject.Tag;

    internal SceneObject? SceneObjectOrNull => owner;

    internal bool IsAttachedToObject => owner is not null;

    /// <summary>Set once <see cref="OnAttached"/> has run; hooks and activity notices come only after it.</summary>
    internal bool IsAttached { get; set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren(results, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Takes over the state of <paramref name="source"/> when an object is copied; runs after the copy's whole
    /// tree exists and before any of its hooks. The default copies every field that the component's own type
    /// declares (see <see cref="ComponentCopier"/>): references into the copied tree are remapped, others kept.
    /// Override to copy by hand; call the base to keep the default for the rest.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, ICopyMap map) =>
        ComponentCopier.CopyFields(source, this, map);

    /// <summary>Called by the owner after the component is attached, before any hook.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called once as the component or its owner is destroyed, after disable hooks.</summary>
    internal virtual void OnDetached() { }

    /// <summary>Called when the owner's active-in-hierarchy state changes (for non-behaviour components too).</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }
}
