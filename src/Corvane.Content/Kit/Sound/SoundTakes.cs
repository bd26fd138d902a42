using Corvane.Engine.Audio;

namespace Corvane.Content.Kit.Sound;

/// <summary>
/// Several renders of one recipe. <see cref="Next"/> never gives the same take twice running, so a burst of fire or a
/// crowd of groans does not sound like one sample looped.
/// </summary>
public sealed class SoundTakes(AudioClip[] clips)
{
    int last = -1;

    public IReadOnlyList<AudioClip> Clips { get; } = clips;

    /// <summary>A take other than the last, picked by <paramref name="roll"/> (any integer, from the caller's random source).</summary>
    public AudioClip Next(int roll)
    {
        int n = Clips.Count;
        int i = ((roll % n) + n) % n;
        if (n > 1 && i == last)
            i = (i + 1) % n;
        last = i;
        return Clips[i];
    }
}
