namespace Corvane.Services.Local;

/// <summary>A paid order that the game has not confirmed yet, as the orders file keeps it.</summary>
public sealed class LocalStoreOrder
{
    public string OrderId = "";
    public string TransactionId = "";
    public string ProductId = "";

    /// <summary>Unix milliseconds (UTC) of the payment.</summary>
    public long PurchaseTime;
}

/// <summary>The orders file: the unconfirmed orders and the number of the last order made.</summary>
public sealed class LocalStoreOrders
{
    public long LastOrderNumber;
    public List<LocalStoreOrder> Pending = [];
}
