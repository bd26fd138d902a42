namespace Corvane.Engine.Device;

/// <summary>A clock that moves only when told, for the headless host and tests.</summary>
public sealed class ManualHostClock(DateTime startUtc) : IHostClock
{
    public ManualHostClock()
        : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)) { }

    public double RealSeconds { get; private set; }

    /// <summary>Extra wall-clock shift, as when the player sets the device clock.</summary>
    public TimeSpan WallOffset { get; set; }

    public DateTime UtcNow => startUtc + TimeSpan.FromSeconds(RealSeconds) + WallOffset;

    /// <summary>Uptime starts at an arbitrary boot moment and advances with real time and with <see cref="Sleep"/>.</summary>
    public double UptimeSeconds { get; private set; } = 1000;

    /// <summary>
    /// The clock of the game started again on the same machine without a reboot: the wall date goes on from this
    /// clock's, the time since boot goes on, and the game's own real time starts from 0.
    /// </summary>
    public ManualHostClock ContinuedAfterRestart() => new(UtcNow) { UptimeSeconds = UptimeSeconds };

    public void Advance(double seconds)
    {
        if (seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), "Real time never goes back.");
        RealSeconds += seconds;
        UptimeSeconds += seconds;
    }

    /// <summary>The machine sleeps: uptime and wall time move, the game's real clock does not.</summary>
    public void Sleep(double seconds)
    {
        UptimeSeconds += seconds;
        WallOffset += TimeSpan.FromSeconds(seconds);
    }
}
