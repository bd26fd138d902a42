/*
 * Switches the bound object on or off by testing the current time against the stored ranges;
 * previous time and playing state are ignored, so a seek and playback give the same result.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Timeline;

/// <summary>Keeps its bound object active inside its ranges and inactive outside them.</summary>
public sealed class ActivationTrack(string name) : TimelineTrack(name)
{
    readonly List<(double start, double end)> ranges = [];

    public IReadOnlyList<(double start, double end)> Ranges => ranges;

    public override double End
    {
        get
        {
            double end = 0;
            foreach (var r in ranges)
                end = Math.Max(end, r.end);
            return end;
        }
    }

    /// <summary>Active from <paramref name="start"/> for <paramref name="duration"/> seconds (start inclusive, end exclusive).</summary>
    public ActivationTrack Active(double start, double duration)
    {
        // A negative duration counts as 0: start 2 with duration -1 stores (2, 2), which no time
        // matches.
        ranges.Add((start, start + Math.Max(0, duration)));
        return this;
    }

    internal override void Evaluate(
        TimelinePlayer player,
        EngineObject? binding,
        double previousTime,
        double time,
        bool playing
    )
    {
        var target = binding switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => null,
        };
        if (target is null || target.IsDestroyed)
            return;
        bool active = false;
        // Ranges may touch or overlap: (0, 2) and (2, 4) keep the object active at 2, but it is
        // inactive at 4.
        foreach (var (start, end) in ranges)
            if (time >= start && time < end)
                active = true;
        // Skips the call when the object's own flag already matches.
        if (target.ActiveSelf != active)
            target.SetActive(active);
    }
}
