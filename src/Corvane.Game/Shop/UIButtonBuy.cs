using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Shop;

/// <summary>A buy button that shows the full price struck through beside the price to pay; every text is optional.</summary>
public sealed class UIButtonBuy : Behaviour
{
    public Text? TxtTitle;
    public SceneObject? GOOriginalPrice;
    public Text? TxtOriginalPrice;
    public Text? TxtOffPrice;

    /// <summary>Writes both prices; with the flag, the full price shows only when it is above the price to pay.</summary>
    public void SetPriceAuto(float originalPrice, float finalPrice, bool isAutoHideOriginalPriceIfNotSale)
    {
        SetOriginalPrice(originalPrice);
        SetOffPrice(finalPrice);
        if (isAutoHideOriginalPriceIfNotSale)
            SetOriginalPriceActive(originalPrice > finalPrice);
    }

    public void SetOriginalPrice(float price)
    {
        if (TxtOriginalPrice is not null)
            TxtOriginalPrice.Value = ConvertPriceToString(price);
    }

    public void SetOffPrice(float price)
    {
        if (TxtOffPrice is not null)
            TxtOffPrice.Value = ConvertPriceToString(price);
    }

    public void SetOriginalPriceActive(bool isActive)
    {
        if (GOOriginalPrice is not null && GOOriginalPrice.ActiveSelf != isActive)
            GOOriginalPrice.SetActive(isActive);
    }

    public void SetTitle(string title)
    {
        if (TxtTitle is not null)
            TxtTitle.Value = title;
    }

    public static string ConvertPriceToString(float price) =>
        MainGame.Instance is not null
            ? MainGame.StringFormatManual(price)
            : price.ToString(CultureInfo.InvariantCulture);
}
