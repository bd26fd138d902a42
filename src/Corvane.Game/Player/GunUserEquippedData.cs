using Corvane.Game.Utils;

namespace Corvane.Game.Player;

/// <summary>The loadouts of one weapon region, one per loadout kind.</summary>
public sealed class GunUserEquippedData
{
    public Dictionary<LoadoutMissionType, GunUserEquippedByMissionData> gunUserEquippedByMissionData = [];
}
