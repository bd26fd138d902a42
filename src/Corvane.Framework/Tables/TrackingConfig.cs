namespace Corvane.Framework.Tables;

/// <summary>Settings of the tracking services, one per row, read by name.</summary>
public sealed class TrackingConfig : BaseConfig<TrackingConfig, TrackingConfigData>
{
    public TrackingConfig()
        : base(ConfigGeneration.Framework) => Index_FieldName = AddIndex(static r => r.FieldName);

    public Dictionary<string, TrackingConfigData> Index_FieldName { get; }
}

public struct TrackingConfigData
{
    public string FieldName;
    public string FieldValue;
}
