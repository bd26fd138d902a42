using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// Pictures of hero skins rendered from their real models, for the hero screens. The content layer installs the
/// studio; a still picture is rendered once per skin and world, a turning one once per skin and world too, and both
/// are kept for the world's life.
/// </summary>
public static class HeroSkinPictures
{
    /// <summary>Renders the skin's model: still (a card portrait) or turning on a stand (the preview).</summary>
    public static Func<World, string, bool, RenderTarget?>? Studio { get; set; }

    static readonly Dictionary<(string Skin, bool Turning), RenderTarget?> pictures = [];
    static World? picturesWorld;

    /// <summary>The skin's picture, rendering it on first use in this world; none without a studio or a model.</summary>
    public static RenderTarget? Get(World world, string skinId, bool turning)
    {
        if (Studio is null || string.IsNullOrEmpty(skinId))
            return null;
        if (!ReferenceEquals(picturesWorld, world))
        {
            pictures.Clear();
            picturesWorld = world;
        }
        if (!pictures.TryGetValue((skinId, turning), out var picture))
            pictures[(skinId, turning)] = picture = Studio(world, skinId, turning);
        return picture;
    }
}
