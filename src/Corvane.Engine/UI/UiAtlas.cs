using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.UI.Fonts;
using SkiaSharp;

namespace Corvane.Engine.UI;

/// <summary>
/// The shared texture pages of the interface: a white corner for plain colour and every glyph drawn so far, as white
/// with coverage in alpha, so text and flat panels share one texture and batch together. A full page opens another.
/// A band of the first page can be lent to a sprite atlas (the kit's frames and icons), so those draw in the same
/// batches as the text on them.
/// </summary>
public sealed class UiAtlas
{
    /// <summary>Width and height of each page in pixels.</summary>
    public int PageSize { get; }

    const int Padding = 1;

    readonly List<Texture2D> pages = [];
    readonly Dictionary<GlyphKey, Glyph> glyphs = [];
    int shelfX,
        shelfY,
        shelfHeight;
    SKBitmap scratch = new(64, 64, SKColorType.Alpha8, SKAlphaType.Premul);
    readonly SKPaint paint = new() { IsAntialias = true, Color = SKColors.White };

    readonly record struct GlyphKey(int Face, ushort Glyph, int PixelSize);

    /// <summary>Where a glyph lies in the atlas, and how its bitmap sits on the pen position (pixels, y up).</summary>
    public readonly record struct Glyph(Texture2D Page, Vector2 UvMin, Vector2 UvMax, Vector2 Offset, Vector2 Size);

    /// <summary>The interface's pages: 2048 a side, so that the kit's sprites and the glyphs fit on the first.</summary>
    public static UiAtlas Shared { get; } = new(2048);

    /// <summary>An atlas of its own (the interface uses <see cref="Shared"/>); small pages suit tests.</summary>
    public UiAtlas(int pageSize = 1024)
    {
        if (pageSize < 64)
            throw new ArgumentOutOfRangeException(nameof(pageSize), "A page needs at least 64 pixels a side.");
        PageSize = pageSize;
        AddPage();
        var page = pages[0];
        // A 4x4 white block; sampling its centre gives white even with bilinear filtering.
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            page.SetPixel(x, y, 255, 255, 255, 255);
        page.Apply();
        WhiteUv = new Vector2(2f / pageSize, 2f / pageSize);
        shelfX = 4 + Padding;
        shelfHeight = 4;
    }

    public Texture2D WhiteTexture => pages[0];

    public Vector2 WhiteUv { get; }

    public IReadOnlyList<Texture2D> Pages => pages;

    public int GlyphCount => glyphs.Count;

    void AddPage()
    {
        var page = new Texture2D(PageSize, PageSize, "ui-atlas-" + pages.Count) { Filtered = true };
        pages.Add(page);
        shelfX = 0;
        shelfY = 0;
        shelfHeight = 0;
    }

    /// <summary>The glyph of a face at a pixel size, drawn into the atlas on first use.</summary>
    public Glyph GetGlyph(FontFace face, ushort glyph, int pixelSize)
    {
        var key = new GlyphKey(face.Id, glyph, pixelSize);
        if (glyphs.TryGetValue(key, out var g))
            return g;
        g = Rasterise(face, glyph, pixelSize);
        glyphs[key] = g;
        return g;
    }

    Glyph Rasterise(FontFace face, ushort glyph, int pixelSize)
    {
        using var font = new SKFont(face.Typeface, pixelSize)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            Embolden = face.FakeBold,
            SkewX = face.FakeItalic ? -0.2f : 0,
        };
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
            return new Glyph(pages[0], WhiteUv, WhiteUv, Vector2.Zero, Vector2.Zero);
        var bounds = path.Bounds; // y down, baseline at 0
        int left = (int)MathF.Floor(bounds.Left) - 1;
        int top = (int)MathF.Floor(bounds.Top) - 1;
        int w = (int)MathF.Ceiling(bounds.Right) - left + 1;
        int h = (int)MathF.Ceiling(bounds.Bottom) - top + 1;
        if (w <= 0 || h <= 0 || w > PageSize / 2 || h > PageSize / 2)
            return new Glyph(pages[0], WhiteUv, WhiteUv, Vector2.Zero, Vector2.Zero);

        if (scratch.Width < w || scratch.Height < h)
        {
            // The new size is read before the old bitmap goes: a disposed bitmap has no native side to ask.
            int width = Math.Max(w, scratch.Width),
                height = Math.Max(h, scratch.Height);
            scratch.Dispose();
            scratch = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        }
        scratch.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(scratch))
        {
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }

        var (page, px, py) = Allocate(w, h);
        var src = scratch.GetPixelSpan();
        int stride = scratch.RowBytes;
        var dst = page.Pixels;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int d = ((py + y) * PageSize + px + x) * 4;
            dst[d] = 255;
            dst[d + 1] = 255;
            dst[d + 2] = 255;
            dst[d + 3] = src[y * stride + x];
        }
        page.Apply(py, h);
        // Texture rows run top first, so the top of the glyph has the smaller v.
        var uvMin = new Vector2((float)px / PageSize, (float)(py + h) / PageSize);
        var uvMax = new Vector2((float)(px + w) / PageSize, (float)py / PageSize);
        return new Glyph(page, uvMin, uvMax, new Vector2(left, -(top + h)), new Vector2(w, h));
    }

    /// <summary>
    /// A sprite atlas that packs into the next <paramref name="height"/> rows of the first page, across its width;
    /// glyphs go on below it. Null once the first page has no such room left (the caller makes a page of its own).
    /// </summary>
    public SpriteAtlas? LendSprites(string name, int height)
    {
        if (pages.Count != 1)
            return null;
        // The band starts on a fresh shelf, clear of the glyphs above by the padding.
        int bandTop = shelfY + shelfHeight + Padding;
        if (height <= 0 || bandTop + height + Padding > PageSize)
            return null;
        var atlas = new SpriteAtlas(pages[0], new RectangleF(0, bandTop, PageSize, height), name);
        shelfY = bandTop + height + Padding;
        shelfX = 0;
        shelfHeight = 0;
        return atlas;
    }

    (Texture2D Page, int X, int Y) Allocate(int w, int h)
    {
        if (shelfX + w + Padding > PageSize)
        {
            shelfY += shelfHeight + Padding;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + h + Padding > PageSize)
            AddPage();
        var page = pages[^1];
        int x = shelfX,
            y = shelfY;
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return (page, x, y);
    }

    /// <summary>Pixels of ink (alpha above half) in a glyph's cell; for checks that a script really drew.</summary>
    public static int InkOf(in Glyph g)
    {
        if (g.Size.X <= 0)
            return 0;
        int size = g.Page.Width;
        int x0 = (int)(g.UvMin.X * size),
            y0 = (int)(g.UvMax.Y * size);
        int ink = 0;
        for (int y = 0; y < (int)g.Size.Y; y++)
        for (int x = 0; x < (int)g.Size.X; x++)
            if (g.Page.Pixels[((y0 + y) * size + x0 + x) * 4 + 3] > 127)
                ink++;
        return ink;
    }
}
