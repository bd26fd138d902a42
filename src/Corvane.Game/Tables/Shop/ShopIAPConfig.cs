/*
 * Holds the packs of the store screen, found singly by ID, or as arrays by shop type and by the
 * store product ID of either platform. The constructor registers the four lookups with the base
 * class, and each row carries both platforms' product IDs.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Shop;

/// <summary>The currency and unlock packs of the store screen. Prices are US dollars.</summary>
public sealed class ShopIAPConfig : BaseConfig<ShopIAPConfig, ShopIAPConfigData>
{
    public ShopIAPConfig()
    {
        Index_ID = AddIndex(static r => r.ID);
        Group_IAPShopType = AddGroup(static r => r.IAPShopType);
        // Grouped by product ID, so several rows may sell under the same store product. A lookup
        // gives an array, and the caller has to choose among its rows.
        Group_IAPID_Android = AddGroup(static r => r.IAPID_Android);
        Group_IAPID_iOS = AddGroup(static r => r.IAPID_iOS);
    }

    public Dictionary<int, ShopIAPConfigData> Index_ID { get; }

    public Dictionary<IAP_SHOP_TYPE, ShopIAPConfigData[]> Group_IAPShopType { get; }

    public Dictionary<string, ShopIAPConfigData[]> Group_IAPID_Android { get; }

    public Dictionary<string, ShopIAPConfigData[]> Group_IAPID_iOS { get; }
}

public struct ShopIAPConfigData
{
    public int ID;

    public IAP_SHOP_TYPE IAPShopType;

    public string Description;

    public string IAPID_Android;

    public string IAPID_iOS;

    public float Price;

    public GAME_TYPE GameType;

    public string ResourceName;

    public int Quantity;

    public int IndexIcon;

    public int First_Time_Bonus_Amount;

    public bool UseSmallUI;

    public bool IsBestValue;

    public bool IsMostPopular;

    public int MaxShowCount;

    public int MaxBuyCount;

    public int RegionMin;

    public int RegionMax;

    public bool UseScaleQuantity;
}
