using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Timeline;

/// <summary>
/// Named moments. While playing, each signal the time passes (or lands on) fires once: through the player's
/// <see cref="TimelinePlayer.Signalled"/> event, and as a message by that name to the bound object, if any.
/// A seek fires nothing.
/// </summary>
public sealed class SignalTrack(string name) : TimelineTrack(name)
{
    readonly List<(double time, string signal)> signals = [];

    public IReadOnlyList<(double time, string signal)> Signals => signals;

    public override double End => signals.Count == 0 ? 0 : signals[^1].time;

    public SignalTrack Signal(double time, string signal)
    {
        int i = 0;
        while (i < signals.Count && signals[i].time <= time)
            i++;
        signals.Insert(i, (time, signal));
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
        if (!playing)
            return;
        var receiver = binding switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => null,
        };
        // Fires what lies in (previousTime, time]. The player splits a wrap into two forward spans and starts a run
        // from negative infinity, so a signal at 0 fires on the first evaluation.
        for (int i = 0; i < signals.Count; i++)
        {
            var (at, signal) = signals[i];
            if (at > previousTime && at <= time)
            {
                player.RaiseSignal(signal);
                if (receiver is not null && !receiver.IsDestroyed)
                    receiver.SendMessage(signal);
            }
        }
    }
}
