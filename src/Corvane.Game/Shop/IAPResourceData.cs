using Corvane.Game.Hub;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>The pack record of one store product id: where it came from, its price and its content.</summary>
public sealed class IAPResourceData
{
    public string ProductID = "";
    public IAP_GROUP_TYPE GroupType = IAP_GROUP_TYPE.GROUP_UNKNOWN;

    /// <summary>US dollars, from the table.</summary>
    public float Price;
    public string Description = "";

    /// <summary>The shop type's name, or the general product's group.</summary>
    public string ShopType = nameof(IAP_SHOP_TYPE.IAP_UNKNOWN);

    public List<GeneralResourceData> GeneralResourceDataList = [];

    public ShopIAPConfigData? ShopIAPConfigRow;
    public OfferSettingsData? OfferRow;
    public ShopGeneralProductsData? GeneralRow;
    public ShopIAPSubscriptionConfigData? SubscriptionRow;

    /// <summary>The offer row's name, empty for anything but an offer.</summary>
    public string OfferName => OfferRow?.OfferName ?? "";

    public void AddMoreGeneralResource(GAME_TYPE gameType, string resourceName, int quantity) =>
        AddMoreGeneralResource(new GeneralResourceData(gameType, resourceName, quantity));

    /// <summary>Adds to the first entry of the same kind and name; appends nothing.</summary>
    public void AddMoreGeneralResource(GeneralResourceData more)
    {
        if (more.Quantity < 1)
            return;
        foreach (var entry in GeneralResourceDataList)
            if (entry.GameType == more.GameType && entry.ResourceName == more.ResourceName)
            {
                entry.Quantity += more.Quantity;
                return;
            }
    }
}

/// <summary>A package added at run time under its product id.</summary>
public sealed class EventIAPPackageExtend
{
    public string ProductID = "";
    public float Price;
    public string Description = "";
    public IAP_SHOP_TYPE ShopType;
}
