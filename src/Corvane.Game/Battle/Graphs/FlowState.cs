namespace Corvane.Game.Battle.Graphs;

/// <summary>A state that runs its flow graph's units in order when entered.</summary>
public sealed class FlowState(string title, FlowGraph graph) : GraphElement
{
    public string Title { get; } = title;

    public FlowGraph Graph { get; } = graph;

    /// <summary>The transitions leaving this state, in the order they are tested.</summary>
    public List<StateTransition> Exits { get; } = [];

    /// <summary>What the state does at once when the graph hears a custom event while it is active.</summary>
    public List<GraphEventHandler> Handlers { get; } = [];
}
