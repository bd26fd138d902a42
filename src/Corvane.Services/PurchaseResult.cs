namespace Corvane.Services;

/// <summary>The outcome of a purchase. A purchased one stays pending until confirmed.</summary>
public sealed record PurchaseResult(string ProductId, PurchaseStatus Status, string? TransactionId, string? Error);
