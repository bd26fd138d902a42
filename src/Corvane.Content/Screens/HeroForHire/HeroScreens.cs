/*
 * Fills the asset registry for the hero screens. The two unlock dialogs go in as builder methods
 * behind a check, so a repeated call keeps the first entry, and the studio becomes the source of
 * skin pictures only if none is set.
 */
using Corvane.Content.Characters;
using Corvane.Engine.Assets;
using Corvane.Game.Screens.HeroForHire;

namespace Corvane.Content.Screens.HeroForHire;

/// <summary>Registers the heroes' screens and dialogs, the skins' looks and the studio that renders them.</summary>
public static class HeroScreens
{
    public static void Register()
    {
        HeroSkinLooks.Register();
        HeroForHireLayout.Register();
        HeroCampLayout.Register();
        if (!Assets.IsRegistered(DialogUnlockHeroCompleteView.Path))
            Assets.Register(DialogUnlockHeroCompleteView.Path, UnlockDialogLayouts.HeroComplete);
        if (!Assets.IsRegistered(DialogUnlockHeroSkinView.Path))
            Assets.Register(DialogUnlockHeroSkinView.Path, UnlockDialogLayouts.HeroSkin);
        HeroStudio.Register();
        HeroSkinPictures.Studio ??= HeroStudio.Picture;
    }
}
