using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Screens.HeroForHire;
using Corvane.Game.Storage;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shop;

/// <summary>
/// An offer picture of a gun, hero or skin shown as the item's real model rendered into <see cref="Live"/>, over the
/// picture's place; other rewards keep their drawn art.
/// </summary>
public sealed class OfferLivePicture : Behaviour
{
    public RawImage? Live;

    /// <summary>After the offer set <paramref name="image"/>'s sprite and tint for <paramref name="reward"/>: shows the model's picture when there is one.</summary>
    public static void Apply(Image? image, GeneralResourceData reward)
    {
        if (image is null || image.GetComponent<OfferLivePicture>() is not { Live: { } live })
            return;
        // A model's picture is preferred, as the gun and hero cards do; the drawn art stays for what has no model.
        var world = image.SceneObject.World;
        RenderTarget? picture = reward.GameType switch
        {
            GAME_TYPE.GUN_NAME when GunManager.TryGetGunConfig(reward.ResourceName, out var row) => GunCardPictures.Get(
                world,
                row
            ),
            GAME_TYPE.HERO_NAME => HeroSkinPictures.Get(
                world,
                MainGameHeroSkin.GetDefaultFragmentSkinHero(reward.ResourceName),
                false
            ),
            GAME_TYPE.HERO_SKIN => HeroSkinPictures.Get(world, reward.ResourceName, false),
            _ => null,
        };
        live.RenderTarget = picture;
        live.SceneObject.SetActive(picture is not null);
        // The image stays for its tint (the owned mark darkens it); it draws only when no model stands in.
        image.Enabled = picture is null && image.Sprite is not null;
        live.Color = image.Color;
    }
}
