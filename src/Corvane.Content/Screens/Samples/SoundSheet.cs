/*
 * Renders each entry of SoundCatalogue to samples and draws them all as a grid of labelled cells
 * in one PNG. Write measures a clip, draws its envelope, then passes the same samples to
 * Spectrogram, which fills the strip below on the same canvas. Samples are interleaved, so frame f
 * starts at index f * channels, and both drawings read the first channel of a frame.
 */
using Corvane.Content.Kit.Sound;
using Corvane.Content.Sounds;
using SkiaSharp;

namespace Corvane.Content.Screens.Samples;

/// <summary>
/// A contact sheet of the sounds: for each, its waveform (peak envelope in the accent, with the ceiling marked) and a
/// spectrogram below it, with its path, length, peak and loudness.
/// </summary>
public static class SoundSheet
{
    const int CellW = 420,
        CellH = 150,
        Columns = 3;

    public static void Write(string path)
    {
        var entries = SoundCatalogue.Entries;
        // Rounds up so that a part-filled last row still gets its height: 7 entries give (7 + 2) /
        // 3 = 3 rows.
        int rows = (entries.Count + Columns - 1) / Columns;
        using var bitmap = new SKBitmap(CellW * Columns, CellH * rows);
        using var c = new SKCanvas(bitmap);
        c.Clear(new SKColor(12, 15, 20));
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 12);
        using var text = new SKPaint { Color = new SKColor(220, 226, 232), IsAntialias = true };
        using var wave = new SKPaint { Color = new SKColor(255, 122, 26), IsAntialias = false };
        using var ceiling = new SKPaint { Color = new SKColor(224, 50, 58, 160), StrokeWidth = 1 };
        for (int n = 0; n < entries.Count; n++)
        {
            var (p, recipe, music) = entries[n];
            // An entry without a recipe must carry music to render.
            var clip = recipe is not null ? Synth.Render(recipe) : music!.Render();
            // Integer division places the cell: entry 4 is in column 1 of row 1, so x0 = 430 and
            // y0 = 158.
            float x0 = n % Columns * CellW + 10,
                y0 = n / Columns * CellH + 8;
            float w = CellW - 20;
            c.DrawText(
                $"{p}  {clip.Length:0.00} s  peak {Level.Peak(clip.Samples):0.00}  {Level.LoudnessDb(clip.Samples):0.0} dB",
                x0,
                y0 + 11,
                SKTextAlign.Left,
                font,
                text
            );
            // Waveform: the peak of each column's slice, mono-summed.
            float mid = y0 + 50,
                half = 32;
            // A sample of +1 or -1 lands on one of these two lines, 32 pixels from the middle.
            c.DrawLine(x0, mid - half, x0 + w, mid - half, ceiling);
            c.DrawLine(x0, mid + half, x0 + w, mid + half, ceiling);
            int frames = clip.Frames;
            for (int col = 0; col < (int)w; col++)
            {
                // The product is a long so that a long clip cannot overflow it. With 40000 frames,
                // column 1 covers frames 100 to 199; a clip under 400 frames still gives each
                // column one sample, because b is at least a + 1.
                int a = (int)((long)frames * col / (int)w),
                    b = Math.Max(a + 1, (int)((long)frames * (col + 1) / (int)w));
                // Starting from zero makes each bar touch the middle line, even where a slice lies
                // wholly on one side of it.
                float lo = 0,
                    hi = 0;
                for (int f = a; f < b; f++)
                {
                    float s = clip.Samples[f * clip.Channels];
                    lo = MathF.Min(lo, s);
                    hi = MathF.Max(hi, s);
                }
                c.DrawLine(x0 + col, mid - hi * half, x0 + col, mid - lo * half + 1, wave);
            }
            Spectrogram(c, clip.Samples, clip.Channels, clip.SampleRate, x0, y0 + 88, w, 54);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>A coarse short-time spectrum (direct transform of 64 bands, log-spaced 60 Hz to 16 kHz), brightness by level.</summary>
    static void Spectrogram(SKCanvas c, float[] samples, int channels, int rate, float x0, float y0, float w, float h)
    {
        const int Bands = 36,
            Window = 1024;
        int frames = samples.Length / channels;
        int columns = (int)w / 3;
        using var paint = new SKPaint();
        var window = new float[Window];
        for (int col = 0; col < columns; col++)
        {
            // Spreads the windows evenly so that the last one ends on the last frame; a clip
            // shorter than a window starts at 0 and repeats its final frame.
            int start = (int)((long)(frames - Window) * col / Math.Max(1, columns - 1));
            if (start < 0)
                start = 0;
            for (int i = 0; i < Window; i++)
            {
                int f = Math.Min(frames - 1, start + i);
                // The Hann taper fades the window's ends, which would otherwise smear energy
                // across the bands.
                window[i] = samples[f * channels] * (0.5f - 0.5f * MathF.Cos(2 * MathF.PI * i / Window));
            }
            for (int band = 0; band < Bands; band++)
            {
                // Equal ratios between bands: band 0 is 60 Hz and band 35 is 16000 Hz.
                float hz = 60 * MathF.Pow(16000f / 60, band / (float)(Bands - 1));
                float re = 0,
                    im = 0,
                    step = 2 * MathF.PI * hz / rate;
                for (int i = 0; i < Window; i += 2)
                {
                    re += window[i] * MathF.Cos(step * i);
                    im += window[i] * MathF.Sin(step * i);
                }
                // The small addend keeps the logarithm finite: silence gives -120 dB.
                float db = 20 * MathF.Log10(MathF.Sqrt(re * re + im * im) + 1e-6f);
                // Maps -30 dB to 0 and +20 dB to 1, so -5 dB gives 0.5.
                float k = Math.Clamp((db + 30) / 50, 0, 1);
                paint.Color = new SKColor((byte)(255 * k), (byte)(200 * k * k), (byte)(80 * k * k * k + 30 * (1 - k)));
                float bh = h / Bands;
                // Low bands lie at the bottom; the extra half pixel covers seams between bands 1.5
                // pixels high.
                c.DrawRect(x0 + col * 3, y0 + h - (band + 1) * bh, 3, bh + 0.5f, paint);
            }
        }
    }
}
