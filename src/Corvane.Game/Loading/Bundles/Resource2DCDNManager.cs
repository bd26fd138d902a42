using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;

namespace Corvane.Game.Loading.Bundles;

/// <summary>Takes 2D art out of downloaded bundles, once per bundle version.</summary>
public sealed class Resource2DCDNManager : Behaviour
{
    /// <summary>The version mark of a bundle: its name, "_" and its saved hash; empty without a bundle system.</summary>
    public static string GetHashString(string bundleName) =>
        BundleSystem.Instance is { } bundles ? bundleName + "_" + bundles.GetBundleData(bundleName).CachedHash : "";
}
