using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Framework.Bundles;
using Corvane.Framework.Context;

namespace Corvane.Framework.Systems;

/// <summary>Typed access to assets from a downloaded bundle, or from the built-in resources.</summary>
public sealed class ResourceSystem : ISystem
{
    UserContext? userContext;
    BundleSystem? bundleSystem;

    public ResourceSystem() => Instance = this;

    public static ResourceSystem? Instance { get; private set; }

    public bool IsReady => true;

    public void Setup()
    {
        userContext = UserContext.Instance;
        bundleSystem = BundleSystem.Instance;
    }

    /// <summary>The named asset of a ready bundle; for a bundle that is not ready, an info line and null.</summary>
    public static T? GetResource<T>(string bundleName, string resourceName)
        where T : class
    {
        if (BundleSystem.Instance is { } bundles && bundles.IsBundleReady(bundleName))
            return BundleSystem.GetResource<T>(bundleName, resourceName);
        Log.Info("Missing bundle " + bundleName);
        return null;
    }

    /// <summary>The asset of a ready bundle, else the built-in resource at the path <paramref name="bundleName"/>.</summary>
    public static T? GetResource<T>(string bundleName)
        where T : class
    {
        if (BundleSystem.Instance is { } bundles && bundles.IsBundleReady(bundleName))
            return BundleSystem.GetResource<T>(bundleName, "");
        var builtIn = Assets.Load<T>(bundleName);
        if (builtIn is null)
            Log.Error("Missing bundle " + bundleName);
        return builtIn;
    }

    /// <summary>
    /// "bundle/.../asset" looks for the asset in the loaded bundle named by the first part; anything else, or a miss,
    /// is the built-in resource at the whole path.
    /// </summary>
    public T? Load<T>(string name)
        where T : class
    {
        int first = name.IndexOf('/');
        if (bundleSystem is not null && first >= 0)
        {
            string bundleName = name[..first];
            string assetName = name[(name.LastIndexOf('/') + 1)..];
            if (
                bundleSystem.GetBundleData(bundleName).AssetBundle is { } bundle
                && FindInBundle<T>(bundle, assetName) is { } asset
            )
                return asset;
        }
        return Assets.Load<T>(name);
    }

    static T? FindInBundle<T>(AssetBundle bundle, string assetName)
        where T : class
    {
        foreach (var path in bundle.AssetPaths)
        {
            int slash = path.LastIndexOf('/');
            if (path.AsSpan(slash + 1).SequenceEqual(assetName) && Assets.Load<T>(path) is { } asset)
                return asset;
        }
        return null;
    }
}
