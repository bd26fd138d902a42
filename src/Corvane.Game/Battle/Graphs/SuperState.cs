namespace Corvane.Game.Battle.Graphs;

/// <summary>A state holding a nested state graph, entered at its first state.</summary>
public sealed class SuperState(string title) : GraphElement
{
    public string Title { get; } = title;

    /// <summary>The nested graph's elements, in file order.</summary>
    public List<GraphElement> Elements { get; } = [];

    public List<StateTransition> Exits { get; } = [];

    /// <summary>What the state does at once when the graph hears a custom event while any state inside it is active.</summary>
    public List<GraphEventHandler> Handlers { get; } = [];
}
