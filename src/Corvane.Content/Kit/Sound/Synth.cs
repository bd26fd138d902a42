/*
 * Turns a SoundRecipe into samples. Render draws the take's pitch and stretch, sizes one buffer
 * for the whole sound, lets Mix add each layer to it, then runs the room, the levelling and the
 * edge fades over the sum. Mix works sample by sample: Oscillator or noise, two Svf filters in
 * series, drive, then gain. The class holds no changing state, and every random value comes from
 * the seed, so the order of the draws is part of the sound.
 */
using Corvane.Engine.Audio;

namespace Corvane.Content.Kit.Sound;

/// <summary>
/// Renders recipes into clips: each layer is an oscillator or noise through its envelope, filter and drive, summed,
/// put in its room, then levelled (<see cref="Level"/>). The seed picks the take: the same seed gives the same samples.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;
    const float Tau = MathF.PI * 2;

    public static AudioClip Render(SoundRecipe recipe, uint take = 0)
    {
        var rng = new SynthRandom(SynthRandom.Hash(recipe.Name) ^ (take * 0x85EBCA6Bu + 1));
        float pitch = 1 + recipe.PitchVariation * rng.Signed();
        float stretch = 1 + recipe.LengthVariation * rng.Signed();
        int channels = recipe.Stereo ? 2 : 1;
        // Length already allows for the longest stretch and part of the room's decay; the extra
        // frame keeps the buffer from being empty at length zero.
        int frames = (int)MathF.Ceiling(recipe.Length * SampleRate) + 1;
        var buffer = new float[frames * channels];
        // Each layer takes one draw as its seed, even if Mix then skips it, so later layers keep
        // their noise.
        foreach (var layer in recipe.Layers)
            Mix(buffer, channels, layer, pitch, stretch, rng.Next());
        if (recipe.Tail.Mix > 0)
            Reverb.Apply(buffer, channels, recipe.Tail.Decay, recipe.Tail.Mix);
        // Levelling follows the reverb so that the tail counts towards the loudness.
        Level.Normalise(buffer, recipe.Loudness);
        Level.FadeEdges(buffer, channels);
        return new AudioClip(take == 0 ? recipe.Name : $"{recipe.Name}#{take}", buffer, channels, SampleRate);
    }

    /// <summary>Several takes of one recipe, for sounds heard often (shots, clicks, voices).</summary>
    public static SoundTakes RenderTakes(SoundRecipe recipe, int count)
    {
        // At least one take, because SoundTakes.Next divides by the number of clips.
        var clips = new AudioClip[Math.Max(1, count)];
        for (int i = 0; i < clips.Length; i++)
            clips[i] = Render(recipe, (uint)i);
        return new SoundTakes(clips);
    }

    /// <summary>Adds one layer into an interleaved buffer. Pitch and stretch scale the layer's own values.</summary>
    internal static void Mix(float[] buffer, int channels, Layer layer, float pitch, float stretch, uint seed)
    {
        var env = layer.Envelope with { Hold = layer.Envelope.Hold * stretch, Decay = layer.Envelope.Decay * stretch };
        int start = (int)(layer.Start * SampleRate);
        // Cut to what is left of the buffer; a layer starting past the end gives a negative count
        // and is skipped.
        int frames = Math.Min((int)(env.Length * SampleRate), buffer.Length / channels - start);
        if (frames <= 0)
            return;
        var rng = new SynthRandom(seed);
        float f0 = layer.Pitch * pitch;
        float f1 = layer.PitchEnd > 0 ? layer.PitchEnd * pitch : f0;
        // The floor avoids 0/0 at t = 0. With no glide time the first block plays f0 and the next
        // is already at f1.
        float glide = MathF.Max(layer.GlideTime, 1e-4f);
        float wobblePhase = rng.Unit() * Tau,
            wobblePhase2 = rng.Unit() * Tau;
        float phase = rng.Unit(),
            modPhase = 0;
        var f1st = new Svf(layer.Filter);
        var f2nd = new Svf(layer.Filter2);
        float drive = layer.Drive > 0 ? 1 + layer.Drive : 0;
        // Scales full-scale input back to full scale: a Drive of 1 gives tanh(2) = 0.964, so the
        // factor is 1.037.
        float driveNorm = drive > 0 ? 1f / MathF.Tanh(drive) : 1;
        // Equal-power pan: centre gives 0.707 on both sides, -1 gives left only. Mono is not
        // panned.
        float left = channels == 2 ? MathF.Cos((layer.Pan + 1) * MathF.PI / 4) : 1;
        float right = MathF.Sin((layer.Pan + 1) * MathF.PI / 4);
        float length = frames / (float)SampleRate;
        float dt = 1f / SampleRate;
        // Pitch, envelope and filter move at a control rate of one value per block; the gain is interpolated
        // across the block so fast attacks stay smooth.
        const int Block = 16;
        float freq = f0,
            gain = 0,
            gainStep = 0;
        for (int i = 0; i < frames; i++)
        {
            if (i % Block == 0)
            {
                float t = i * dt;
                float g = MathF.Min(t / glide, 1);
                // Glides by ratio, so 440 to 110 Hz passes 220 half way. The equality test also
                // avoids 0/0 when both pitches are zero.
                freq = f1 == f0 ? f0 : f0 * MathF.Pow(f1 / f0, g);
                if (layer.Wobble > 0)
                {
                    // The weights sum to 1, so drift stays within ±1 and Wobble is the peak
                    // deviation in semitones.
                    float drift =
                        MathF.Sin(wobblePhase + Tau * layer.WobbleRate * t) * 0.6f
                        + MathF.Sin(wobblePhase2 + Tau * layer.WobbleRate * 1.73f * t) * 0.4f;
                    freq *= MathF.Pow(2, layer.Wobble * drift / 12);
                }
                gain = env.At(t) * layer.Gain;
                // Aims at the envelope's value one block ahead; gain is set afresh at each block,
                // so rounding does not build up.
                gainStep = (env.At(t + Block * dt) * layer.Gain - gain) / Block;
                float k = t / MathF.Max(length, 1e-3f);
                f1st.Tune(k);
                f2nd.Tune(k);
            }
            float s;
            if (layer.Wave == Wave.Noise)
                s = rng.Signed();
            else
            {
                float p = phase;
                if (layer.FmDepth > 0)
                {
                    modPhase += layer.FmRatio * freq * dt;
                    if (modPhase >= 1)
                        modPhase -= 1;
                    // FmDepth is in radians, divided by Tau because phases here count turns. Only
                    // the read position moves, so the carrier's own phase keeps its pitch.
                    p += layer.FmDepth * MathF.Sin(Tau * modPhase) / Tau;
                }
                s = Oscillator(layer.Wave, p - MathF.Floor(p), freq * dt);
                phase += freq * dt;
                if (phase >= 1)
                    phase -= 1;
            }
            s = f2nd.Process(f1st.Process(s));
            if (drive > 0)
                s = MathF.Tanh(s * drive) * driveNorm;
            // Gain comes after the drive, so the distortion does not thin out as the envelope
            // falls.
            s *= gain;
            gain += gainStep;
            int at = (start + i) * channels;
            if (channels == 2)
            {
                buffer[at] += s * left;
                buffer[at + 1] += s * right;
            }
            else
                buffer[at] += s;
        }
    }

    /// <summary>One sample of a wave at phase 0..1; saw and square are smoothed at their steps (polyBLEP), so high
    /// notes do not alias into whistles.</summary>
    static float Oscillator(Wave wave, float p, float step)
    {
        switch (wave)
        {
            case Wave.Sine:
                return MathF.Sin(Tau * p);
            case Wave.Triangle:
                return 1 - 4 * MathF.Abs(p - 0.5f);
            case Wave.Saw:
                return 2 * p - 1 - Blep(p, step);
            default:
                // The square jumps up at 0 and down at 0.5, hence a second correction, half a turn
                // on and with the opposite sign.
                float q = p < 0.5f ? 1 : -1;
                q += Blep(p, step);
                float h = p + 0.5f;
                q -= Blep(h - MathF.Floor(h), step);
                return q;
        }
    }

    /// <summary>
    /// Correction within one sample step of the wrap, zero elsewhere: it climbs from 0 to 1 just
    /// before and from -1 to 0 just after, so a saw's two sides meet at 0.
    /// </summary>
    static float Blep(float t, float dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>A state-variable filter (topology-preserving) with a gliding cutoff.</summary>
    struct Svf(Filter f)
    {
        /// <summary>
        /// ic1 and ic2 carry the signal from sample to sample; the rest are coefficients from Tune,
        /// which must run before the first Process.
        /// </summary>
        float ic1,
            ic2,
            a1,
            a2,
            a3,
            k;

        public void Tune(float progress)
        {
            if (f.Kind == FilterKind.None)
                return;
            float end = f.CutoffEnd > 0 ? f.CutoffEnd : f.Cutoff;
            float fc = f.Cutoff * MathF.Pow(end / f.Cutoff, progress);
            // Kept under half the sample rate (at most 19845 Hz), where the tangent below would
            // shoot up.
            fc = Math.Clamp(fc, 10, SampleRate * 0.45f);
            float g = MathF.Tan(MathF.PI * fc / SampleRate);
            k = 1f / MathF.Max(f.Q, 0.05f);
            a1 = 1 / (1 + g * (g + k));
            a2 = g * a1;
            a3 = g * a2;
        }

        public float Process(float v0)
        {
            if (f.Kind == FilterKind.None)
                return v0;
            float v3 = v0 - ic2;
            float v1 = a1 * ic1 + a2 * v3;
            float v2 = ic2 + a2 * ic1 + a3 * v3;
            // Both outputs are computed before either state is overwritten, since v2 needs the old
            // ic1.
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            // Multiplying by k = 1/Q gives the band-pass unit gain at the cutoff; the last case is
            // the input less its band and low parts.
            return f.Kind switch
            {
                FilterKind.LowPass => v2,
                FilterKind.BandPass => v1 * k,
                _ => v0 - k * v1 - v2,
            };
        }
    }
}
