using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Timeline;

/// <summary>
/// One line of a timeline, acting on the object bound to it in the player. Tracks are authored data shared by every
/// player of the asset; per-player state lives in the player.
/// </summary>
public abstract class TimelineTrack(string name)
{
    public string Name { get; } = name;

    /// <summary>When the track's last item ends, in seconds.</summary>
    public abstract double End { get; }

    /// <summary>
    /// Applies the track at <paramref name="time"/>. <paramref name="previousTime"/> is where the last evaluation was;
    /// <paramref name="playing"/> is false for a seek, which fires no signals.
    /// </summary>
    internal abstract void Evaluate(
        TimelinePlayer player,
        EngineObject? binding,
        double previousTime,
        double time,
        bool playing
    );
}
