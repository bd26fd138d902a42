namespace Corvane.Game.Utils;

/// <summary>The loadout power of the player's best gear.</summary>
public static class TotalMaxPowerAll
{
    /// <summary>The region selected for the loadout power.</summary>
    public static int CurRegionSelect = 1;
}
