using Corvane.Content.Kit.Interface;
using Corvane.Engine.UI;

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

    /// <summary>Draws every icon now (the loading screen warms the atlas so the first screen does not stall).</summary>
    public static void DrawAll()
    {
        foreach (var id in Enum.GetValues<IconId>())
            Get(id);
    }
}
