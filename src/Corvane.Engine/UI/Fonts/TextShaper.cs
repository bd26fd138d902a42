using SkiaSharp.HarfBuzz;

namespace Corvane.Engine.UI.Fonts;

/// <summary>A run of text in one face, shaped at <see cref="FontFace.ShapeSize"/>; positions are fractions of the size.</summary>
internal sealed class ShapedRun
{
    public required ushort[] Glyphs;

    /// <summary>UTF-16 index of each glyph's cluster within the run.</summary>
    public required int[] Clusters;

    /// <summary>Pen advance to the next glyph, including the shaper's offsets, as a fraction of the size.</summary>
    public required float[] Advances;

    /// <summary>Vertical offset (up) of each glyph, as a fraction of the size.</summary>
    public required float[] Raise;
}

/// <summary>Shapes runs with HarfBuzz and keeps the results, so the same text in the same face is shaped once.</summary>
internal static class TextShaper
{
    const int CacheLimit = 8192;
    static readonly Dictionary<(string Text, int Face), ShapedRun> cache = [];

    public static ShapedRun Shape(string text, FontFace face)
    {
        if (cache.TryGetValue((text, face.Id), out var run))
            return run;
        if (cache.Count >= CacheLimit)
            cache.Clear(); // counters and timers make endless distinct texts; start over rather than grow
        SKShaper.Result r = face.Shaper.Shape(text, 0, 0, face.ShapeFont);
        int n = r.Codepoints.Length;
        var glyphs = new ushort[n];
        var clusters = new int[n];
        var advances = new float[n];
        var raise = new float[n];
        float inv = 1f / FontFace.ShapeSize;
        // The shaper reports clusters as UTF-8 byte offsets; layout works in UTF-16 indices.
        var byteToChar = new int[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        for (int c = 0, b = 0; c < text.Length; )
        {
            int cp = FontLibrary.CodepointAt(text, c, out int len);
            int bytes =
                cp < 0x80 ? 1
                : cp < 0x800 ? 2
                : cp < 0x10000 ? 3
                : 4;
            for (int k = 0; k < bytes && b + k < byteToChar.Length; k++)
                byteToChar[b + k] = c;
            b += bytes;
            c += len;
        }
        byteToChar[^1] = text.Length;
        for (int i = 0; i < n; i++)
        {
            glyphs[i] = (ushort)r.Codepoints[i];
            clusters[i] = byteToChar[Math.Min((int)r.Clusters[i], byteToChar.Length - 1)];
            float next = i + 1 < n ? r.Points[i + 1].X : r.Width;
            advances[i] = (next - r.Points[i].X) * inv;
            raise[i] = -r.Points[i].Y * inv;
        }
        run = new ShapedRun
        {
            Glyphs = glyphs,
            Clusters = clusters,
            Advances = advances,
            Raise = raise,
        };
        cache[(text, face.Id)] = run;
        return run;
    }
}
