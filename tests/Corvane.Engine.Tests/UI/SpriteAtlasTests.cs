/*
 * Tests the atlas page at the level of pixels: sprites are packed, reserved and filled, then read
 * back through At, which turns a sprite's own coordinates into an offset in its texture. Gradient
 * supplies sources in which each pixel encodes its position, so a shifted or swapped row shows up
 * as a wrong colour. The other tests cover lookup by name and drawing a sprite without an atlas.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.UI;

public sealed class SpriteAtlasTests
{
    // A source picture whose every pixel tells its own place: red = x, green = y.
    static Texture2D Gradient(int width, int height)
    {
        // The byte casts wrap after 255, so positions are unique only up to 256 pixels a side.
        var t = new Texture2D(width, height, "source");
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            t.SetPixel(x, y, (byte)x, (byte)y, 7, 255);
        return t;
    }

    static (byte R, byte G, byte A) At(Sprite s, int x, int y)
    {
        var t = s.Texture;
        // Pixels are four bytes each, stored row by row across the whole page, so the row is
        // multiplied by the page's width and not the sprite's.
        int i = (((int)s.PixelRect.Y + y) * t.Width + (int)s.PixelRect.X + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 3]);
    }

    [Fact]
    public void A_packed_sprite_copies_its_rectangle_row_by_row_and_a_reserved_cell_is_clear_until_filled()
    {
        var atlas = new SpriteAtlas(64, "page", "tag");
        var source = Gradient(20, 12);
        var cut = new Sprite(source, new RectangleF(5, 3, 10, 6), default, "cut");

        var packed = atlas.Pack("cut", cut);
        var later = atlas.Reserve("later", 20, 12);
        int versionBefore = atlas.Texture.Version;

        Assert.Same(atlas.Texture, packed.Texture);
        Assert.Equal((10f, 6f), (packed.PixelRect.Width, packed.PixelRect.Height));
        Assert.Equal(((byte)5, (byte)3, (byte)255), At(packed, 0, 0));
        // The cut starts at (5, 3), so its last pixel (9, 5) comes from source pixel (14, 8).
        Assert.Equal(((byte)14, (byte)8, (byte)255), At(packed, 9, 5));
        Assert.Equal((byte)0, At(later, 19, 11).A);
        Assert.True(later.PixelRect.X >= packed.PixelRect.X + 10 || later.PixelRect.Y >= packed.PixelRect.Y + 6);

        atlas.Fill("later", source);
        Assert.Equal(((byte)19, (byte)11, (byte)255), At(later, 19, 11));
        Assert.NotEqual(versionBefore, atlas.Texture.Version); // the page is uploaded again
        Assert.Equal(((byte)5, (byte)3, (byte)255), At(packed, 0, 0)); // the neighbour is untouched
    }

    [Fact]
    public void The_atlas_answers_by_name_under_its_tag_until_it_is_released()
    {
        var atlas = new SpriteAtlas(64, "page", "tag");
        var sprite = atlas.Reserve("a", 8, 8);
        Assert.Equal("tag", atlas.Tag);
        Assert.Equal("page", new SpriteAtlas(64, "page").Tag);
        Assert.Same(sprite, atlas.GetSprite("a"));
        Assert.Null(atlas.GetSprite("b"));
        // A name can be taken once; a second reservation throws even at another size.
        Assert.Throws<InvalidOperationException>(() => atlas.Reserve("a", 4, 4));

        atlas.Release();
        Assert.True(atlas.IsReleased);
        Assert.Null(atlas.GetSprite("a"));
    }

    [Fact]
    public void A_sprite_drawn_alone_is_its_whole_texture_in_straight_alpha()
    {
        // A half-clear white square on the left half, nothing on the right.
        var sprite = SpriteAtlas.DrawAlone(
            "alone",
            16,
            8,
            c =>
            {
                using var paint = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(255, 255, 255, 128) };
                c.DrawRect(0, 0, 8, 8, paint);
            }
        );

        Assert.Equal((16, 8), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new RectangleF(0, 0, 16, 8), sprite.PixelRect);
        Assert.Equal("alone", sprite.Name);
        // Colour multiplied by alpha would read 128 here instead of 255.
        Assert.Equal(((byte)255, (byte)255, (byte)128), At(sprite, 3, 4)); // not darkened by the alpha
        Assert.Equal((byte)0, At(sprite, 12, 4).A);
        Assert.NotEqual(0, sprite.Texture.Version); // marked for upload
    }
}
