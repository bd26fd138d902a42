using Corvane.Engine.Scenes;
using Corvane.Framework.Views;

namespace Corvane.Framework.Binding;

/// <summary>
/// The store of named values of one view, published to the binders on the view's objects. Binders are found afresh
/// at every write, so widgets added or removed since the last write are seen.
/// </summary>
public class DataBindContext : IDataBindContext
{
    public DataBindContext(Behaviour behaviour)
    {
        this.behaviour = behaviour;
        sceneObject = behaviour.SceneObject;
    }

    public DataBindContext(SceneObject sceneObject) => this.sceneObject = sceneObject;

    readonly Behaviour? behaviour;
    readonly SceneObject sceneObject;
    DataContext? dataContext;

    /// <summary>Reading needs a store that holds the key; the framework tests <see cref="ContainsKey"/> first.</summary>
    public object? this[string key]
    {
        get => (dataContext ?? throw new KeyNotFoundException(key))[key];
        set => Store()[key] = value;
    }

    public Behaviour? Behaviour => behaviour;

    public SceneObject GetSceneObject() => behaviour is not null ? behaviour.SceneObject : sceneObject;

    public bool ContainsKey(string key) => dataContext is not null && dataContext.ContainsKey(key);

    public void BindAll()
    {
        var binders = GetComponents<IBindable>();
        var store = Store();
        foreach (var binder in binders)
            binder.Bind(store);
    }

    public void UpdateBindProperty()
    {
        foreach (var property in GetComponents<BindProperty>())
            property.UpdateBindProperty();
    }

    public List<string> GetAllKeys()
    {
        var keys = new List<string>();
        foreach (var binder in GetComponents<IBindable>())
        {
            if (binder.Key is not null)
                keys.Add(binder.Key);
            if (binder.Keys is { } more)
                keys.AddRange(more);
        }
        return keys;
    }

    /// <summary>Rebinds every binder that watches <paramref name="key"/> or watches every key.</summary>
    public void BindChanged(string key)
    {
        var store = dataContext!;
        foreach (var binder in GetComponents<IBindable>())
            if (string.IsNullOrEmpty(binder.Key) || binder.Key == key)
                binder.Bind(store);
    }

    DataContext Store()
    {
        if (dataContext is null)
        {
            dataContext = new DataContext();
            dataContext.contextChanged += BindChanged;
        }
        return dataContext;
    }

    /// <summary>The root object's own <typeparamref name="T"/>, then those below it outside nested views.</summary>
    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        var root = GetSceneObject();
        if (root.TryGetComponent<T>(out var own))
            found.Add(own);
        FindComponents(found, root.Transform);
        return [.. found];
    }

    /// <summary>
    /// Collects the <typeparamref name="T"/> of each child, and searches children that carry no view: the root
    /// of a nested view is examined, its insides are not, so each view binds only its own widgets.
    /// </summary>
    public void FindComponents<T>(List<T> list, Transform t)
        where T : class
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.TryGetComponent<T>(out var component))
                list.Add(component);
            if (child.GetComponent<View>() is null && child.Transform.ChildCount > 0)
                FindComponents(list, child.Transform);
        }
    }
}
