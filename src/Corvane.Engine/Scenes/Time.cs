namespace Corvane.Engine.Scenes;

/// <summary>The current world's clock, in seconds. Scaled values stop at time scale 0; unscaled ones do not.</summary>
public static class Time
{
    static FrameClock Clock => World.Current.Clock;

    /// <summary>
    /// Scaled seconds of this frame; inside fixed updates, the fixed step, which is itself of scaled time (slow
    /// motion makes steps rarer, not shorter).
    /// </summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the world started.</summary>
    public static double TimeSinceStart => Clock.ScaledTime;

    public static double UnscaledTime => Clock.UnscaledTime;

    /// <summary>Real seconds since start, read from the host clock, also inside a frame.</summary>
    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }
}

/// <summary>The numbers behind <see cref="Time"/>, owned by one world.</summary>
public sealed class FrameClock
{
    float timeScale = 1;

    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    public double ScaledTime { get; internal set; }

    public double UnscaledTime { get; internal set; }

    public int FrameCount { get; internal set; }

    float fixedDeltaTime = 1f / 50f;

    /// <summary>Scaled seconds per fixed step; kept within 0.1 ms .. 1 s so that a bad value cannot stall or skip physics.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = float.IsFinite(value) ? Math.Clamp(value, 1e-4f, 1f) : 1f / 50f;
    }

    /// <summary>The longest frame that time advances by; a stall does not become a jump.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0, value) : 1;
    }

    internal Func<double> RealClock { get; set; } = () => 0;

    public double RealtimeSinceStartup => RealClock();
}
