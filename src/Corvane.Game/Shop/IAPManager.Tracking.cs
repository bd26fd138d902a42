/*
 * Reports how purchases end to the analytics services. ProcessPurchaseSuccess calls the success
 * side after the grant and its done record but before the save, so an event can go out for an
 * order whose save then fails. ProcessPurchaseFailed calls the failure side once the pending
 * record is dropped, and those events wait for a price callback from the store wrapper. Nothing
 * here grants a pack or touches the purchase records; the one saved value it changes is the
 * IsFirstPurchase flag.
 */
using System.Globalization;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Services;

namespace Corvane.Game.Shop;

public sealed partial class IAPManager
{
    public const string PurchaseFailEvent = "af_purchase_fail";
    public const string PurchaseFirstTimeEvent = "af_purchase_first_time";
    public const string AttributionProvider = Framework.Tracking.TrackingServiceName.AppsFlyer;

    /// <summary>The purchase events of an accepted order; nothing without an order id.</summary>
    void Pri_TrackingTransaction(IAPResourceData pack, string orderID, StoreProduct product)
    {
        if (string.IsNullOrEmpty(orderID))
            return;
        float price = pack.Price;
        // A pack priced 0 takes the store's localized price, so 0 with a store price of 4.99
        // reports 4.99; without metadata it stays 0.
        if (price == 0 && WnPaymentSystem.Instance?.GetProductMetaFromIAPSystem(pack.ProductID) is { } meta)
            price = (float)meta.LocalizedPrice;
        string contentType =
            pack.GroupType == IAP_GROUP_TYPE.GROUP_GENERAL ? pack.GeneralRow?.Group ?? pack.ShopType : pack.ShopType;
        // The invariant culture keeps the decimal point: 4.99 is never sent as "4,99" on a device
        // with comma decimals.
        TrackingManager.TrackingAttributionPurchaseSuccess(
            pack.ProductID,
            price.ToString(CultureInfo.InvariantCulture),
            contentType,
            orderID,
            product.Receipt
        );
        TrackingManager.TrackingIAPTransactionComplete(pack.ProductID, pack.Description, orderID, price);
        // Read after the grant has run, so the figure is the gold stacked at that moment.
        if (!string.IsNullOrWhiteSpace(pack.OfferName) && pack.OfferName.Contains(MainGame.PiggyBankOffer))
            TrackingManager.TrackingPiggyBankOpen(orderID, UserData.SINGLE.Value?.PiggyBankGoldStacked ?? 0);
    }

    /// <summary>The failure event once the store's price is known; the first failure of an install is sent twice.</summary>
    void Pri_TrackingPurchaseFail(IAPResourceData pack, StorePurchaseFailureReason reason)
    {
        if (WnPaymentSystem.Instance is not { } payment)
            return;
        payment.LoadLocalPrice(
            pack.ProductID,
            metadata =>
            {
                string prefix = MainGame.Instance is { UseCheat: true } ? "debug_" : "";
                // Null metadata, or an empty code or zero price in it, falls back to USD and the
                // pack's own price.
                var parameters = new Dictionary<string, string>
                {
                    ["af_currency"] = string.IsNullOrEmpty(metadata?.IsoCurrencyCode)
                        ? "USD"
                        : metadata.IsoCurrencyCode,
                    ["af_price"] = metadata is { LocalizedPrice: not 0 }
                        ? metadata.LocalizedPrice.ToString(CultureInfo.InvariantCulture)
                        : pack.Price.ToString(CultureInfo.InvariantCulture),
                    ["af_content_id"] = pack.ProductID,
                    ["af_description"] = reason.ToString(),
                    ["af_content_type"] = pack.ShopType,
                };
                QlwTrackingTemplates.TrackingWithParam(prefix + PurchaseFailEvent, parameters, [AttributionProvider]);
                // False means no failure has been reported yet; setting it before the second send
                // limits that event to one.
                if (UserData.SINGLE.Value is { IsFirstPurchase: false } single)
                {
                    single.IsFirstPurchase = true;
                    parameters["af_success"] = "false";
                    QlwTrackingTemplates.TrackingWithParam(
                        prefix + PurchaseFirstTimeEvent,
                        parameters,
                        [AttributionProvider]
                    );
                }
            }
        );
    }
}
