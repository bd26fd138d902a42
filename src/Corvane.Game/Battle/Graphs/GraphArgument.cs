namespace Corvane.Game.Battle.Graphs;

/// <summary>Where a call's argument comes from: a constant, a graph variable or an input of the running subgraph.</summary>
public readonly record struct GraphArgument(GraphValue Constant, int VariableSlot = -1, int InputIndex = -1)
{
    public static GraphArgument Of(GraphValue constant) => new(constant);
}
