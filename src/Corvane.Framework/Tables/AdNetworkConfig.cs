namespace Corvane.Framework.Tables;

/// <summary>Settings of the ad networks, one per row.</summary>
public sealed class AdNetworkConfig : BaseConfig<AdNetworkConfig, AdNetworkConfigData>
{
    public AdNetworkConfig()
        : base(ConfigGeneration.Framework) { }
}

public struct AdNetworkConfigData
{
    public string FieldName;
    public string FieldValue;
}
