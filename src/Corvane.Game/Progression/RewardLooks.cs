using System.Collections;
using System.Globalization;
using Corvane.Engine.UI;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Progression;

/// <summary>The names and pictures that the login cards and the quest pass show for a reward, by its kind.</summary>
public static class RewardLooks
{
    public static string Localized(string? key) =>
        key is null ? "" : LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    /// <summary>The gun's description, the hero's full name, the drone's name or the skin's name; none for others.</summary>
    public static string? ItemName(GAME_TYPE type, string name) =>
        type switch
        {
            GAME_TYPE.GUN_NAME when GunConfig.Instance?.Index_GunName.TryGetValue(name, out var gun) == true =>
                Localized(gun.Description),
            GAME_TYPE.HERO_NAME
                when ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(name, out var hero) == true => Localized(
                hero.StrNameFull
            ),
            GAME_TYPE.DRONE when DroneRow(name) is { } drone => DroneName(drone),
            GAME_TYPE.HERO_SKIN
                when ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(name, out var skin) == true =>
                Localized(skin.StrName),
            _ => null,
        };

    /// <summary>The drone's name in the player's language (the row holds its text key).</summary>
    public static string DroneName(ConfigDroneData drone) => Localized(drone.Name);

    public static ConfigDroneData? DroneRow(string name) =>
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
        && ConfigDrone.Instance?.Index_ID.TryGetValue(id, out var row) == true
            ? row
            : null;

    /// <summary>An amount as the game writes it: gold and cash as numbers, anything else with an "x".</summary>
    public static string Amount(string name, long quantity)
    {
        string text = MainGame.StringFormatManual(quantity);
        return name is "CASH" or "GOLD" ? text : "x" + text;
    }

    /// <summary>The drone's picture, set one frame later (the drone image asset comes from the content cache).</summary>
    public static IEnumerator RoutineInitImgDrone(Image? image, int droneId)
    {
        yield return null;
        if (image is null || ConfigDrone.Instance?.Index_ID.TryGetValue(droneId, out var row) != true)
            yield break;
        if (
            ResourceBundleCachedCDN.GetDroneImageCF(row.DroneImageCF) is { } asset
            && asset.GetSpriteByID(droneId) is { } sprite
        )
            ImagePicture.Show(image, sprite);
    }

    // A picture in its own colours; without one the image shows nothing.
    static void ShowPicture(Image image, Sprite? picture)
    {
        if (!ImagePicture.Show(image, picture))
            image.Sprite = picture;
    }

    /// <summary>The icon of a reward: hero and skin avatars, gun pictures, the named icon or the kind's own.</summary>
    public static void SetIcon(Image? image, GAME_TYPE type, string name, long quantity, string? iconName = null)
    {
        if (image is null)
            return;
        switch (type)
        {
            case GAME_TYPE.HERO_NAME:
                ShowPicture(image, MainGameHeroSkin.GetHeroSpriteFromName(HERO_SPRITE_TYPE.AVATAR, name, true));
                return;
            case GAME_TYPE.HERO_SKIN or GAME_TYPE.HERO_SKIN_FRAGMENT:
                ShowPicture(image, MainGameHeroSkin.GetSkinSpriteFromFragment(HERO_SPRITE_TYPE.AVATAR, name, 0));
                return;
            case GAME_TYPE.GUN_NAME:
                image.Sprite = MainGameGun.GetGunSpriteFromGunName(name, out var tint, image);
                image.Color = tint;
                return;
        }
        if (!string.IsNullOrWhiteSpace(iconName))
            image.Sprite = MainGame.LoadSpriteIconString(iconName);
        else
            image.Sprite = MainGame.GetResourceSpriteGeneral(new GeneralResourceData(type, name, quantity), true);
    }
}
