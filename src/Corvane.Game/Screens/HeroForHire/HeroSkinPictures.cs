using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// Pictures of hero skins rendered from their real models, for the hero screens. The content layer installs the
/// studio, which keeps one picture per skin, still or turning, for as long as its studio stands. A turning picture
/// is drawn only while a slot shows it, so a preview left behind costs nothing.
/// </summary>
public static class HeroSkinPictures
{
    /// <summary>Renders the skin's model: still (a card portrait) or turning on a stand (the preview).</summary>
    public static Func<World, string, bool, RenderTarget?>? Studio { get; set; }

    static readonly Dictionary<RenderTarget, int> shownAt = [];

    /// <summary>The skin's picture; none without a studio or a model.</summary>
    public static RenderTarget? Get(World world, string skinId, bool turning) =>
        Studio is null || string.IsNullOrEmpty(skinId) ? null : Studio(world, skinId, turning);

    /// <summary>Says that a slot shows the picture in this frame.</summary>
    public static void MarkShown(RenderTarget picture) => shownAt[picture] = Time.FrameCount;

    /// <summary>Whether a slot showed the picture in this frame or the one before.</summary>
    public static bool IsShown(RenderTarget picture) =>
        shownAt.TryGetValue(picture, out int frame) && Time.FrameCount - frame <= 1;
}
