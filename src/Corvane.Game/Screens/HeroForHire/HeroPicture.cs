using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// A picture slot of the hero screens: the downloaded picture of a skin when there is one, else the skin's model
/// rendered into <see cref="Live"/>, still or turning.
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
        if (Image is not null)
        {
            Image.Sprite = sprite;
            Image.SceneObject.SetActive(sprite is not null);
        }
        if (Live is null)
            return;
        var picture = sprite is null ? HeroSkinPictures.Get(SceneObject.World, skinId, Turning) : null;
        Live.RenderTarget = picture;
        Live.SceneObject.SetActive(picture is not null);
    }
}
