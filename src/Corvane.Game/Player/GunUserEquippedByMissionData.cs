namespace Corvane.Game.Player;

/// <summary>One two-slot loadout; an empty or missing name is an empty slot.</summary>
public sealed class GunUserEquippedByMissionData
{
    public string Gun1 = "";

    public string Gun2 = "";

    /// <summary>Read by the campaign and loadout screens; only a saved text ever sets it.</summary>
    public bool IsSuggestGun;

    /// <summary>Guns of won trial missions.</summary>
    public List<string> ListGunTry = [];
}
