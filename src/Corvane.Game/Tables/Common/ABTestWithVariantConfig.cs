/*
 * Keys the A/B test rows by their text key, so one lookup gives a test's three flags; rows are
 * structs, so a fetched row is a copy.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>The A/B tests the build knows.</summary>
public sealed class ABTestWithVariantConfig : BaseConfig<ABTestWithVariantConfig, ABTestWithVariantConfigData>
{
    public ABTestWithVariantConfig()
    {
        Index_Key = AddIndex(static r => r.Key);
    }

    public Dictionary<string, ABTestWithVariantConfigData> Index_Key { get; }
}

public struct ABTestWithVariantConfigData
{
    public string Key;

    public bool IsCachedFirstSessionOnly;

    public bool IsSaveVariantToCloudAnalytics;

    public bool IsRemoved;
}
