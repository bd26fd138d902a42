/*
 * Runs the decision graph for one agent and drives the action it picks. Process selects again only
 * when the interval has passed, but updates the current action on every call. When a selection
 * yields no action, the previous one keeps running.
 */
namespace Corvane.Framework.Brain;

/// <summary>Evaluates a brain for one agent every <see cref="AISettings.updateInterval"/> seconds and keeps one action running.</summary>
public sealed class AI(int instanceId, Brain brain, int level, IAIContext context)
{
    public Brain Brain { get; } = brain;
    public int InstanceID { get; } = instanceId;

    Brain.IAction? _currentAction;
    /// <summary>
    /// Starts at zero, so the first call at time zero or later selects without waiting.
    /// </summary>
    double _nextUpdateTime; // scaled seconds
    readonly int level = level;
    readonly IAIContext context = context;

    /// <summary>Meant to run every frame.</summary>
    public void Process()
    {
        double now = Engine.Scenes.Time.TimeSinceStart;
        if (now >= _nextUpdateTime)
        {
            _nextUpdateTime = now + Brain.settings.updateInterval;
            // The unsigned comparison rejects -1 as well as ids past the end.
            if ((uint)Brain.Selector < (uint)Brain.Selectors.Length && Brain.Selectors[Brain.Selector] is { } root)
            {
                var chosen = Brain.Select(root, context, level);
                if (
                    chosen is not null
                    && chosen.Action >= 0
                    && Brain.GetAction(chosen.Action) is { } next
                    && !ReferenceEquals(next, _currentAction)
                )
                {
                    // The old action stops before the new one starts, so the two never overlap;
                    // the new one also gets its first Update in this same call.
                    _currentAction?.Stop(context);
                    next.Start(context);
                    _currentAction = next;
                }
            }
        }
        _currentAction?.Update(context);
    }
}
