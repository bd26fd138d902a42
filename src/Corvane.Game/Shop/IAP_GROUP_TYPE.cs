namespace Corvane.Game.Shop;

/// <summary>Which table a store product id resolved to.</summary>
public enum IAP_GROUP_TYPE
{
    GROUP_UNKNOWN = 0,
    GROUP_OFFER = 1,
    GROUP_DYNAMIC_OFFER = 2,
    GROUP_SHOP_IAP = 3,
    GROUP_SUBSCRIPTTION = 4,
    GROUP_GENERAL = 5,
    GROUP_EXTEND_PACKAGE = 6,
}
