/*
 * Builds a stereo music clip in two stages. Render first walks the bars and steps while the
 * instrument methods append Layer records to one list; then it mixes that list and applies reverb,
 * folding and levelling, in that order. One random stream, seeded from the name, runs through
 * pads, snares and hats, so adding or removing one of their notes shifts the draws of those after
 * it.
 */
using Corvane.Engine.Audio;

namespace Corvane.Content.Kit.Sound;

/// <summary>
/// A short looping track: a chord per bar played as a pad, a bass line, drums and an optional arpeggio, each from a
/// sixteen-step pattern per bar ('x' a hit, 'o' an open or long hit, '.' rest). The render folds the tail of the last
/// bar onto the first, so the loop has no seam.
/// </summary>
public sealed record MusicLoop(string Name)
{
    public float Bpm { get; init; } = 90;

    /// <summary>
    /// Must be at least 1: a loop of no frames makes the fold's modulo divide by zero.
    /// </summary>
    public int Bars { get; init; } = 8;

    /// <summary>Hz of the key's root in the bass register.</summary>
    public float Root { get; init; } = 55;

    /// <summary>Semitones from the root for each bar's chord, cycled.</summary>
    public int[] Chords { get; init; } = [0];

    /// <summary>
    /// Picks a third of 3 semitones over 4 for pad and arpeggio; the bass plays only the chord's
    /// root.
    /// </summary>
    public bool Minor { get; init; } = true;

    /// <summary>
    /// Each pattern is reused in every bar and sounds only if it is exactly 16 characters long, so
    /// the empty default mutes its instrument.
    /// </summary>
    public string Kick { get; init; } = "";
    public string Snare { get; init; } = "";
    public string Hat { get; init; } = "";
    public string Bass { get; init; } = "";
    public string Arp { get; init; } = "";

    public float PadGain { get; init; } = 0.5f;
    public float BassGain { get; init; } = 0.6f;
    public float DrumGain { get; init; } = 0.8f;
    public float ArpGain { get; init; } = 0.25f;

    /// <summary>Hz of the pad's low-pass: darker for calm, brighter for battle.</summary>
    public float PadBrightness { get; init; } = 900;

    /// <summary>Saturation of the bass, for a driving track.</summary>
    public float BassDrive { get; init; }

    /// <summary>
    /// Target RMS of the audible part, in dBFS.
    /// </summary>
    public float Loudness { get; init; } = -18;

    /// <summary>
    /// A step is a quarter of a beat: at 90 BPM, 60 / 90 / 4 = 0.167 s, which makes a bar 2.67 s
    /// and eight bars 21.3 s.
    /// </summary>
    public float StepSeconds => 60f / Bpm / 4;

    public float Seconds => Bars * 16 * StepSeconds;

    public AudioClip Render()
    {
        var layers = new List<Layer>();
        var rng = new SynthRandom(SynthRandom.Hash(Name));
        float step = StepSeconds;
        float bar = step * 16;
        for (int b = 0; b < Bars; b++)
        {
            // Chords needs at least one entry; with three, bar 3 returns to the first.
            int chord = Chords[b % Chords.Length];
            float t0 = b * bar;
            Pad(layers, t0, bar, chord, ref rng);
            for (int s = 0; s < 16; s++)
            {
                float t = t0 + s * step;
                if (Hit(Kick, s) is { } k)
                    Kicks(layers, t, k);
                if (Hit(Snare, s) is { } sn)
                    Snares(layers, t, sn, ref rng);
                if (Hit(Hat, s) is { } h)
                    Hats(layers, t, h, ref rng);
                if (Hit(Bass, s) is { } bs)
                    Basses(layers, t, chord, bs, step);
                if (Hit(Arp, s) is { } a)
                    Arps(layers, t, chord, s, a, step);
            }
        }
        // Render with room for the tails, then fold them onto the start.
        int loopFrames = (int)(Seconds * Synth.SampleRate);
        // The last pad starts a bar before the end and lasts 1.8 bars, so at 90 BPM it overruns by
        // about 2.1 s, within these 4 s.
        int frames = loopFrames + 4 * Synth.SampleRate;
        var buffer = new float[frames * 2];
        uint seed = SynthRandom.Hash(Name);
        // Each layer gets the next seed, so the order of the list affects the result.
        foreach (var layer in layers)
            Synth.Mix(buffer, 2, layer, 1, 1, seed++);
        // Reverb comes before the fold so that its tail also wraps onto the start.
        Reverb.Apply(buffer, 2, 1.8f, 0.22f);
        var loop = new float[loopFrames * 2];
        // Both lengths are even, so the modulo keeps left and right samples in their own channels;
        // a tail longer than the loop wraps more than once.
        for (int i = 0; i < buffer.Length; i++)
            loop[i % loop.Length] += buffer[i];
        // Levelling follows the fold because the added tails raise the peaks.
        Level.Normalise(loop, Loudness);
        return new AudioClip(Name, loop, 2, Synth.SampleRate);
    }

    /// <summary>
    /// Any character but '.' counts as a hit, and instruments treat all but 'o' as the short form.
    /// </summary>
    static char? Hit(string pattern, int step) => pattern.Length == 16 && pattern[step] != '.' ? pattern[step] : null;

    /// <summary>
    /// Equal temperament: with Root at 55, 12 semitones give 110 Hz.
    /// </summary>
    float Note(int semitones) => Root * MathF.Pow(2, semitones / 12f);

    void Pad(List<Layer> layers, float t0, float bar, int chord, ref SynthRandom rng)
    {
        if (PadGain <= 0)
            return;
        int third = Minor ? 3 : 4;
        int[] tones = [chord + 12, chord + 12 + third, chord + 19, chord + 24];
        // Each tone is a pair of saws detuned about 0.4% either way and panned apart, wider for
        // higher tones. The fall begins at 0.9 of the bar, so it blends into the next chord.
        for (int i = 0; i < tones.Length; i++)
        for (int d = -1; d <= 1; d += 2)
            layers.Add(
                new Layer
                {
                    Wave = Wave.Saw,
                    Pitch = Note(tones[i]) * (1 + d * 0.004f + rng.Signed() * 0.001f),
                    Envelope = Envelope.Swell(bar * 0.35f, bar * 0.55f, bar * 0.9f),
                    Filter = Filter.Low(PadBrightness * 0.6f, PadBrightness, 0.8f),
                    Gain = PadGain * 0.12f,
                    Start = t0,
                    Pan = d * (0.25f + 0.15f * i),
                    Wobble = 0.05f,
                    WobbleRate = 0.4f,
                }
            );
    }

    void Kicks(List<Layer> layers, float t, char kind)
    {
        float g = DrumGain * (kind == 'o' ? 1f : 0.9f);
        layers.Add(
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 150,
                PitchEnd = 44,
                GlideTime = 0.07f,
                Envelope = Envelope.Hit(0.38f),
                Gain = g,
                Start = t,
                Drive = 0.6f,
            }
        );
        // A 12 ms noise click marks the attack over the gliding sine body.
        layers.Add(
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.012f),
                Filter = Filter.Low(3500),
                Gain = g * 0.4f,
                Start = t,
            }
        );
    }

    void Snares(List<Layer> layers, float t, char kind, ref SynthRandom rng)
    {
        float g = DrumGain * (kind == 'o' ? 0.85f : 0.55f) * (1 + 0.08f * rng.Signed());
        layers.Add(
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.22f),
                Filter = Filter.Band(2200, 1600, 0.9f),
                Gain = g * 1.4f,
                Start = t,
                Pan = 0.05f,
            }
        );
        layers.Add(
            new Layer
            {
                Wave = Wave.Triangle,
                Pitch = 210,
                PitchEnd = 170,
                GlideTime = 0.05f,
                Envelope = Envelope.Hit(0.1f),
                Gain = g * 0.6f,
                Start = t,
            }
        );
    }

    void Hats(List<Layer> layers, float t, char kind, ref SynthRandom rng)
    {
        // Open and closed hats share this gain; only their decay differs.
        float g = DrumGain * 0.22f * (1 + 0.2f * rng.Signed());
        layers.Add(
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(kind == 'o' ? 0.22f : 0.045f),
                Filter = Filter.High(7500, -1, 0.9f),
                Gain = g,
                Start = t,
                Pan = -0.3f,
            }
        );
    }

    void Basses(List<Layer> layers, float t, int chord, char kind, float step)
    {
        // The envelope holds for half this length and then decays over all of it, so 'o' lasts
        // about 5.25 steps and 'x' about 2.1.
        float length = kind == 'o' ? step * 3.5f : step * 1.4f;
        layers.Add(
            new Layer
            {
                Wave = Wave.Saw,
                Pitch = Note(chord),
                Envelope = new Envelope(0.004f, length * 0.5f, length),
                Filter = Filter.Low(BassDrive > 0 ? 900 : 420, 160, 1.1f),
                Gain = BassGain * 0.7f,
                Drive = BassDrive,
                Start = t,
            }
        );
        // An undriven, unfiltered sine at the same pitch keeps the low end steady whatever
        // BassDrive does to the saw.
        layers.Add(
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = Note(chord),
                Envelope = new Envelope(0.004f, length * 0.5f, length),
                Gain = BassGain * 0.5f,
                Start = t,
            }
        );
    }

    void Arps(List<Layer> layers, float t, int chord, int s, char kind, float step)
    {
        int third = Minor ? 3 : 4;
        int[] tones = [24, 24 + third, 31, 36];
        // The tone advances every two steps and wraps after eight: step 10 gives 10 / 2 % 4 = 1,
        // the third.
        int tone = chord + tones[s / 2 % tones.Length];
        layers.Add(
            new Layer
            {
                Wave = kind == 'o' ? Wave.Triangle : Wave.Square,
                Pitch = Note(tone),
                Envelope = Envelope.Hit(step * 2.5f),
                Filter = Filter.Low(2600, 900, 1.2f),
                Gain = ArpGain,
                Start = t,
                Pan = (s % 4 - 1.5f) * 0.25f,
            }
        );
    }
}
