using Corvane.Engine;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;
using Corvane.Services;

namespace Corvane.Game.Shop;

public sealed partial class IAPManager
{
    /// <summary>Pack records by product id and region ("id_region"); filled on demand, kept for the process.</summary>
    readonly Dictionary<string, IAPResourceData> cachedIAPResourceDictionary = new(StringComparer.Ordinal);
    Dictionary<string, EventIAPPackageExtend>? dictEventIAPPackageExtend;

    /// <summary>
    /// What the store registers: the subscriptions, the store packs and the offers as their kinds, then the general
    /// products by their product type. Only the Android ids are registered.
    /// </summary>
    public static List<StoreCatalogueEntry> GetProductCatalog()
    {
        var catalogue = new List<StoreCatalogueEntry>();
        if (ShopIAPSubscriptionConfig.Instance is { } subscriptions)
            foreach (var row in subscriptions.dataArray)
                catalogue.Add(new StoreCatalogueEntry(row.IAPID_Android, StoreProductType.Subscription));
        if (ShopIAPConfig.Instance is { } packs)
            foreach (var row in packs.dataArray)
                catalogue.Add(new StoreCatalogueEntry(row.IAPID_Android, StoreProductType.Consumable));
        if (OfferSettings.Instance is { } offers)
            foreach (var row in offers.dataArray)
                catalogue.Add(new StoreCatalogueEntry(row.IAPID_Android, StoreProductType.Consumable));
        if (ShopGeneralProducts.Instance is { } general)
            foreach (var row in general.dataArray)
                catalogue.Add(
                    new StoreCatalogueEntry(
                        row.ProductID_Android,
                        row.IAPProductType switch
                        {
                            IAP_PRODUCT_TYPE.SUBSCRIPTION => StoreProductType.Subscription,
                            IAP_PRODUCT_TYPE.NON_CONSUMABLE => StoreProductType.NonConsumable,
                            _ => StoreProductType.Consumable,
                        }
                    )
                );
        return catalogue;
    }

    /// <summary>
    /// The pack record of a bought or shown product id in the current region: subscriptions, offers, the store packs
    /// of the region, general products, extension packages, and, when nothing else matches, the first store pack of
    /// that id in any region, so that a pack paid for before a region change still grants its content.
    /// </summary>
    public IAPResourceData GetIAPResourceDataByProductID(string productID)
    {
        int region = MainGame.GetCurRegion(); // 1 without a mission record or before the first region is set
        string key = productID + "_" + region;
        if (cachedIAPResourceDictionary.TryGetValue(key, out var cached))
            return cached;
        var record = Resolve(productID, region);
        cachedIAPResourceDictionary[key] = record;
        return record;
    }

    IAPResourceData Resolve(string productID, int region)
    {
        if (ShopIAPSubscriptionConfig.Instance is { } subscriptions)
            foreach (var row in subscriptions.dataArray)
                if (Matches(row.IAPID_Android, row.IAPID_iOS, productID))
                    return new IAPResourceData
                    {
                        ProductID = productID,
                        GroupType = IAP_GROUP_TYPE.GROUP_SUBSCRIPTTION,
                        Price = row.Price,
                        Description = row.TitleLoc,
                        ShopType = nameof(IAP_SHOP_TYPE.IAP_SUBSCRIPTION),
                        SubscriptionRow = row,
                    };
        if (OfferSettings.Instance is { } offers)
            foreach (var row in offers.dataArray)
                if (Matches(row.IAPID_Android, row.IAPID_iOS, productID))
                    return new IAPResourceData
                    {
                        ProductID = productID,
                        GroupType = IAP_GROUP_TYPE.GROUP_OFFER,
                        Price = row.Price,
                        Description = row.OfferName,
                        ShopType = nameof(IAP_SHOP_TYPE.IAP_OFFER),
                        OfferRow = row,
                        GeneralResourceDataList =
                        [
                            new GeneralResourceData(row.GameType, row.ResourceName, row.Quantity),
                        ],
                    };
        if (ShopIAPConfig.Instance is { } packs)
            foreach (var row in packs.dataArray)
                if (
                    Matches(row.IAPID_Android, row.IAPID_iOS, productID)
                    && row.RegionMin <= region
                    && region <= row.RegionMax
                )
                    return FromPack(productID, row);
        if (ShopGeneralProducts.Instance is { } general)
            foreach (var row in general.dataArray)
                if (Matches(row.ProductID_Android, row.ProductID_iOS, productID))
                    return new IAPResourceData
                    {
                        ProductID = productID,
                        GroupType = IAP_GROUP_TYPE.GROUP_GENERAL,
                        Price = row.Price,
                        Description = row.ProductName,
                        ShopType = row.Group,
                        GeneralRow = row,
                    };
        if (dictEventIAPPackageExtend is null)
            Log.Warning("IAPManager dictEventIAPPackageExtend == NULL");
        else if (dictEventIAPPackageExtend.TryGetValue(productID, out var extend))
            return new IAPResourceData
            {
                ProductID = productID,
                GroupType = IAP_GROUP_TYPE.GROUP_EXTEND_PACKAGE,
                Price = extend.Price,
                Description = extend.Description,
                ShopType = extend.ShopType.ToString(),
            };
        if (ShopIAPConfig.Instance is { } anyRegion)
            foreach (var row in anyRegion.dataArray)
                if (Matches(row.IAPID_Android, row.IAPID_iOS, productID))
                    return FromPack(productID, row);
        return new IAPResourceData { ProductID = productID };
    }

    static bool Matches(string? android, string? ios, string productID) =>
        productID.Length > 0 && (android == productID || ios == productID);

    static IAPResourceData FromPack(string productID, ShopIAPConfigData row) =>
        new()
        {
            ProductID = productID,
            GroupType = IAP_GROUP_TYPE.GROUP_SHOP_IAP,
            Price = row.Price,
            Description = row.Description,
            ShopType = row.IAPShopType.ToString(),
            ShopIAPConfigRow = row,
            GeneralResourceDataList =
            [
                new GeneralResourceData(row.GameType, row.ResourceName, GUtils.GetQuantity(row)),
            ],
        };

    /// <summary>Adds or replaces a package sold under a product id no table has; cached lookups keep their answer.</summary>
    public void AddIAPPackageExtend(EventIAPPackageExtend package)
    {
        dictEventIAPPackageExtend ??= new Dictionary<string, EventIAPPackageExtend>(StringComparer.Ordinal);
        if (dictEventIAPPackageExtend.ContainsKey(package.ProductID))
            Log.Warning("[AddIAPPackageExtend] - Da ton tai productID trong dictionary va se bi ghi de data moi");
        dictEventIAPPackageExtend[package.ProductID] = package;
    }

    /// <summary>The dollars of every purchase record with a product id, pending ones too.</summary>
    public static float GetEstimatedRevenueUSD()
    {
        float sum = 0;
        if (Instance is not { } manager)
            return 0;
        foreach (var record in UserDataIAPPackages)
            if (!string.IsNullOrEmpty(record.ProductId))
                sum += manager.GetIAPResourceDataByProductID(record.ProductId).Price;
        return sum;
    }
}
