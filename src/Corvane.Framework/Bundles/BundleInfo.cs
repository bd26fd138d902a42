namespace Corvane.Framework.Bundles;

/// <summary>One entry of the bundle list.</summary>
public sealed class BundleInfo
{
    /// <summary>Bytes.</summary>
    public int Size;

    /// <summary>Carried along, not read by the game.</summary>
    public string GroupName = "";

    /// <summary>One of the <see cref="BundleStoreType"/> values.</summary>
    public string StoreType = "";
}
