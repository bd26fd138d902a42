using System.Globalization;
using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.UI;
using SkiaSharp;

namespace Corvane.Content.Kit.Icons;

/// <summary>
/// Icon sprites by id, rasterised from <see cref="IconShapes"/> into the kit atlas on first use. Icons are white with
/// their details cut out, so a graphic's colour tints them; <see cref="Pixels"/> is the size they are drawn at.
/// </summary>
public static class IconSet
{
    public const int Pixels = 96;
    static readonly Sprite?[] sprites = new Sprite?[Enum.GetValues<IconId>().Length];
    static readonly Sprite?[] alone = new Sprite?[sprites.Length];
    static readonly Dictionary<(IconId, Vector4), Sprite> coloured = [];

    public static Sprite Get(IconId id)
    {
        ref var sprite = ref sprites[(int)id];
        return sprite ??= KitSprites.Atlas.Add("icon_" + id, Pixels, Pixels, c => IconShapes.Draw(c, id, Pixels));
    }

    /// <summary>
    /// The icon on a texture of its own, drawn alike: for an image whose component reads and rewrites the whole
    /// picture (the dark glyph that the main action's button inverts from the white one).
    /// </summary>
    public static Sprite Alone(IconId id)
    {
        ref var sprite = ref alone[(int)id];
        return sprite ??= SpriteAtlas.DrawAlone("icon_" + id, Pixels, Pixels, c => IconShapes.Draw(c, id, Pixels));
    }

    /// <summary>
    /// The icon drawn in a colour of its own, for a picture shown by an image that leaves it untinted (a reward card
    /// shows guns and heroes in their own colours, so it must show a currency in the currency's colour too).
    /// </summary>
    public static Sprite Coloured(IconId id, Vector4 colour)
    {
        var key = (id, colour);
        if (coloured.TryGetValue(key, out var sprite))
            return sprite;
        var tint = new SKColor(Byte(colour.X), Byte(colour.Y), Byte(colour.Z), Byte(colour.W));
        sprite = KitSprites.Atlas.Add(
            "icon_" + id + "_" + ((uint)tint).ToString("X8", CultureInfo.InvariantCulture),
            Pixels,
            Pixels,
            c =>
            {
                // The white icon through a layer that keeps its coverage and takes the colour.
                using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.SrcIn) };
                c.SaveLayer(paint);
                IconShapes.Draw(c, id, Pixels);
                c.Restore();
            }
        );
        coloured[key] = sprite;
        return sprite;
    }

    static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);

    /// <summary>Draws every icon now (the loading screen warms the atlas so the first screen does not stall).</summary>
    public static void DrawAll()
    {
        foreach (var id in Enum.GetValues<IconId>())
            Get(id);
    }
}
