namespace Corvane.Game.Battle.Graphs;

/// <summary>A titled list of units, run from first to last.</summary>
public sealed class FlowGraph(string title)
{
    public string Title { get; } = title;

    public List<GraphUnit> Units { get; } = [];
}
