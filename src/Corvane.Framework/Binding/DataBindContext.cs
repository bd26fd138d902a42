using Corvane.Engine.Scenes;
using Corvane.Framework.Views;

namespace Corvane.Framework.Binding;

/// <summary>The store of named values of one view, published to the binders on the view's objects.</summary>
public class DataBindContext : IDataBindContext
{
    public DataBindContext(Behaviour behaviour) => this.behaviour = behaviour;

    readonly Behaviour behaviour;

    public object? this[string key]
    {
        get
        {
            Pending.Work();
            return null;
        }
        set => Pending.Work();
    }

    public Behaviour Behaviour => behaviour;

    /// <summary>The root object's own <typeparamref name="T"/>, then those below it outside nested views.</summary>
    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        if (behaviour.SceneObject.TryGetComponent<T>(out var own))
            found.Add(own);
        FindComponents(found, behaviour.Transform);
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
