using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shop;

/// <summary>The button that buys one store product and shows its price.</summary>
public sealed class IAPBuyPackage : Behaviour
{
    public string productID = "";
    public Text? priceItem;

    /// <summary>Set by the cards; not read by the button.</summary>
    public Tables.Shop.IAP_SHOP_TYPE ShopType;

    /// <summary>The table price in US dollars, used by the checkout event.</summary>
    public float PriceUSD;

    /// <summary>Where the button sits, for analytics.</summary>
    public string placement = "";

    /// <summary>Sets the product and shows the default price until the store's local price arrives.</summary>
    public void SetNewProductID(string productId, string defaultPriceText) => Pending.Work();

    /// <summary>Buys the product through the purchase manager.</summary>
    public void ClickBuy() => Pending.Work();
}
