using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub.Rules;

/// <summary>The per-region overdrive that raises a gun's damage per second in steps.</summary>
public static class GunOverdrivePower
{
    /// <summary>The region's saved overdrive level; 0 when it has none.</summary>
    public static int GetLevelOverdrive(int region) =>
        UserData.GUN.Value is { } guns && guns.DicOverdriveLevel.TryGetValue(region, out int level) ? level : 0;

    /// <summary>Raises the region's level by one; the caller saves.</summary>
    public static void AddLevelOverdrive(int region)
    {
        if (UserData.GUN.Value is not { } guns)
            return;
        guns.DicOverdriveLevel[region] = GetLevelOverdrive(region) + 1;
    }

    /// <summary>
    /// curPower raised once per level by the region's steps in table order; levels beyond the last row repeat its
    /// multiplier, and a region without rows keeps its power.
    /// </summary>
    public static double GetPowerOverdrive(double curPower, int region)
    {
        int level = GetLevelOverdrive(region);
        if (level < 1)
            return curPower;
        GunOverdriveConfigData[] rows =
            GunOverdriveConfig.Instance is { } table && table.Group_Region.TryGetValue(region, out var group)
                ? group
                : [];
        double m = 0;
        for (int i = 0; i < level; i++)
        {
            if (i < rows.Length)
                m = rows[i].Power_Multiplier;
            curPower += curPower * m;
        }
        return curPower;
    }
}
