using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>Content bundles: name, kind of content, paths and groups.</summary>
public sealed class ConfigBundles : BaseConfig<ConfigBundles, ConfigBundlesData>
{
    public ConfigBundles()
    {
        Index_BundleName = AddIndex(static r => r.BundleName);
    }

    public Dictionary<string, ConfigBundlesData> Index_BundleName { get; }
}

public struct ConfigBundlesData
{
    public string BundleName;

    public string GameType;

    public List<string> Path;

    /// <summary>Group names separated by ","; quote characters are ignored.</summary>
    public string Groups;
}
