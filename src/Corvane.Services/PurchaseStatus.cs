namespace Corvane.Services;

/// <summary>How a purchase ended.</summary>
public enum PurchaseStatus
{
    Purchased,
    Cancelled,
    Failed,
}
