namespace Corvane.Framework.Bundles;

/// <summary>Where a bundle lives. Only <see cref="INTERNAL"/> means anything: it ships with the game; every other value comes from the network.</summary>
public static class BundleStoreType
{
    public const string UNKNOWN = "UNKNOWN";
    public const string ONLINE = "ONLINE";
    public const string INTERNAL = "INTERNAL";
    public const string BOTH = "BOTH";
}
