namespace Corvane.Engine.Device.Headless;

/// <summary>
/// A host clock that moves only when told to, so a headless run is faster than real time and the same every
/// time. Wall time starts at a fixed instant and advances with it.
/// </summary>
public sealed class ManualClock
{
    /// <summary>The wall time a run starts at unless another is given: fixed, so runs repeat.</summary>
    public static readonly DateTime DefaultStartUtc = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Utc);

    readonly DateTime startUtc;

    public ManualClock(DateTime? startUtc = null) => this.startUtc = startUtc ?? DefaultStartUtc;

    /// <summary>Seconds since the run started; never goes back.</summary>
    public double Seconds { get; private set; }

    public DateTime UtcNow => startUtc.AddSeconds(Seconds);

    /// <summary>Moves the clock on by <paramref name="seconds"/> (0 or more).</summary>
    public void Advance(double seconds)
    {
        if (!(seconds >= 0))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clock does not go back.");
        Seconds += seconds;
    }
}
