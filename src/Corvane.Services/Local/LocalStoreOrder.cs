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
    /// <summary>
    /// Random hex drawn when the file is started afresh and part of every order id after it, so that a lost file,
    /// whose numbers start again at 1, never repeats an id that the game has already granted. Empty in a file
    /// written before there was one: its numbers go on as they were.
    /// </summary>
    public string Series = "";

    public long LastOrderNumber;
    public List<LocalStoreOrder> Pending = [];
}
