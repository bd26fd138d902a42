/*
 * Checks how GunManager finds the strongest and quickest guns of a region. A test fills a small
 * GunTables with gun rows and per-level stats, keeps it alive with using while it asks, and
 * compares the winner's name together with its figure.
 */
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Weapons;

public class BestGunStatsTests
{
    [Fact]
    public void The_best_power_of_a_region_skips_guns_the_player_does_not_own()
    {
        using var tables = new GunTables(
            [GunTables.Row(1, "SG", GUN_TYPE.SHOTGUN), GunTables.Row(2, "AR", GUN_TYPE.ASSAULT_RIFLE)],
            [GunTables.Stat("SG", 1, 50), GunTables.Stat("AR", 1, 10), GunTables.Stat("AR", 2, 20)]
        );
        GunManager.AddGun("AR"); // the shotgun, first in the table, is not owned
        double power = GunManager.GetMaxPowerInRegion(1, out string name);
        Assert.Equal("AR", name);
        Assert.Equal(GunManager.GetMaxPower("AR"), power, 6); // taken to its highest level
        // The 20 is the AR's damage at level 2; a best worked out at level 1 would use 10.
        Assert.Equal(ActiveGun.Dps(20, 600, 30, 2, 0, 1.5), power, 6);
        // A region without guns gives 0 instead of throwing.
        Assert.Equal(0, GunManager.GetMaxPowerInRegion(9, out _));
    }

    [Fact]
    public void Region_bests_name_the_earlier_of_equal_guns_and_take_the_smallest_reload()
    {
        var fast = GunTables.Stat("B", 1);
        fast.ReloadTime = 1;
        var slowLevel = GunTables.Stat("A", 1);
        slowLevel.ReloadTime = 4;
        using var tables = new GunTables(
            [GunTables.Row(1, "A", GUN_TYPE.ASSAULT_RIFLE), GunTables.Row(2, "B", GUN_TYPE.ASSAULT_RIFLE)],
            [slowLevel, GunTables.Stat("A", 2), fast]
        );
        var best = GunManager.GetGunStatMaxConfig(1);
        // Both guns fire at 600, so the tie goes to A, the earlier row. A's 4-second reload
        // belongs to level 1 and still counts as the worst, although A also has a level 2.
        Assert.Equal(("A", 600.0), (best.GunNameFireRate, best.FireRate));
        Assert.Equal(("B", 1.0), (best.GunNameBestReloadTime, best.BestReloadTime));
        Assert.Equal(("A", 4.0), (best.GunNameWorstReloadTimee, best.WorstReloadTime));
    }
}
