using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.UI;
using SkiaSharp;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// One texture page that the kit draws its frames and icons into with SkiaSharp, so a screen's chrome comes from a
/// single texture. Cells are packed on shelves; pixels are straight-alpha RGBA, as the interface shader expects.
/// </summary>
public sealed class SpriteAtlas
{
    const int Padding = 2;
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    int shelfX,
        shelfY,
        shelfHeight;

    public SpriteAtlas(int size, string name)
    {
        Texture = new Texture2D(size, size, name) { Filtered = true };
        shelfX = shelfY = Padding;
    }

    public Texture2D Texture { get; }

    public int Count => sprites.Count;

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    /// <summary>
    /// Draws a cell of <paramref name="width"/> x <paramref name="height"/> pixels and cuts a sprite from it. The
    /// canvas has its origin at the cell's top left, y down. Borders are left, bottom, right, top in pixels.
    /// </summary>
    public Sprite Add(string name, int width, int height, Action<SKCanvas> draw, Vector4 border = default)
    {
        if (sprites.ContainsKey(name))
            throw new InvalidOperationException($"The atlas {Texture.Name} already has a sprite {name}.");
        var (x, y) = Allocate(width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
            draw(canvas);
        var src = bitmap.GetPixelSpan();
        var dst = Texture.Pixels;
        int stride = bitmap.RowBytes;
        // Skia draws premultiplied; the interface blends straight alpha.
        for (int row = 0; row < height; row++)
        for (int col = 0; col < width; col++)
        {
            int s = row * stride + col * 4;
            int d = ((y + row) * Texture.Width + x + col) * 4;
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
        Texture.Apply();
        var sprite = new Sprite(Texture, new RectangleF(x, y, width, height), border, name);
        sprites[name] = sprite;
        return sprite;
    }

    (int X, int Y) Allocate(int w, int h)
    {
        if (w + 2 * Padding > Texture.Width)
            throw new ArgumentOutOfRangeException(nameof(w), "A sprite is wider than its atlas.");
        if (shelfX + w + Padding > Texture.Width)
        {
            shelfY += shelfHeight + Padding;
            shelfX = Padding;
            shelfHeight = 0;
        }
        if (shelfY + h + Padding > Texture.Height)
            throw new InvalidOperationException($"The atlas {Texture.Name} is full.");
        int x = shelfX,
            y = shelfY;
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return (x, y);
    }
}
