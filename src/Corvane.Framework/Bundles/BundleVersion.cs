namespace Corvane.Framework.Bundles;

/// <summary>The version file: the folder of this version's files and the hashes its list and manifest are cached under.</summary>
public sealed class BundleVersion
{
    public string version = "";

    public string manifestHash = "";

    public string bundleInfoHash = "";
}
