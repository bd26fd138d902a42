namespace Corvane.Services;

/// <summary>
/// The platform store. It is initialised once with the catalogue and answers through its listener on the main loop:
/// a delivered purchase stays pending in the store until <see cref="ConfirmPendingPurchase"/>, and a pending one is
/// delivered again at the next initialisation.
/// </summary>
public interface IStoreService
{
    /// <summary>Registers the catalogue and starts the store; the listener hears the outcome.</summary>
    void Initialize(IReadOnlyList<StoreCatalogueEntry> catalogue, IStoreListener listener);

    /// <summary>The products the store knows, with their metadata; empty until initialised.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The product of an id, or null when the store does not know it.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>Starts the store's own purchase of a product; the listener hears the delivery or the failure.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Closes the pending transaction of a product, so that it is not delivered again.</summary>
    void ConfirmPendingPurchase(StoreProduct product);

    /// <summary>Registers more products after initialisation.</summary>
    void FetchAdditionalProducts(
        IReadOnlyList<StoreCatalogueEntry> entries,
        Action onSuccess,
        Action<StoreInitFailureReason> onFailure
    );
}

/// <summary>What the store tells its client; every call comes on the main loop.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(StoreInitFailureReason reason, string message);

    /// <summary>A paid purchase; the answer tells the store whether its transaction is complete or stays pending.</summary>
    StoreProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct? product, StorePurchaseFailureReason reason, string message);
}

/// <summary>One product of the catalogue given to the store.</summary>
public sealed record StoreCatalogueEntry(string ProductId, StoreProductType Type);

public enum StoreProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

public enum StoreProcessingResult
{
    Complete = 0,
    Pending = 1,
}

public enum StoreInitFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}

public enum StorePurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}
