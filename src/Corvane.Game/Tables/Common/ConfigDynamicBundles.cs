using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>Further content bundles with a single asset path.</summary>
public sealed class ConfigDynamicBundles : BaseConfig<ConfigDynamicBundles, ConfigDynamicBundlesData>
{
    public ConfigDynamicBundles()
    {
        Index_BundleName = AddIndex(static r => r.BundleName);
    }

    public Dictionary<string, ConfigDynamicBundlesData> Index_BundleName { get; }
}

public struct ConfigDynamicBundlesData
{
    public string BundleName;

    public string GameType;

    public string Path;

    /// <summary>Group names separated by ","; quote characters are ignored.</summary>
    public string Groups;
}
