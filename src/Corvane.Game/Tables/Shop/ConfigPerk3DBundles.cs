using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Shop;

/// <summary>The extra bundles a skin's or gun's perk needs, by bundle or template name.</summary>
public sealed class ConfigPerk3DBundles : BaseConfig<ConfigPerk3DBundles, ConfigPerk3DBundlesData>
{
    public ConfigPerk3DBundles()
    {
        Index_BundleName = AddIndex(static r => r.BundleName);
    }

    public Dictionary<string, ConfigPerk3DBundlesData> Index_BundleName { get; }
}

public struct ConfigPerk3DBundlesData
{
    public string BundleName;

    public string BundleAddition;

    public string Bundle2DAddition;
}
