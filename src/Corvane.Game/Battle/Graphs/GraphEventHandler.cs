namespace Corvane.Game.Battle.Graphs;

/// <summary>
/// Calls that a state makes at once when its graph hears a custom event while the state is active (also while a
/// state inside it is). They run as one step, so they hold no waits.
/// </summary>
public sealed class GraphEventHandler(string eventName) : GraphElement
{
    public string EventName { get; } = eventName;

    public List<CallUnit> Calls { get; } = [];
}
