/*
 * Indexes the rates by row id and groups them by resource and by region; no lookup takes both, so
 * finding one resource's rate in one region means filtering one group by the other column.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Common;

/// <summary>Units of a resource that one US cent buys in each region.</summary>
public sealed class ConfigResourceBaseValue : BaseConfig<ConfigResourceBaseValue, ConfigResourceBaseValueData>
{
    public ConfigResourceBaseValue()
    {
        Index_Id = AddIndex(static r => r.Id);
        Group_ResourceType = AddGroup(static r => r.ResourceType);
        Group_Region = AddGroup(static r => r.Region);
    }

    public Dictionary<int, ConfigResourceBaseValueData> Index_Id { get; }

    public Dictionary<RESOURCE_TYPE, ConfigResourceBaseValueData[]> Group_ResourceType { get; }

    public Dictionary<int, ConfigResourceBaseValueData[]> Group_Region { get; }
}

public struct ConfigResourceBaseValueData
{
    public int Id;

    public RESOURCE_TYPE ResourceType;

    public int Region;

    /// <summary>
    /// Multiplied by a price in cents: at 2.5, 100 cents give 250 units.
    /// </summary>
    public double ScalePerUSDCent;
}
