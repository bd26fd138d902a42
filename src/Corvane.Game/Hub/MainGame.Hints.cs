using System.Numerics;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>The name key and the description key of a resource; both empty when the shop has no description.</summary>
    public static (string Name, string Description) GetStringResourceHint(RESOURCE_TYPE resourceType) =>
        GetStringResourceHint(Enum.GetName(resourceType) ?? "");

    /// <summary>The name key and the description key of a resource; both empty when the shop has no description.</summary>
    public static (string Name, string Description) GetStringResourceHint(string resourceName)
    {
        if (
            string.IsNullOrEmpty(resourceName)
            || ShopDescriptionConfig.Instance is not { } table
            || !table.Index_ResourceName.TryGetValue(resourceName, out var row)
        )
            return ("", "");
        return (resourceName, (row.Description ?? "").Replace("\"", "", StringComparison.Ordinal));
    }

    /// <summary>The colour of a rarity, opaque.</summary>
    public static Vector4 GetColorForRARITY(RARITY_TYPE rarity) => RarityColour(rarity, 255);

    /// <summary>The colour of a rarity for a glowing background.</summary>
    public static Vector4 GetColorForGlowBG(RARITY_TYPE rarity) => RarityColour(rarity, 70);

    static Vector4 RarityColour(RARITY_TYPE rarity, int alpha)
    {
        var (r, g, b) = rarity switch
        {
            RARITY_TYPE.GRAY_RARITY => (255, 255, 255),
            RARITY_TYPE.GREEN_RARITY => (61, 228, 76),
            RARITY_TYPE.BLUE_RARITY => (72, 143, 233),
            RARITY_TYPE.MAGENTA_RARITY => (216, 112, 229),
            _ => (157, 157, 157),
        };
        return new Vector4(r, g, b, alpha) / 255f;
    }
}
