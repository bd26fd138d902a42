using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Player;

/// <summary>The player's purchases, saved as JSON by field name.</summary>
public sealed class IAPUserData
{
    /// <summary>Every purchase record in the order the purchases were started, on every platform.</summary>
    public List<IAPUserDataItem> IAP_Android = [];

    /// <summary>Kept in the saved record; nothing sets or reads it.</summary>
    public bool IsCinemaSubScription;

    /// <summary>Kept in the saved record; nothing adds to it or reads it.</summary>
    public Dictionary<string, bool> DicIAPCanBuyInPopupOffer = [];

    /// <summary>UTC time of the last successful purchase; the smallest date before the first.</summary>
    public DateTime LastDateTimeBuyIAP = DateTime.MinValue;
}

/// <summary>One purchase: pending from its start (empty order id), done once granted.</summary>
public sealed class IAPUserDataItem
{
    public string? OrderId;
    public string ProductId = "";

    /// <summary>Always empty.</summary>
    public string PayloadID = "";

    /// <summary>UTC Unix seconds of the success; 0 while pending.</summary>
    public long TransDate;

    /// <summary>1 pending, 2 done.</summary>
    public byte bStatus;

    public IAP_SHOP_TYPE ShopType = IAP_SHOP_TYPE.IAP_GOLD;

    public IAPUserDataItem() { }

    public IAPUserDataItem(
        string? orderId,
        string productId,
        string payloadId,
        long transDate,
        byte status,
        IAP_SHOP_TYPE shopType
    )
    {
        OrderId = orderId;
        ProductId = productId;
        PayloadID = payloadId;
        TransDate = transDate;
        bStatus = status;
        ShopType = shopType;
    }
}
