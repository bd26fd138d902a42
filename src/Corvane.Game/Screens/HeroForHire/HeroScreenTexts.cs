using System.Globalization;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>The small text and picture steps that every panel of the hero screens shares.</summary>
public static class HeroScreenTexts
{
    public static string Localize(string? key) =>
        string.IsNullOrEmpty(key) ? "" : LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    /// <summary>A price with the interface culture's thousands separators and no decimals.</summary>
    public static string Price(long price) => price.ToString("N0", CultureInfo.CurrentUICulture);

    /// <summary>The struck-through "before" price of a purchase panel: a tenth above the price.</summary>
    public static string PriceSale(long price) => Price((long)(price * 1.1f));

    /// <summary>
    /// A damage multiplier as a bonus: 1.15 reads "+15%". The percent is rounded to hundredths first, as single
    /// precision leaves 1.15 x 100 - 100 a hair under 15 and it would read "+15.00%".
    /// </summary>
    public static string Bonus(float multiplier) =>
        "+" + DoubleExtensions.FloatToString(MathF.Round(multiplier * 100f - 100f, 2)) + "%";

    public static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    public static void Show(Engine.Scenes.SceneObject? o, bool on) => o?.SetActive(on);

    public static void Click() => SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
}
