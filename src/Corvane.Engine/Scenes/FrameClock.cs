namespace Corvane.Engine.Scenes;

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
