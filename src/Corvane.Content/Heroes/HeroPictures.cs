using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.HeroForHire;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Content.Heroes;

/// <summary>
/// The pictures of every hero and skin, carried in a hero picture bundle that the main base takes over: a
/// head-and-shoulders avatar and the whole figure, rendered from the skin's real model. A hero's record is its
/// default skin's. Rewards, hints, offers, dialogs and the loadout show them; the hero screens play each skin's
/// perk intro clip.
/// </summary>
public static class HeroPictures
{
    public const string Bundle = "ui_hero_pictures";
    public const string Path = "UI/Heroes/" + Bundle;

    /// <summary>
    /// Pixels of an avatar and of a whole figure: one and a half times the size they are laid out at on the 1280 x 800
    /// reference screen, so that they stay sharp where the interface is drawn larger (a 1080-line screen).
    /// </summary>
    public static readonly (int Width, int Height) Avatar = (240, 300),
        Full = (360, 495);

    public static void Register()
    {
        if (!Assets.IsRegistered(Path))
            Assets.Register(Path, Build);
    }

    static Resource2DHeroBundle Build()
    {
        var bundle = new Resource2DHeroBundle();
        var world = World.CurrentOrNull;
        foreach (var row in ConfigHeroSkinGeneral.Instance?.dataArray ?? [])
        {
            string skin = row.FragmentSkinHero ?? "";
            if (world is null || skin.Length == 0 || HeroStudio.KindOf(skin) is not { } kind)
                continue;
            var full = HeroStudio.Render(
                world,
                kind,
                false,
                Full.Width,
                Full.Height,
                out var studio,
                HeroStudio.GunOf(skin)
            );
            bundle.ListHeroNameAndResourceCDN.Add(
                new HeroNameAndResourceCDN
                {
                    Name = row.SkinStatus == SKIN_HERO_STT.DEFAULT ? row.ForHeroName ?? "" : "",
                    FragmentSkinHero = skin,
                    Sprite_Avatar = ModelPortrait.CharacterPicture(
                        world,
                        kind,
                        0,
                        skin + "_avatar",
                        Avatar.Width,
                        Avatar.Height
                    ),
                    Sprite_Full = ModelPortrait.Keep(studio, full, skin + "_full"),
                }
            );
            // The intro of the skin's active perk: the skin turning on its stand, opened when a screen plays it. A
            // hero's own look has no active perk, so no intro.
            if (!HasActivePerk(skin))
                continue;
            bundle.ListSkinActivePerkVideoIntroCDNs.Add(
                new SkinActivePerkVideoIntroCDN
                {
                    ForHeroSkin = skin,
                    VideoIntro = new VideoClip(
                        skin + "_perk_intro",
                        () => World.CurrentOrNull is { } current ? HeroStudio.Picture(current, skin, true) : null
                    ),
                }
            );
        }
        return bundle;
    }

    static bool HasActivePerk(string skin)
    {
        if (ConfigHeroSkinEvolve.Instance?.Group_FragmentSkinHero.TryGetValue(skin, out var rows) != true)
            return false;
        foreach (var row in rows!)
            if (row.ActiveEffect is not (SKIN_PERK_HERO_ACTIVE.UNKNOWN or SKIN_PERK_HERO_ACTIVE.SKIN_PERK_1000))
                return true;
        return false;
    }
}
