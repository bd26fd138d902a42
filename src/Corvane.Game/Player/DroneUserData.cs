using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Drones;

namespace Corvane.Game.Player;

/// <summary>The drones the player owns, equips and evolves. Saved as JSON by field name.</summary>
public sealed class DroneUserData
{
    /// <summary>Owned drones in the order they were gained.</summary>
    public List<int> DroneOwned = [];

    /// <summary>Equipped drones of a region: index 0 the normal slot, index 1 the premium slot, 0 an empty slot.</summary>
    public Dictionary<int, List<int>> DroneEquippedByRegion = [];

    public Dictionary<int, DroneOfferRegionData> DroneOfferRegion = [];

    /// <summary>Levels by drone id; a drone without an entry is at level 1.</summary>
    public Dictionary<int, int> DicDroneLevel = [];

    /// <summary>Evolution by drone id; the live resource store holds the working copy between saves.</summary>
    public Dictionary<int, int> DicDroneEvolution = [];

    /// <summary>Start of the VIP pass as a UTC file time.</summary>
    public long LastVipPassActivate;

    /// <summary>Length of the VIP pass in seconds; 0 is no pass.</summary>
    public long VipPassDuration;

    public bool ShowExpiredVipPass;

    /// <summary>Gains the drone, records it in its region's offer progress and equips it. Nothing is saved here.</summary>
    public void AddDrone(int id)
    {
        if (!TryGetRow(id, out var row))
            return;
        if (!DroneOwned.Contains(id))
            DroneOwned.Add(id);
        if (!DroneOfferRegion.TryGetValue(row.Region, out var offer) || offer is null)
            DroneOfferRegion[row.Region] = offer = new DroneOfferRegionData();
        if (row.IsPremium)
            offer.PremiumDrone = id;
        else
            offer.NormalDrone = id;
        EquipDrone(id);
        TopTotalPower.CallUpdate();
    }

    /// <summary>Puts the drone into its slot in its own region, whatever region is selected.</summary>
    public void EquipDrone(int id)
    {
        if (!TryGetRow(id, out var row))
            return;
        if (!DroneEquippedByRegion.TryGetValue(row.Region, out var list) || list is null)
            DroneEquippedByRegion[row.Region] = list = [];
        if (!row.IsPremium)
        {
            if (list.Count == 0)
                list.Add(id);
            else
                list[0] = id;
        }
        else
        {
            if (list.Count == 0)
                list.Add(0);
            if (list.Count == 1)
                list.Add(id);
            else
                list[1] = id;
        }
        TopTotalPower.CallUpdate();
    }

    /// <summary>Empties the drone's slot in the selected region.</summary>
    public void UnEquipDrone(int id)
    {
        var list = MainGameDrone.DroneEquipped;
        int at = list.IndexOf(id);
        if (at >= 0)
            list[at] = 0;
        TopTotalPower.CallUpdate();
    }

    /// <summary>0 for a drone not owned; else its evolution, 1 until it first evolves.</summary>
    public int GetDroneEvolution(int id)
    {
        if (!DroneOwned.Contains(id))
            return 0;
        return LiveResourceStore.Instance.DicDroneEvolution.TryGetValue(id, out int evolution) ? evolution : 1;
    }

    /// <summary>Raises an owned drone's evolution by one, up to 10.</summary>
    public void EvolutionDrone(int id)
    {
        if (DroneOwned.Contains(id))
        {
            var live = LiveResourceStore.Instance.DicDroneEvolution;
            if (!live.TryGetValue(id, out int evolution))
                live[id] = 2;
            else if (evolution <= 9)
                live[id] = evolution + 1;
        }
        TopTotalPower.CallUpdate();
    }

    public int GetDroneLevel(int id) => DicDroneLevel.TryGetValue(id, out int level) ? level : 1;

    /// <summary>The id in that slot of the selected region; 0 when the list is shorter.</summary>
    public int GetDroneEquiped(int index)
    {
        var list = MainGameDrone.DroneEquipped;
        return index >= 0 && index < list.Count ? list[index] : 0;
    }

    static bool TryGetRow(int id, out ConfigDroneData row) => MainGameDrone.TryGetConfigDroneData(id, out row);
}
