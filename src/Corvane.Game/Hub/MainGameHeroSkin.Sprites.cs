using Corvane.Engine.Assets;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Hub;

public static partial class MainGameHeroSkin
{
    static SkinSpriteResourceData? skinSpriteResourceData;

    /// <summary>Loads the built-in skin perk pictures.</summary>
    public static void Initiation() =>
        skinSpriteResourceData = Assets.IsRegistered(SkinSpriteResourceData.ResourcePath)
            ? Assets.Load<SkinSpriteResourceData>(SkinSpriteResourceData.ResourcePath)
            : null;

    /// <summary>The icon of the skin's active perk from downloaded art; the empty sprite when there is none.</summary>
    public static Sprite? GetActiveSkinPerkSprite(string skinId) =>
        Resource2DCDNManager.GetIconActiveSkinPerkCDN(skinId) ?? Resource2DCDNManager.SpNull;

    public static Sprite? GetSkinPerkSprite(SKIN_PERK_HERO perk)
    {
        foreach (var entry in skinSpriteResourceData?.ListSkinPerkSpriteData ?? [])
            if (entry.Name == perk)
                return entry.Sprite;
        return null;
    }

    public static Sprite? GetSkinPerkSpriteBackground(SKIN_PERK_TYPE tier)
    {
        foreach (var entry in skinSpriteResourceData?.ListSkinPerkBackgroundSpriteData ?? [])
            if (entry.Name == tier)
                return entry.Sprite;
        return null;
    }
}
