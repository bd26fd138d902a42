namespace Corvane.Services;

/// <summary>
/// A product as the store sells it. The receipt and transaction id are those of its latest delivery: empty until
/// the store hands a purchase of it over.
/// </summary>
public sealed class StoreProduct(string productId, StoreProductType type, StoreProductMetadata metadata)
{
    public string ProductId { get; } = productId;

    /// <summary>The id in the store's own catalogue; the same as the product id for the stores this game speaks to.</summary>
    public string StoreSpecificId { get; init; } = productId;

    public StoreProductType Type { get; } = type;

    public StoreProductMetadata Metadata { get; set; } = metadata;

    public bool AvailableToPurchase { get; init; } = true;

    /// <summary>The store's unified receipt: JSON with "Store", "TransactionID" and "Payload".</summary>
    public string Receipt { get; set; } = "";

    public string TransactionId { get; set; } = "";
}

/// <summary>A product's price in the player's currency and its store texts.</summary>
public sealed record StoreProductMetadata(
    decimal LocalizedPrice,
    string IsoCurrencyCode,
    string LocalizedPriceString,
    string Title,
    string Description
);
