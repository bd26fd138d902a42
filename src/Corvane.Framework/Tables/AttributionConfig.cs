/*
 * Holds name/value rows whose only index, on FieldName, decides which rows a merge treats as one
 * setting.
 */
namespace Corvane.Framework.Tables;

/// <summary>Settings of the attribution service, one per row.</summary>
public sealed class AttributionConfig : BaseConfig<AttributionConfig, AttributionConfigData>
{
    public AttributionConfig()
        : base(ConfigGeneration.Framework) => Index_FieldName = AddIndex(static r => r.FieldName);

    /// <summary>
    /// After SetData this stays stale until BuildIndexers runs.
    /// </summary>
    public Dictionary<string, AttributionConfigData> Index_FieldName { get; }
}

public struct AttributionConfigData
{
    public string FieldName;
    public string FieldValue;
}
