using System.Globalization;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop.Store;

/// <summary>The name and description of an offer reward, from the shop's description table.</summary>
static class OfferRewardText
{
    public static (string Name, string Description) Of(GeneralResourceData reward)
    {
        if (ShopDescriptionConfig.Instance?.Index_ResourceName.ContainsKey(reward.ResourceName) != true)
            return ("", "");
        var (nameKey, descriptionKey) = MainGame.GetStringResourceHint(reward.ResourceName);
        if (string.IsNullOrEmpty(nameKey) || string.IsNullOrEmpty(descriptionKey))
            return ("", "");
        var strings = LocalizationManager.Instance;
        return (
            strings?.GetLocalizedValue(nameKey) ?? nameKey,
            strings?.GetLocalizedValue(descriptionKey) ?? descriptionKey
        );
    }

    /// <summary>A gift-code reward reads as its description; any other as its amount and name.</summary>
    public static string Line(GeneralResourceData reward)
    {
        var (name, description) = Of(reward);
        return reward.GameType == GAME_TYPE.GIFT_CODE_LOGIC_TYPE
            ? description
            : string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}",
                MainGame.StringFormatManual(reward.Quantity),
                name
            );
    }
}
