using Corvane.Engine.Animation.Clips;

namespace Corvane.Engine.Animation.Players;

/// <summary>One clip of a <see cref="ClipPlayer"/> under its name: its time, speed, weight and whether it plays.</summary>
public sealed class ClipPlayerState
{
    internal ClipPlayerState(string name, AnimationClip clip, int input)
    {
        Name = name;
        Clip = clip;
        Input = input;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    internal int Input { get; }

    /// <summary>Seconds into the clip; grows past the length on a loop.</summary>
    public float Time { get; set; }

    /// <summary>Playback rate; negative plays backwards (from the end when started).</summary>
    public float Speed { get; set; } = 1;

    public float Weight { get; set; }

    public bool Enabled { get; set; }

    /// <summary>Overrides the clip's own looping when set.</summary>
    public bool? Loop { get; set; }

    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Time / Clip.Length;
        set => Time = value * Clip.Length;
    }

    internal bool Looping => Loop ?? Clip.Loop;

    internal float FadeTarget;
    internal float FadeRate; // weight per second, 0 when not fading
    internal bool Queued;
    internal bool JustStarted;
    internal bool StopWhenFadedOut;
}
