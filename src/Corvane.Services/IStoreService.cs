namespace Corvane.Services;

/// <summary>The platform store: catalogue with local prices, purchases and their pending confirmation.</summary>
public interface IStoreService
{
    /// <summary>Products known to the store, with prices in the player's currency; empty until loaded.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    Task<IReadOnlyList<StoreProduct>> LoadCatalogueAsync(IReadOnlyList<string> productIds);

    Task<PurchaseResult> PurchaseAsync(string productId);

    /// <summary>Purchases paid for but not yet confirmed, e.g. after a crash before the goods were granted.</summary>
    IReadOnlyList<PurchaseResult> PendingPurchases { get; }

    /// <summary>Tells the store the goods of a purchase were granted, so it is not offered again.</summary>
    void ConfirmPurchase(string transactionId);
}
