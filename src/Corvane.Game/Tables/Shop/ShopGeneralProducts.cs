/*
 * Holds store products found by ProductName, or as the array of rows that share a Group. Each row
 * carries a product ID for each platform, so code that starts a purchase must pick the one for the
 * platform it runs on.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Shop;

/// <summary>Products that features buy by name, such as the quest passes.</summary>
public sealed class ShopGeneralProducts : BaseConfig<ShopGeneralProducts, ShopGeneralProductsData>
{
    public ShopGeneralProducts()
    {
        Index_ProductName = AddIndex(static r => r.ProductName);
        Group_Group = AddGroup(static r => r.Group);
    }

    public Dictionary<string, ShopGeneralProductsData> Index_ProductName { get; }

    public Dictionary<string, ShopGeneralProductsData[]> Group_Group { get; }
}

public struct ShopGeneralProductsData
{
    public string ProductName;

    public string Group;

    public string ProductID_Android;

    public string ProductID_iOS;

    public float Price;

    public float OldPrice;

    public IAP_PRODUCT_TYPE IAPProductType;
}
