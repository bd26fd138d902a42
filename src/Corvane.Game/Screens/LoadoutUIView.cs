using Corvane.Game.Utils;

namespace Corvane.Game.Screens;

/// <summary>The loadout screen.</summary>
public class LoadoutUIView
{
    /// <summary>
    /// Appends the names of gun 1 and gun 2 of the loadout the gun manager records for the region and loadout type
    /// (empty slots skipped) and returns the stronger of the two by loadout power.
    /// </summary>
    public static string? GetCurGunBASEDPS(
        LoadoutMissionType loadoutMissionType,
        int weaponRegion,
        ref List<string>? listGun
    )
    {
        listGun ??= [];
        Pending.Work();
        return null;
    }

    /// <summary>True when a gun is equipped in the loadout the session's mode names, for the selected region.</summary>
    public static bool CanStartBattle()
    {
        Pending.Work();
        return true;
    }
}
