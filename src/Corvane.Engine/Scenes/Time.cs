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
