using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>The shop's free gold of the day, by name.</summary>
public sealed class FreeGoldAdsConfig : BaseConfig<FreeGoldAdsConfig, FreeGoldAdsConfigData>
{
    public FreeGoldAdsConfig()
    {
        Index_Type = AddIndex(static r => r.Type);
    }

    public Dictionary<string, FreeGoldAdsConfigData> Index_Type { get; }
}

public struct FreeGoldAdsConfigData
{
    public string Type;

    public int ValueInt;
}
