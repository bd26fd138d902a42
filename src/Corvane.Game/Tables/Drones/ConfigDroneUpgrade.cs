/*
 * Holds what each drone level costs, found by row ID or as one array per drone.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Drones;

/// <summary>The levels of each drone, in rising level order.</summary>
public sealed class ConfigDroneUpgrade : BaseConfig<ConfigDroneUpgrade, ConfigDroneUpgradeData>
{
    public ConfigDroneUpgrade()
    {
        Index_ID = AddIndex(static r => r.ID);
        Group_IDDrone = AddGroup(static r => r.IDDrone);
    }

    public Dictionary<int, ConfigDroneUpgradeData> Index_ID { get; }

    /// <summary>
    /// This class does no sorting of its own, so keep each drone's rows in rising Level order in
    /// the sheet.
    /// </summary>
    public Dictionary<int, ConfigDroneUpgradeData[]> Group_IDDrone { get; }
}

public struct ConfigDroneUpgradeData
{
    public int ID;

    public int IDDrone;

    public int Level;

    public int Upgrade_Require_Cash;

    public RESOURCE_TYPE Upgrade_Require_Item_Name;

    public int Upgrade_Require_Item_Amount;
}
