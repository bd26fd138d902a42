namespace Corvane.Game.Battle.Graphs;

/// <summary>
/// A move from one state to a sibling state: when its condition holds, or, without one, when the state it leaves has
/// run all its units.
/// </summary>
public sealed class StateTransition(GraphElement from, string targetTitle, GraphCondition? condition) : GraphElement
{
    public GraphElement From { get; } = from;

    public string TargetTitle { get; } = targetTitle;

    /// <summary>Set at load once every sibling is known.</summary>
    public GraphElement? Target { get; internal set; }

    public GraphCondition? Condition { get; } = condition;
}
