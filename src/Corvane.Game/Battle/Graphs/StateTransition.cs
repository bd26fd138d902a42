namespace Corvane.Game.Battle.Graphs;

/// <summary>
/// A move from one state to a sibling state: when its condition holds, or, without one, when the state it leaves has
/// run all its units. A move on a custom event is taken in the step that hears the event (and its condition holds).
/// </summary>
public sealed class StateTransition(GraphElement from, string targetTitle, GraphCondition? condition) : GraphElement
{
    public GraphElement From { get; } = from;

    public string TargetTitle { get; } = targetTitle;

    /// <summary>Set at load once every sibling is known.</summary>
    public GraphElement? Target { get; internal set; }

    public GraphCondition? Condition { get; } = condition;

    /// <summary>The custom event the move waits for, or null.</summary>
    public string? Event { get; init; }
}
