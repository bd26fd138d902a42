using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Corvane.Engine.UI.Fonts;

/// <summary>One installed typeface in one style, with the shaper and metrics that text layout needs.</summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Size at which runs are shaped; advances scale linearly to any other size.</summary>
    internal const float ShapeSize = 64f;

    internal FontFace(int id, SKTypeface typeface, bool fakeBold, bool fakeItalic)
    {
        Id = id;
        Typeface = typeface;
        FakeBold = fakeBold;
        FakeItalic = fakeItalic;
        Shaper = new SKShaper(typeface);
        ShapeFont = new SKFont(typeface, ShapeSize)
        {
            Subpixel = true,
            Embolden = fakeBold,
            SkewX = fakeItalic ? -0.2f : 0,
        };
        var m = ShapeFont.Metrics;
        Ascent = -m.Ascent / ShapeSize;
        Descent = m.Descent / ShapeSize;
        Leading = m.Leading / ShapeSize;
    }

    public int Id { get; }

    public SKTypeface Typeface { get; }

    public string FamilyName => Typeface.FamilyName;

    internal bool FakeBold { get; }

    internal bool FakeItalic { get; }

    internal SKShaper Shaper { get; }

    internal SKFont ShapeFont { get; }

    /// <summary>Above the baseline, as a fraction of the font size.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, as a fraction of the font size.</summary>
    public float Descent { get; }

    public float Leading { get; }

    public bool HasCharacter(int codepoint) => ShapeFont.GetGlyph(codepoint) != 0;

    /// <summary>The face's glyph for a character, 0 when it has none.</summary>
    public ushort GlyphFor(int codepoint) => ShapeFont.GetGlyph(codepoint);

    public void Dispose()
    {
        Shaper.Dispose();
        ShapeFont.Dispose();
    }

    public override string ToString() => FamilyName;
}
