namespace Corvane.Game.Battle.Graphs;

/// <summary>Holds the flow for scaled seconds, or until a condition holds.</summary>
public sealed class WaitUnit(float seconds, GraphCondition? until) : GraphUnit
{
    public float Seconds { get; } = seconds;

    public GraphCondition? Until { get; } = until;
}
