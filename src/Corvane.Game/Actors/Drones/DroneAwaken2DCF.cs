using Corvane.Engine.Assets;
using Corvane.Game.Weapons;

namespace Corvane.Game.Actors.Drones;

/// <summary>The awakening effects of drone icons, one record per gun kind.</summary>
public sealed class DroneAwaken2DCF : DataAsset
{
    public List<DroneAwaken2DCFStruct> DroneAwaken2DCFStructList = [];

    /// <summary>The first record of that gun kind, else the empty record.</summary>
    public DroneAwaken2DCFStruct GetDroneAwaken2DCFStructByGunType(GUN_TYPE gunType)
    {
        foreach (var record in DroneAwaken2DCFStructList)
            if (record.GunType == gunType)
                return record;
        return default;
    }
}
