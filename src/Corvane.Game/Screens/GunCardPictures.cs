using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Screens;

/// <summary>
/// Pictures of guns rendered from their real models, for cards and the weapon screen. The content layer installs the
/// studio that renders them; each gun is rendered once per world and the picture is kept for the world's life.
/// </summary>
public static class GunCardPictures
{
    /// <summary>Renders a gun row's model into a picture, or gives none when the gun has no model.</summary>
    public static Func<World, GunConfigData, RenderTarget?>? Studio { get; set; }

    /// <summary>Renders a gun row's model into a sprite, for the images that show gun icons; none without a model.</summary>
    public static Func<World, GunConfigData, Sprite?>? SpriteStudio { get; set; }

    static readonly Dictionary<string, RenderTarget?> pictures = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    static World? picturesWorld;

    /// <summary>The gun's picture, rendering it on first use in this world; none without a studio or a model.</summary>
    public static RenderTarget? Get(World world, GunConfigData row)
    {
        if (Studio is null || string.IsNullOrEmpty(row.GunName))
            return null;
        ForWorld(world);
        if (!pictures.TryGetValue(row.GunName, out var picture))
            pictures[row.GunName] = picture = Studio(world, row);
        return picture;
    }

    /// <summary>The gun's picture as a sprite, rendered on first use in this world; none without a studio or a model.</summary>
    public static Sprite? GetSprite(World world, GunConfigData row)
    {
        if (SpriteStudio is null || string.IsNullOrEmpty(row.GunName))
            return null;
        ForWorld(world);
        if (!sprites.TryGetValue(row.GunName, out var sprite))
            sprites[row.GunName] = sprite = SpriteStudio(world, row);
        return sprite;
    }

    static void ForWorld(World world)
    {
        if (ReferenceEquals(picturesWorld, world))
            return;
        pictures.Clear();
        sprites.Clear();
        picturesWorld = world;
    }
}
