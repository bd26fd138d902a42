using System.Numerics;
using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Engine.UI;

/// <summary>
/// One texture page of sprites under a tag, so that a set of pictures draws from a single texture. Cells are packed
/// on shelves; pixels are straight-alpha RGBA, as the interface shader expects. A cell is drawn with SkiaSharp,
/// copied from another sprite, or reserved now and filled once its pixels exist (a picture rendered on the GPU).
/// An atlas whose bundle is gone is released: it answers no sprite any more.
/// </summary>
public sealed class SpriteAtlas
{
    const int Padding = 2;
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    int shelfX,
        shelfY,
        shelfHeight;

    // The part of the page this atlas packs into now: all of it, or a band lent by another page.
    int left,
        top,
        right,
        bottom;

    // The page being packed: Texture, or once a lent band is full, a page of the atlas's own.
    Texture2D packing;
    readonly bool spills;

    /// <summary>An atlas of <paramref name="size"/> pixels a side; its tag is its name unless one is given.</summary>
    public SpriteAtlas(int size, string name, string? tag = null)
        : this(size, size, name, tag) { }

    /// <summary>An atlas page of its own width and height, for one large picture (a map) and its padding.</summary>
    public SpriteAtlas(int width, int height, string name, string? tag = null)
    {
        Texture = packing = new Texture2D(width, height, name) { Filtered = true };
        Name = name;
        Tag = tag ?? name;
        (left, top, right, bottom) = (0, 0, width, height);
        shelfX = shelfY = Padding;
    }

    /// <summary>
    /// An atlas that packs into <paramref name="region"/> of a page it shares (see <see cref="UiAtlas.LendSprites"/>),
    /// so its sprites draw from the same texture as what else lies on that page. The region's pixels start clear.
    /// Once the region is full, sprites go on a page of the atlas's own, of the shared page's size.
    /// </summary>
    public SpriteAtlas(Texture2D page, RectangleF region, string name, string? tag = null)
    {
        Texture = packing = page;
        spills = true;
        Name = name;
        Tag = tag ?? name;
        (left, top) = ((int)region.X, (int)region.Y);
        (right, bottom) = (left + (int)region.Width, top + (int)region.Height);
        if (left < 0 || top < 0 || right > page.Width || bottom > page.Height || right <= left || bottom <= top)
            throw new ArgumentOutOfRangeException(nameof(region), "The region lies outside its page.");
        shelfX = left + Padding;
        shelfY = top + Padding;
    }

    /// <summary>The page size that holds one picture of that size, padding included.</summary>
    public static (int Width, int Height) PageFor(int width, int height) => (width + 2 * Padding, height + 2 * Padding);

    public Texture2D Texture { get; }

    public string Name { get; }

    /// <summary>The name sprites ask for their atlas by.</summary>
    public string Tag { get; }

    public int Count => sprites.Count;

    /// <summary>Set once the atlas is let go; a released atlas reads as gone.</summary>
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    /// <summary>The packed sprite of that name; none when the atlas lacks it or is released.</summary>
    public Sprite? GetSprite(string name) => IsReleased ? null : sprites.GetValueOrDefault(name);

    /// <summary>The names of the packed sprites, in the order they were packed.</summary>
    public IEnumerable<string> SpriteNames => sprites.Keys;

    /// <summary>
    /// Draws a cell of <paramref name="width"/> x <paramref name="height"/> pixels and cuts a sprite from it. The
    /// canvas has its origin at the cell's top left, y down. Borders are left, bottom, right, top in pixels.
    /// </summary>
    public Sprite Add(string name, int width, int height, Action<SKCanvas> draw, Vector4 border = default)
    {
        var sprite = Reserve(name, width, height, border);
        int x = (int)sprite.PixelRect.X,
            y = (int)sprite.PixelRect.Y;
        var page = sprite.Texture;
        Paint(width, height, draw, page, x, y);
        page.Apply(y, height);
        return sprite;
    }

    /// <summary>
    /// A sprite drawn on a texture of its own, the whole texture, for pictures whose pixels a component reads and
    /// rewrites as one image (an inverted copy): a packed cell shares its page with its neighbours.
    /// </summary>
    public static Sprite DrawAlone(string name, int width, int height, Action<SKCanvas> draw, Vector4 border = default)
    {
        var texture = new Texture2D(width, height, name) { Filtered = true };
        Paint(width, height, draw, texture, 0, 0);
        texture.Apply();
        return Sprite.Create(texture, border);
    }

    /// <summary>Draws with SkiaSharp and writes the cell at (x, y) of the texture in straight alpha.</summary>
    static void Paint(int width, int height, Action<SKCanvas> draw, Texture2D texture, int x, int y)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
            draw(canvas);
        var src = bitmap.GetPixelSpan();
        var dst = texture.Pixels;
        int stride = bitmap.RowBytes;
        // Skia draws premultiplied; the interface blends straight alpha.
        for (int row = 0; row < height; row++)
        for (int col = 0; col < width; col++)
        {
            int s = row * stride + col * 4;
            int d = ((y + row) * texture.Width + x + col) * 4;
            byte a = src[s + 3];
            if (a == 0)
            {
                dst[d] = dst[d + 1] = dst[d + 2] = 255;
                dst[d + 3] = 0;
                continue;
            }
            dst[d] = (byte)Math.Min(255, src[s] * 255 / a);
            dst[d + 1] = (byte)Math.Min(255, src[s + 1] * 255 / a);
            dst[d + 2] = (byte)Math.Min(255, src[s + 2] * 255 / a);
            dst[d + 3] = a;
        }
    }

    /// <summary>Packs a copy of another sprite's pixels under <paramref name="name"/>, borders kept.</summary>
    public Sprite Pack(string name, Sprite source)
    {
        var sprite = Reserve(name, (int)source.PixelRect.Width, (int)source.PixelRect.Height, source.Border);
        Fill(name, source.Texture, source.PixelRect);
        return sprite;
    }

    /// <summary>A clear cell for pixels that come later through <see cref="Fill"/>.</summary>
    public Sprite Reserve(string name, int width, int height, Vector4 border = default)
    {
        if (sprites.ContainsKey(name))
            throw new InvalidOperationException($"The atlas {Name} already has a sprite {name}.");
        var (x, y) = Allocate(width, height);
        var sprite = new Sprite(packing, new RectangleF(x, y, width, height), border, name);
        sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Copies the pixels of <paramref name="from"/> (all of it, or the given rectangle) into the named cell.</summary>
    public void Fill(string name, Texture2D from, RectangleF? rect = null)
    {
        if (!sprites.TryGetValue(name, out var cell))
            throw new KeyNotFoundException($"The atlas {Name} has no sprite {name}.");
        var r = rect ?? new RectangleF(0, 0, from.Width, from.Height);
        int width = Math.Min((int)cell.PixelRect.Width, (int)r.Width),
            height = Math.Min((int)cell.PixelRect.Height, (int)r.Height);
        int cx = (int)cell.PixelRect.X,
            cy = (int)cell.PixelRect.Y,
            sx = (int)r.X,
            sy = (int)r.Y;
        var page = cell.Texture;
        for (int row = 0; row < height; row++)
            Array.Copy(
                from.Pixels,
                ((sy + row) * from.Width + sx) * 4,
                page.Pixels,
                ((cy + row) * page.Width + cx) * 4,
                width * 4
            );
        page.Apply(cy, height);
    }

    (int X, int Y) Allocate(int w, int h)
    {
        if (w + 2 * Padding > right - left)
            throw new ArgumentOutOfRangeException(nameof(w), "A sprite is wider than its atlas.");
        if (shelfX + w + Padding > right)
        {
            shelfY += shelfHeight + Padding;
            shelfX = left + Padding;
            shelfHeight = 0;
        }
        if (shelfY + h + Padding > bottom && spills && ReferenceEquals(packing, Texture))
        {
            packing = new Texture2D(Texture.Width, Texture.Height, Name + "-2") { Filtered = true };
            (left, top, right, bottom) = (0, 0, packing.Width, packing.Height);
            shelfX = shelfY = Padding;
            shelfHeight = 0;
        }
        if (shelfY + h + Padding > bottom)
            throw new InvalidOperationException($"The atlas {Name} is full.");
        int x = shelfX,
            y = shelfY;
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return (x, y);
    }
}
