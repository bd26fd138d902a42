/*
 * Adds room echo in place to an interleaved buffer, one channel at a time. The dry signal feeds
 * each comb, their outputs sum into wet, the all-passes then smear wet one after the other, and
 * the result is laid over the untouched dry sound. Synth.Render calls it before levelling. The
 * buffer keeps its length, so the caller must leave space for the tail.
 */
namespace Corvane.Content.Kit.Sound;

/// <summary>
/// A small room: four damped comb filters in parallel, then two all-passes, per channel with slightly different
/// lengths so a stereo tail is wide. Decay is seconds to -60 dB.
/// </summary>
internal static class Reverb
{
    static readonly float[] combMs = [29.7f, 37.1f, 41.1f, 43.7f];
    static readonly float[] allPassMs = [5.0f, 1.7f];

    public static void Apply(float[] buffer, int channels, float decay, float mix)
    {
        int frames = buffer.Length / channels;
        var wet = new float[frames];
        var dry = new float[frames];
        for (int c = 0; c < channels; c++)
        {
            for (int i = 0; i < frames; i++)
                dry[i] = buffer[i * channels + c];
            Array.Clear(wet);
            int spread = c * 23;
            foreach (float ms in combMs)
            {
                int d = (int)(ms * Synth.SampleRate / 1000) + spread;
                // Gain per trip round the line, so that the trips reach -60 dB after decay
                // seconds: at 1 s, 1309 samples give 10^-0.089, about 0.81.
                float g = MathF.Pow(10, -3 * d / (decay * Synth.SampleRate));
                var line = new float[d];
                float damp = 0;
                for (int i = 0, p = 0; i < frames; i++, p = p + 1 == d ? 0 : p + 1)
                {
                    float o = line[p];
                    // Blending in the previous value dulls each repeat, so highs die before lows.
                    damp = o * 0.7f + damp * 0.3f;
                    line[p] = dry[i] + damp * g;
                    wet[i] += o * 0.25f;
                }
            }
            foreach (float ms in allPassMs)
            {
                int d = (int)(ms * Synth.SampleRate / 1000) + spread / 3;
                var line = new float[d];
                for (int i = 0, p = 0; i < frames; i++, p = p + 1 == d ? 0 : p + 1)
                {
                    float b = line[p];
                    float x = wet[i];
                    line[p] = x + b * 0.6f;
                    wet[i] = b - x * 0.6f;
                }
            }
            for (int i = 0; i < frames; i++)
                buffer[i * channels + c] = dry[i] + wet[i] * mix;
        }
    }
}
