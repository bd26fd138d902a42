using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Shop;
using Corvane.Services;

namespace Corvane.Game.Shop;

/// <summary>
/// The button that buys one store product: shows its price ("$" and the table price, then the store's local price),
/// sends the checkout event on every click, ignores clicks for 5 seconds after one it accepted, and asks the
/// purchase manager to buy with its owner's callbacks.
/// </summary>
public sealed class IAPBuyPackage : Behaviour
{
    /// <summary>Unscaled seconds after an accepted click in which further clicks are ignored.</summary>
    public const float ClickGuardSeconds = 5;

    public const string CheckoutEvent = "af_initiated_checkout";

    public string productID = "";
    public Text? priceItem;

    /// <summary>Where the button sits, for analytics.</summary>
    public string placement = "";

    public IAP_SHOP_TYPE ShopType;
    public float PriceUSD;

    /// <summary>Shows the price before the discount instead of the price.</summary>
    public bool IsSaveOffButton;
    public int SaveOff;

    [NotCopied]
    public float lastClickBuyTimeInSec;

    [NotCopied]
    IAPManager.OnPurchaseSuccessFunc? callbackPurchaseSuccess;

    [NotCopied]
    IAPManager.OnPurchaseFailedFunc? callbackPurchaseFail;

    protected override void Start() => WnPaymentSystem.Instance?.LoadLocalPrice(productID, CallbackLoadLocalPrice);

    /// <summary>Sets the product and shows "$" and the default price until the store's local price arrives.</summary>
    public void SetNewProductID(string productId, string defaultPriceText)
    {
        productID = productId;
        if (priceItem is not null)
            priceItem.Value = "$" + defaultPriceText;
        WnPaymentSystem.Instance?.LoadLocalPrice(productID, CallbackLoadLocalPrice);
    }

    public void SetPurchaseCallback(
        IAPManager.OnPurchaseSuccessFunc? onSuccess,
        IAPManager.OnPurchaseFailedFunc? onFail
    )
    {
        callbackPurchaseSuccess = onSuccess;
        callbackPurchaseFail = onFail;
    }

    public void CallbackLoadLocalPrice(StoreProductMetadata? metadata)
    {
        if (!this || priceItem is null || !priceItem || metadata is null || metadata.LocalizedPrice <= 0)
            return;
        priceItem.Value = IsSaveOffButton
            ? GetOldPriceSaveOff(productID, SaveOff)
            : FormatCurrency(metadata.LocalizedPrice, metadata.IsoCurrencyCode);
    }

    public void ClickBuy()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        TrackingAttributionInitCheckout();
        if (MainGame.IsOffline)
        {
            MainGame.ShowDialogInfo(DIALOG_INFO_CODE.IsOffine);
            return;
        }
        if (WnPaymentSystem.Instance is not { IsReady: true })
        {
            MainGame.ShowDialogInfo(DIALOG_INFO_CODE.SlowPurchaseResponse);
            return;
        }
        float now = (float)Time.UnscaledTime;
        if (now - lastClickBuyTimeInSec < ClickGuardSeconds)
        {
            Log.Info("End IAPBuyPackage ClickBuy 1");
            return;
        }
        lastClickBuyTimeInSec = now;
        Log.Info("ClickBuy " + productID);
        TrackingManager.OnIapBuyPackageClick(productID, placement);
        IAPManager.Instance?.CheckAndPurchaseNewProduct(productID, callbackPurchaseSuccess, callbackPurchaseFail);
        Log.Info("End IAPBuyPackage ClickBuy");
    }

    public void OnClickCallTracking() => TrackingAttributionInitCheckout();

    public void TrackingAttributionInitCheckout()
    {
        if (string.IsNullOrEmpty(productID) || WnPaymentSystem.Instance is not { } payment)
            return;
        string id = productID;
        float priceUsd = PriceUSD;
        payment.LoadLocalPrice(
            id,
            metadata =>
            {
                string price = metadata is { LocalizedPrice: not 0 }
                    ? metadata.LocalizedPrice.ToString(CultureInfo.InvariantCulture)
                    : priceUsd.ToString(CultureInfo.InvariantCulture);
                string shopType = IAPManager.Instance?.GetIAPResourceDataByProductID(id).ShopType ?? "";
                string prefix = MainGame.Instance is { UseCheat: true } ? "debug_" : "";
                QlwTrackingTemplates.TrackingWithParam(
                    prefix + CheckoutEvent,
                    new Dictionary<string, string>
                    {
                        ["af_price"] = price,
                        ["af_currency"] = metadata?.IsoCurrencyCode is { Length: > 0 } code ? code : "USD",
                        ["af_content_id"] = id,
                        ["af_content_type"] = shopType.Replace("IAP_", "", StringComparison.Ordinal),
                        ["af_timelifesuccess"] = (UserData.SINGLE.Value?.CountPurchaseSuccess ?? 0).ToString(
                            CultureInfo.InvariantCulture
                        ),
                    },
                    [IAPManager.AttributionProvider]
                );
            }
        );
    }

    /// <summary>The amount as currency in the first locale whose region uses the code; else with two decimals.</summary>
    public static string FormatCurrency(decimal amount, string currencyCode)
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            RegionInfo region;
            try
            {
                region = new RegionInfo(culture.Name);
            }
            catch (ArgumentException)
            {
                continue;
            }
            if (string.Equals(region.ISOCurrencySymbol, currencyCode, StringComparison.OrdinalIgnoreCase))
                return string.Format(culture, "{0:C}", amount);
        }
        return amount.ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>The price before a discount of <paramref name="saleOff"/> percent; empty without store metadata.</summary>
    public static string GetOldPriceSaveOff(string productID, int saleOff)
    {
        if (WnPaymentSystem.Instance?.GetProductMetaFromIAPSystem(productID) is not { } metadata)
            return "";
        float price = (float)metadata.LocalizedPrice;
        if (100 - saleOff > 0)
            price = price * 100 / (100 - saleOff);
        return FormatCurrency((decimal)price, metadata.IsoCurrencyCode);
    }
}
