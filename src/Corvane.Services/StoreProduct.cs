namespace Corvane.Services;

/// <summary>A product as the store sells it: its id, the price text to show and the price in the local currency.</summary>
public sealed record StoreProduct(string ProductId, string LocalPriceText, decimal LocalPrice, string CurrencyCode);
