namespace Corvane.Game.Battle.Graphs;

/// <summary>One step of a flow graph.</summary>
public abstract class GraphUnit
{
    public int Line { get; init; }
}
