namespace Corvane.Game.Battle.Graphs;

/// <summary>
/// A unit that runs a nested, titled flow graph with its own value inputs: the spawn orders of a graph. The census
/// reads its title and ports without running it.
/// </summary>
public sealed class SubgraphUnit(SubgraphDefinition definition, List<ValuePort> inputs) : GraphUnit
{
    public SubgraphDefinition Definition { get; } = definition;

    /// <summary>The nested graph; its title names what the unit does ("Spawn Zombie").</summary>
    public FlowGraph Graph => Definition.Graph;

    /// <summary>One port per declared input, in declaration order.</summary>
    public List<ValuePort> Inputs { get; } = inputs;

    /// <summary>The port values as the nested graph reads them, resolved once at load.</summary>
    internal GraphValue[] Values { get; set; } = [];
}
