using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Zombies;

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
        Rules.SkinPerkDataWrap.Instance?.GetIconActivePerk(skinId)
        ?? Resource2DCDNManager.GetIconActiveSkinPerkCDN(skinId)
        ?? Resource2DCDNManager.SpNull;

    /// <summary>The intro clip of the skin's active perk from downloaded art; none when there is none.</summary>
    public static Engine.Rendering.VideoClip? GetVideoIntroActivePerk(string skinId) =>
        Resource2DCDNManager.GetVideoIntroActiveSkinPerkCDN(skinId);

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

    /// <summary>
    /// Shows a skin perk's hint: the localised title over the localised description, whose placeholders {1} to {4}
    /// take the two values, the zombie kind's name and the fourth value ({0} is empty), in the given colour.
    /// </summary>
    public static void HintPerk(
        string title,
        string description,
        int effectValue1,
        int effectValue2,
        ZombieType effectValue3,
        int effectValue4,
        Vector4 color
    )
    {
        string format = Localize(description);
        string text;
        try
        {
            text = string.Format(
                CultureInfo.InvariantCulture,
                format,
                "",
                effectValue1,
                effectValue2,
                Enum.GetName(effectValue3) ?? "",
                effectValue4
            );
        }
        catch (FormatException e)
        {
            // A translation that cannot take the values is shown as it stands.
            Log.Error("HintPerk: " + description + ": " + e.Message);
            text = format;
        }
        ToolTipView.ShowToolTipCustomInput(Localize(title), text, color, false);
    }

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
