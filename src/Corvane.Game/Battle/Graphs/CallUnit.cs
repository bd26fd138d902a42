namespace Corvane.Game.Battle.Graphs;

/// <summary>A call of one facade operation, optionally kept in a variable or skipped by a condition.</summary>
public sealed class CallUnit(GraphOperation operation, GraphArgument[] arguments) : GraphUnit
{
    public GraphOperation Operation { get; } = operation;

    public GraphArgument[] Arguments { get; } = arguments;

    /// <summary>Variable slot that keeps the result, or -1.</summary>
    public int ResultSlot { get; init; } = -1;

    /// <summary>The call runs only when this holds.</summary>
    public GraphCondition? Guard { get; init; }

    /// <summary>Reused for every call, so that a call made each frame allocates nothing.</summary>
    internal GraphValue[] Scratch { get; } = new GraphValue[arguments.Length];
}
