namespace Corvane.Framework.Systems.Social;

public static class GenericConstants
{
    /// <summary>Shown for a value that is not available.</summary>
    public const string NotAvailable = "N/A";
}
