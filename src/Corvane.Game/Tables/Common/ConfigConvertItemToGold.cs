using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Common;

/// <summary>The gold an amount of an item is worth; loaded and kept, read by nothing.</summary>
public sealed class ConfigConvertItemToGold : BaseConfig<ConfigConvertItemToGold, ConfigConvertItemToGoldData>
{
    public ConfigConvertItemToGold()
    {
        Index_index = AddIndex(static r => r.index);
    }

    public Dictionary<int, ConfigConvertItemToGoldData> Index_index { get; }
}

public struct ConfigConvertItemToGoldData
{
    public int index;

    public RESOURCE_TYPE ItemName;

    public int ItemAmount;

    public int GoldAmount;
}
