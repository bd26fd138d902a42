using Corvane.Engine.Scenes;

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
}
