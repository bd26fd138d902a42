using Corvane.Engine.Assets;
using Corvane.Game.Battle.Graphs;

namespace Corvane.Game.Battle;

/// <summary>
/// A battle state graph, read from its YAML file: the top-level states in file order. A mission without a coded
/// set-up row runs one; it is downloaded with the region's bundles and checked when read, so that what it calls is
/// only what <see cref="GraphOperations"/> lists.
/// </summary>
public sealed class StateGraphAsset : DataAsset
{
    public string Name { get; init; } = "";

    /// <summary>Flow states, super states and transitions of the top level, in file order.</summary>
    public List<GraphElement> Elements { get; } = [];

    /// <summary>The faults found when it was read; a graph with any must not run.</summary>
    public List<GraphProblem> Problems { get; } = [];

    public bool IsValid => Problems.Count == 0;

    /// <summary>How many variable slots the graph's calls keep their results in.</summary>
    public int VariableCount { get; internal set; }
}
