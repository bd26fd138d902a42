/*
 * Checks the shipped gun tables against each other and against the gun models. The two tables are
 * parsed once into static fields, which the tests share and only read, and parse faults gather in
 * one list that the first test requires to be empty. Level finds a gun's stat row and Dps rates
 * it, so that the free rifles of neighbouring regions can be compared. The last test parses a
 * second stat table and pairs it row by row with the first.
 */
using Corvane.Content.Guns;
using Corvane.Framework.Tables;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Data;

public sealed class GunRowsTests
{
    static string Read(string path) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path));

    /// <summary>
    /// Static fields are initialised in the order they are written, so this list has to stand above
    /// the two tables that are handed it.
    /// </summary>
    static readonly List<ConfigCellError> errors = [];
    static readonly GunConfig guns = GunConfig.FromCsv(Read("Data/Tables/GunConfig.csv"), "guns", errors);
    static readonly GunStatConfig stats = GunStatConfig.FromCsv(Read("Data/Tables/GunStatConfig.csv"), "stats", errors);

    // The damage-per-second rule of the loadout power, at a level row.
    static double Dps(GunStatConfigData r)
    {
        // Seconds to empty a clip and reload: 30 rounds at a FireRate of 600 a minute take 3, and
        // a ReloadTime of 2 makes the cycle 5.
        double cycle = r.ClipSize / (r.FireRate / 60.0) + r.ReloadTime;
        // CritChance is a percentage and CritDmg a multiplier: damage 100 with a chance of 20 and
        // a multiplier of 2 averages 80 + 40 = 120.
        double mean = r.Damage * (1 - r.CritChance / 100) + r.Damage * r.CritChance / 100 * r.CritDmg;
        // Cycles a minute, times clip, times mean damage, back to seconds: 60 / 5 * 30 * 120 / 60
        // = 720.
        return 60 / cycle * r.ClipSize * mean / 60;
    }

    /// <summary>
    /// The last row wins if a level is listed twice; a level without a row throws, which fails the
    /// test.
    /// </summary>
    static GunStatConfigData Level(string gun, int level) => stats.Group_GunName[gun].Last(r => r.NewLevelGun == level);

    [Fact]
    public void Every_region_has_six_guns_of_the_four_kinds_one_free_rifle_and_a_model_of_its_own_per_gun()
    {
        Assert.Empty(errors);
        for (int region = 1; region <= 5; region++)
        {
            var rows = guns.Group_Region[region];
            Assert.True(rows.Length >= 6, $"region {region} has {rows.Length} guns");
            foreach (
                var kind in new[]
                {
                    GUN_TYPE.ASSAULT_RIFLE,
                    GUN_TYPE.SHOTGUN,
                    GUN_TYPE.SNIPER_RIFLE,
                    GUN_TYPE.MACHINE_GUN,
                }
            )
                Assert.Contains(rows, r => r.GunType == kind);
            var free = Assert.Single(rows, r => r.IsDefaultOwner);
            Assert.Equal(GUN_TYPE.ASSAULT_RIFLE, free.GunType);
            // A gun that costs nothing in either currency would be handed out by the shop's buy button.
            Assert.All(
                rows.Where(r => !r.IsDefaultOwner),
                r => Assert.True(r.Buy_Cash > 0 || r.Buy_Gold > 0, r.GunName)
            );
        }
        Assert.True(guns.dataArray.Length >= 30);
        var looks = guns.dataArray.Select(r => GunConfigsAssets.LookOf(r.templateName)).ToArray();
        Assert.All(looks, Assert.NotNull);
        // A gun racks a round after each shot exactly when its model has a pump to rack.
        Assert.All(
            guns.dataArray,
            r => Assert.Equal(GunConfigsAssets.LookOf(r.templateName)!.Handguard.Pump, r.LoadBullet)
        );
        // Equal counts mean that no two guns share a look.
        Assert.Equal(looks.Length, looks.Select(l => l!.Name).Distinct().Count());
    }

    [Fact]
    public void A_new_regions_free_rifle_outguns_the_last_regions_fully_upgraded_and_every_level_costs_more()
    {
        // Starts at 2 because each region is compared with the one before it.
        for (int region = 2; region <= 5; region++)
        {
            var last = guns.Group_Region[region - 1].Single(r => r.IsDefaultOwner);
            var next = guns.Group_Region[region].Single(r => r.IsDefaultOwner);
            Assert.True(
                Dps(Level(next.GunName, 1)) > Dps(Level(last.GunName, last.LevelMax)),
                $"{next.GunName} at level 1 against {last.GunName} at level {last.LevelMax}"
            );
        }
        foreach (var gun in guns.dataArray)
        {
            // Index i holds level i + 1, hence the level numbers in the messages below.
            var levels = Enumerable.Range(1, gun.LevelMax).Select(l => Level(gun.GunName, l)).ToArray();
            for (int i = 1; i < levels.Length; i++)
            {
                Assert.True(levels[i].Damage > levels[i - 1].Damage, $"{gun.GunName} level {i + 1}");
                Assert.True(
                    levels[i].Upgrade_Require_Cash > (i == 1 ? 0 : levels[i - 1].Upgrade_Require_Cash),
                    $"{gun.GunName} upgrade to {i + 1}"
                );
            }
        }
    }

    // The heavier-rounds test replaces the whole stat table: a gun missing from it could not be made for its players.
    [Fact]
    public void The_heavier_rounds_table_has_every_shipped_row_a_quarter_harder_and_nothing_else_changed()
    {
        var heavierErrors = new List<ConfigCellError>();
        var heavier = GunStatConfig.FromCsv(
            Read("Data/Tables/ABTests/GunStatConfig_HeavierRounds.csv"),
            "heavier",
            heavierErrors
        );
        Assert.Empty(heavierErrors);
        Assert.Equal(stats.dataArray.Length, heavier.dataArray.Length);
        for (int i = 0; i < stats.dataArray.Length; i++)
        {
            // Rows are paired by position, so both tables must list the guns and levels in the
            // same order.
            var (a, b) = (stats.dataArray[i], heavier.dataArray[i]);
            // The tolerance leaves room for rounding to cents: 10.25 * 1.25 = 12.8125 matches
            // 12.81.
            Assert.Equal(a.Damage * 1.25, b.Damage, 0.011);
            // With Damage zeroed in both copies, equality rests on the remaining columns.
            Assert.Equal(a with { Damage = 0 }, b with { Damage = 0 });
        }
    }
}
