using Corvane.Framework.Systems;

namespace Corvane.Framework.Bundles;

/// <summary>The content delivery system: download records of the named bundles and the assets they hold.</summary>
public sealed class BundleSystem : ISystem
{
    public BundleSystem() => Instance = this;

    public static BundleSystem? Instance { get; private set; }

    /// <summary>The build number that content delivery asks for; start-up copies it from <see cref="BuildInfo"/>.</summary>
    public static int BuildNumber;

    /// <summary>True once the start-up check (version file, bundle list, manifest) has finished.</summary>
    public static bool IsGetUrlComplete
    {
        get
        {
            Pending.Work();
            return true; // every shipped bundle is internal, so the local check has nothing to wait for
        }
    }

    public bool IsReady { get; private set; }

    public void Setup()
    {
        Pending.Work();
        IsReady = true;
    }

    /// <summary>True when a record exists for the name and the bundle is internal, cached or loaded.</summary>
    public bool IsBundleReady(string bundleName)
    {
        Pending.Work();
        return false;
    }

    /// <summary>The asset named like the bundle, else the one named <paramref name="resourceName"/>, else the first of type T.</summary>
    public static T? GetResource<T>(string bundleName, string resourceName)
        where T : class
    {
        Pending.Work();
        return null;
    }

    /// <summary>The download record of the name, made and registered when there is none.</summary>
    public DownloadBundleData GetBundleData(string bundleName)
    {
        Pending.Work();
        return new DownloadBundleData();
    }
}
