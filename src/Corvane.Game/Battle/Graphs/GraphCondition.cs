namespace Corvane.Game.Battle.Graphs;

/// <summary>A test: a call that answers a flag, or a flag held in a variable or input, possibly negated.</summary>
public sealed class GraphCondition(CallUnit? call, GraphArgument flag, bool negate)
{
    public CallUnit? Call { get; } = call;

    public GraphArgument Flag { get; } = flag;

    public bool Negate { get; } = negate;
}
