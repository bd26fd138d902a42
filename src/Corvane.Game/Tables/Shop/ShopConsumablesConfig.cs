/*
 * Holds the consumables with their price, quantity and display keys, found singly by DummyIndex or
 * as the array of rows with one RESOURCE_TYPE. The constructor registers both lookups with the
 * base class.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Shop;

/// <summary>The sheet of consumables for sale; read by nothing.</summary>
public sealed class ShopConsumablesConfig : BaseConfig<ShopConsumablesConfig, ShopConsumablesConfigData>
{
    public ShopConsumablesConfig()
    {
        Index_DummyIndex = AddIndex(static r => r.DummyIndex);
        // Grouping allows several rows for one resource, so ResourceType alone does not identify a
        // row; DummyIndex does.
        Group_ResourceType = AddGroup(static r => r.ResourceType);
    }

    public Dictionary<int, ShopConsumablesConfigData> Index_DummyIndex { get; }

    public Dictionary<RESOURCE_TYPE, ShopConsumablesConfigData[]> Group_ResourceType { get; }
}

public struct ShopConsumablesConfigData
{
    public int DummyIndex;

    public RESOURCE_TYPE ResourceType;

    public string TitleTracking;

    public string TitleLoc;

    public string DescriptionLoc;

    public int Quantity;

    public int Price;

    public int TownCenterLevel;

    public int NewConsumable;

    public int DefaultSlot;

    public CONSUMABLE_TYPE ConsumableType;
}
