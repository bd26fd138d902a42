namespace Corvane.Game.Battle.Graphs;

/// <summary>An element of a state graph: a flow state, a super state or a transition.</summary>
public abstract class GraphElement
{
    /// <summary>Line of the graph file it was written on, for reports.</summary>
    public int Line { get; init; }
}
