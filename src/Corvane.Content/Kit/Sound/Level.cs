namespace Corvane.Content.Kit.Sound;

/// <summary>
/// Levels a mix: brings the RMS of its audible part to a target in dBFS, rounds off what would pass 0.8 with a soft
/// knee, and scales so that no sample reaches 0.98. Sounds of every kind then sit together without clipping.
/// </summary>
public static class Level
{
    public const float Ceiling = 0.98f;
    const float Knee = 0.8f;

    public static void Normalise(float[] samples, float loudnessDb)
    {
        float peak = Peak(samples);
        if (peak <= 1e-6f)
            return;
        // Only the audible part counts, so a short shot and a long tail of near-silence are judged alike.
        double sum = 0;
        int n = 0;
        float gate = peak * 0.03f;
        foreach (float s in samples)
            if (MathF.Abs(s) > gate)
            {
                sum += s * s;
                n++;
            }
        float rms = (float)Math.Sqrt(sum / Math.Max(1, n));
        float gain = MathF.Pow(10, loudnessDb / 20) / MathF.Max(rms, 1e-6f);
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i] * gain;
            float a = MathF.Abs(x);
            if (a > Knee)
                x = MathF.Sign(x) * (Knee + (1 - Knee) * MathF.Tanh((a - Knee) / (1 - Knee)));
            samples[i] = x;
        }
        peak = Peak(samples);
        if (peak > Ceiling)
        {
            float k = Ceiling / peak;
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= k;
        }
    }

    /// <summary>A few milliseconds of fade at both ends, so no clip starts or stops with a click.</summary>
    public static void FadeEdges(float[] samples, int channels, float inMs = 0.5f, float outMs = 6f)
    {
        int frames = samples.Length / channels;
        int fin = Math.Min(frames, (int)(inMs * Synth.SampleRate / 1000));
        int fout = Math.Min(frames, (int)(outMs * Synth.SampleRate / 1000));
        for (int i = 0; i < fin; i++)
        for (int c = 0; c < channels; c++)
            samples[i * channels + c] *= (float)i / fin;
        for (int i = 0; i < fout; i++)
        for (int c = 0; c < channels; c++)
            samples[(frames - 1 - i) * channels + c] *= (float)i / fout;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>RMS of the audible part in dBFS (the measure <see cref="Normalise"/> aims at).</summary>
    public static float LoudnessDb(ReadOnlySpan<float> samples)
    {
        float peak = Peak(samples);
        if (peak <= 1e-6f)
            return -120;
        double sum = 0;
        int n = 0;
        float gate = peak * 0.03f;
        foreach (float s in samples)
            if (MathF.Abs(s) > gate)
            {
                sum += s * s;
                n++;
            }
        return 20 * MathF.Log10((float)Math.Sqrt(sum / Math.Max(1, n)));
    }
}
