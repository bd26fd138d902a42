using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Weapons;

/// <summary>The player's guns.</summary>
public static class GunManager
{
    /// <summary>The guns of the current battle, the gun used last first; missing or empty outside a battle.</summary>
    public static List<ActiveGun>? listGunInBattle;

    /// <summary>The gun in the hero's hands in the current battle; none outside a battle.</summary>
    public static ActiveGun? CurrentBattleActiveGun;

    /// <summary>Remembers the gun as the one used last in a battle of its loadout kind.</summary>
    public static void SetLastUsedGunInBattle(ActiveGun gun) => Pending.Work();

    /// <summary>The active gun of the owned gun of that name, its overdrive refreshed; none when not owned.</summary>
    public static ActiveGun? GetActiveGun(string gunName)
    {
        Pending.Work();
        return null;
    }

    /// <summary>The guns equipped for a region and loadout type, in slot order; empty when none is.</summary>
    public static List<ActiveGun> GetListEquippedGun(int regionId, Utils.LoadoutMissionType loadoutType)
    {
        Pending.Work();
        return [];
    }

    /// <summary>Gives the player the default guns of a weapon region and equips them.</summary>
    public static void InitDefaultGunAndEquip(int weaponRegion) => Pending.Work();

    /// <summary>Sets the guns the next battle uses.</summary>
    public static void SetAllGunInBattle(
        List<ActiveGun> guns,
        Battle.BattleType battleType,
        Utils.LoadoutMissionType loadoutType
    ) => listGunInBattle = guns;

    /// <summary>Adds the guns every player owns from the start.</summary>
    public static void CreateAllDefaultGuns() => Pending.Work();

    /// <summary>Advances the loadout's loop index of a region for a mission kind and number after a campaign win.</summary>
    public static void SetIndexLoopMissionIndexByUIType(int region, MissionUIType missionUIType, int missionNum) =>
        Pending.Work();

    /// <summary>Adds an owned gun built from its table row; nothing when it is owned or has no row.</summary>
    public static void AddGun(string gunName) => Pending.Work();

    /// <summary>Adds the gun to the usable guns, once.</summary>
    public static void AddGunCanUse(string gunName) => Pending.Work();

    public static bool IsGunCanUse(string gunName)
    {
        Pending.Work();
        return false;
    }

    public static bool IsOwnedGun(string gunName)
    {
        Pending.Work();
        return false;
    }

    /// <summary>True when the gun is not owned and enough of its fragment is held.</summary>
    public static bool IsCanUnlockByFragment(string gunName)
    {
        Pending.Work();
        return false;
    }

    /// <summary>Spends the gun's fragments and adds the gun.</summary>
    public static void UnlockGun(string gunName) => Pending.Work();

    /// <summary>The gun row of a fragment name; false when none.</summary>
    public static bool GetGunConfigByFragment(string fragmentName, out GunConfigData row)
    {
        Pending.Work();
        row = default;
        return false;
    }
}
