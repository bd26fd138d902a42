using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// A picture slot of the hero screens: the skin's picture when it has one, else its model rendered into
/// <see cref="Live"/>; a turning slot always shows the model turning.
/// </summary>
public sealed class HeroPicture : Behaviour
{
    public Image? Image;
    public RawImage? Live;

    /// <summary>Turns the rendered model on a stand instead of showing a still portrait.</summary>
    public bool Turning;

    public void Show(HERO_SPRITE_TYPE type, string skinId, int evolution)
    {
        var sprite = MainGameHeroSkin.GetSkinSpriteFromFragment(type, skinId, evolution);
        // A turning slot shows the model itself; a still one its picture, or the model when it has none. A picture
        // fills the model's place when the slot has one, as the model would.
        var live =
            Live is not null && (Turning || sprite is null)
                ? HeroSkinPictures.Get(SceneObject.World, skinId, Turning)
                : null;
        if (Image is not null)
        {
            Image.Sprite = sprite;
            Image.SceneObject.SetActive(sprite is not null && Live is null);
        }
        if (Live is null)
            return;
        Live.RenderTarget = live;
        Live.Texture = live is null ? sprite?.Texture : null;
        Live.SceneObject.SetActive(live is not null || sprite is not null);
    }

    protected override void Update()
    {
        if (Turning && Live is { RenderTarget: { } picture } && Live.SceneObject.ActiveInHierarchy)
            HeroSkinPictures.MarkShown(picture);
    }
}
