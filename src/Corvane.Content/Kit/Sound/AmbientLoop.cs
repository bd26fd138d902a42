using Corvane.Engine.Audio;

namespace Corvane.Content.Kit.Sound;

/// <summary>
/// A seamless loop of a place's air, <see cref="Seconds"/> long, made of filtered noise: a steady bed, gusts that
/// swell and sweep through it, and scattered short ticks (drops on water, a fire's crackle). Like a music loop, the
/// tails of the last seconds are folded onto the first, so the loop has no seam.
/// </summary>
public sealed record AmbientLoop(string Name)
{
    public float Seconds { get; init; } = 16;

    /// <summary>The bed: noise through a low-pass of this cutoff (Hz), and its gain.</summary>
    public float BedCutoff { get; init; } = 600;
    public float BedGain { get; init; } = 0.5f;

    /// <summary>Gusts over the loop: their count, the band they sweep up from and to (Hz), and their gain.</summary>
    public int Gusts { get; init; }
    public float GustFrom { get; init; } = 300;
    public float GustTo { get; init; } = 900;
    public float GustGain { get; init; } = 0.5f;

    /// <summary>Short ticks per second: their band's centre (Hz), how long each rings (s), and their gain.</summary>
    public float Ticks { get; init; }
    public float TickBand { get; init; } = 3000;
    public float TickLength { get; init; } = 0.02f;
    public float TickGain { get; init; } = 0.3f;

    public float Loudness { get; init; } = -26;

    public AudioClip Render()
    {
        var layers = new List<Layer>();
        var rng = new SynthRandom(SynthRandom.Hash(Name));
        // The bed: long swells overlapping by half, panned apart, so the sum is steady and wide.
        float swell = Seconds / 2;
        for (float t = 0; t < Seconds; t += swell / 2)
            layers.Add(
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Swell(swell * 0.4f, swell * 0.2f, swell * 0.6f),
                    Filter = Filter.Low(BedCutoff * (0.85f + rng.Unit() * 0.3f)),
                    Gain = BedGain,
                    Start = t,
                    Pan = rng.Signed() * 0.6f,
                }
            );
        for (int i = 0; i < Gusts; i++)
        {
            float length = 2 + rng.Unit() * 3;
            layers.Add(
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Swell(length * 0.45f, length * 0.1f, length * 0.6f),
                    Filter = Filter.Band(
                        GustFrom * (0.8f + rng.Unit() * 0.4f),
                        GustTo * (0.8f + rng.Unit() * 0.4f),
                        1.5f
                    ),
                    Gain = GustGain * (0.6f + rng.Unit() * 0.4f),
                    Start = rng.Unit() * Seconds,
                    Pan = rng.Signed() * 0.8f,
                }
            );
        }
        int ticks = (int)(Ticks * Seconds);
        for (int i = 0; i < ticks; i++)
            layers.Add(
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Hit(TickLength * (0.6f + rng.Unit() * 0.8f)),
                    Filter = Filter.Band(TickBand * (0.6f + rng.Unit() * 0.8f), -1, 3),
                    Gain = TickGain * (0.3f + rng.Unit() * 0.7f),
                    Start = rng.Unit() * Seconds,
                    Pan = rng.Signed() * 0.9f,
                }
            );
        int loopFrames = (int)(Seconds * Synth.SampleRate);
        int frames = loopFrames + (int)(Seconds * Synth.SampleRate);
        var buffer = new float[frames * 2];
        uint seed = SynthRandom.Hash(Name);
        foreach (var layer in layers)
            Synth.Mix(buffer, 2, layer, 1, 1, seed++);
        var loop = new float[loopFrames * 2];
        for (int i = 0; i < buffer.Length; i++)
            loop[i % loop.Length] += buffer[i];
        Level.Normalise(loop, Loudness);
        return new AudioClip(Name, loop, 2, Synth.SampleRate);
    }
}
