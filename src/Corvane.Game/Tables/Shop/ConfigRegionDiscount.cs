using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Shop;

/// <summary>Discounted gun prices that unlock on a condition; readers scan the rows.</summary>
public sealed class ConfigRegionDiscount : BaseConfig<ConfigRegionDiscount, ConfigRegionDiscountData>
{
    public ConfigRegionDiscount()
    {
        Index_Id = AddIndex(static r => r.Id);
    }

    public Dictionary<int, ConfigRegionDiscountData> Index_Id { get; }
}

public struct ConfigRegionDiscountData
{
    /// <summary>Applies only above 0.</summary>
    public int Id;

    public TRIGGER_CONDITION TriggerCondition;

    /// <summary>Arguments separated by "|".</summary>
    public string Params;

    /// <summary>A gun name, compared ignoring case.</summary>
    public string ItemId;

    public double NewPrice;

    public int RegionMin;

    public int RegionMax;
}
