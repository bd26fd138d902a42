/*
 * Finds the icon of a reward or price by switching on its kind and asking the class that owns it,
 * then falls back to the kind's missing icon if the caller allows it. The record overload only
 * unpacks kind and name, so it passes no iconImage. That image is handed on for guns and gun
 * fragments alone.
 */
using Corvane.Engine.UI;
using Corvane.Game.Storage;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>The icon of a reward record.</summary>
    public static Sprite? GetResourceSpriteGeneral(GeneralResourceData record, bool useMissingIcon = true) =>
        GetResourceSpriteGeneral(record.GameType, record.ResourceName, useMissingIcon);

    /// <summary>
    /// The icon of a kind and name, from the catalogue, the item facades or downloaded art; with
    /// <paramref name="useMissingIcon"/> the catalogue's fallback of the kind when there is none.
    /// </summary>
    public static Sprite? GetResourceSpriteGeneral(
        GAME_TYPE gameType,
        string resourceName,
        bool useMissingIcon = true,
        Image? iconImage = null
    )
    {
        // Callers may pass null despite the signature; the lookups below then get an empty name.
        resourceName ??= "";
        // A gun fragment shows the first gun listed for it, so a list that is not null must hold
        // at least one entry.
        var icon = gameType switch
        {
            GAME_TYPE.RESOURCE_TYPE => ResourceIcon(resourceName),
            GAME_TYPE.GUN_NAME => MainGameGun.GetGunSpriteFromGunName(resourceName, out _, iconImage),
            GAME_TYPE.GUN_ITEM_FRAGMENT => MainGameGun.GetGunConfigDataFromFragmentName(resourceName) is { } guns
                ? MainGameGun.GetGunSpriteFromGunName(guns[0].GunName ?? "", out _, iconImage)
                : null,
            GAME_TYPE.HERO_NAME => MainGameHero.GetHeroSpriteFromName(HERO_SPRITE_TYPE.AVATAR, resourceName),
            GAME_TYPE.HERO_EVOL_FRAGMENT => MainGameHero.GetHeroSpriteFromFragmentName(
                HERO_SPRITE_TYPE.AVATAR,
                resourceName
            ),
            GAME_TYPE.DRONE or GAME_TYPE.DRONE_FRAGMENT => DroneIcon(resourceName),
            GAME_TYPE.GIFT_CODE_LOGIC_TYPE or GAME_TYPE.ICON_TYPE => LoadSpriteIconString(resourceName),
            GAME_TYPE.HERO_SKIN_FRAGMENT => MainGameHeroSkin.GetSkinSpriteFromFragment(
                HERO_SPRITE_TYPE.SKINFRAG,
                resourceName,
                0
            ),
            GAME_TYPE.HERO_SKIN => SkinIcon(resourceName),
            _ => null,
        };
        // Kinds without an arm, such as OFFERS, arrive here as null too. With useMissingIcon false
        // the caller gets that null and can tell that no icon was found.
        if (icon is null && useMissingIcon)
            icon = MissingIconOf(gameType);
        return icon;
    }
}
