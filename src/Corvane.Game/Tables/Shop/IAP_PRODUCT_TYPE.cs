namespace Corvane.Game.Tables.Shop;

/// <summary>The store's product types.</summary>
public enum IAP_PRODUCT_TYPE
{
    CONSUMABLE = 0,
    NON_CONSUMABLE = 1,
    SUBSCRIPTION = 2,
}
