/*
 * Checks how a loadout's power is worked out and shared. Gun power is multiplied by hero, skin and
 * drone factors, and the result also reports what each of them adds above the gun's own power. The
 * same code picks the strongest gun and, in the other direction, turns power and a drone's share
 * of it into the damage of one shot. Its inputs are static tables and cached values, so tests open
 * a RulesScope before installing their own rows.
 */
using Corvane.Game.Hub;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Utils;

namespace Corvane.Game.Tests.Rules;

public sealed class LoadoutPowerTests
{
    static readonly string Hero = MainGame.DefaultHeroName;

    static void Drones()
    {
        ConfigDrone
            .FromRows([
                new() { ID = 1, IsPremium = false },
                new() { ID = 2, IsPremium = true },
                new() { ID = 3, IsPremium = true }, // premium without a premium row
                new() { ID = 4, IsPremium = false }, // normal without a level row
            ])
            .Singleton();
        // Drone 3 is premium, so its 5 in this table must stay unused, just like the 7 for normal
        // drone 1 in the premium table. A lookup that ignored the kind would show up at once as a
        // much larger factor.
        ConfigDroneDamageBuffByLevel
            .FromRows([new() { ID = 1, DpsBuff = 1.1f }, new() { ID = 3, DpsBuff = 5f }])
            .Singleton();
        ConfigDronePremiumBuff.FromRows([new() { ID = 2, DpsBuff = 1.2f }, new() { ID = 1, DpsBuff = 7f }]).Singleton();
    }

    // hero factor, drones, expected PowerAll, PowerFromHero, PowerFromDrone on a gun of power 100.
    [Theory]
    [InlineData(1f, new int[0], 100, 0, 0)]
    [InlineData(1.5f, new int[0], 150, 50, 0)]
    [InlineData(0.5f, new int[0], 50, 0, 0)] // a lowering factor is reported as 0, never negative
    [InlineData(1f, new[] { 1, 2 }, 100 * (double)(1.1f * 1.2f), 0, 100 * (double)(1.1f * 1.2f) - 100)]
    [InlineData(0.5f, new[] { 1, 2 }, 50 * (double)(1.1f * 1.2f), 0, 0)] // parts count only above the gun's own power
    [InlineData(1f, new[] { 3, 4, 0, 99 }, 100, 0, 0)] // factor 1 without a buff row; unknown ids skipped
    public void Power_multiplies_the_gun_by_hero_and_drone_factors(
        float heroFactor,
        int[] drones,
        double all,
        double fromHero,
        double fromDrone
    )
    {
        using var scope = new RulesScope(heroFactor);
        Drones();
        var power = TotalMaxPowerAll.TotalMaxPower(Hero, RulesScope.Gun(100), "", 1, [.. drones]);
        Assert.Equal(100, power.PowerGun, 9);
        // 1.1f x 1.2f is formed in float and gives slightly more than 1.32, so a plain 132 would
        // already miss at six decimals.
        Assert.Equal(all, power.PowerAll, 6);
        Assert.Equal(fromHero, power.PowerFromHero, 6);
        Assert.Equal(0, power.PowerFromSkin, 9);
        // With hero factor 0.5 and drones 1 and 2 the total is 50 x 1.32 = 66. That is still below
        // the gun's 100, so the drones report 0 although they raised the total.
        Assert.Equal(fromDrone, power.PowerFromDrone, 6);
        Assert.EndsWith(
            "FINAL Total Max Power "
                + all.ToString("N6", System.Globalization.CultureInfo.InvariantCulture)
                + "</color>",
            power.DebugString.ToString()
        );
    }

    [Fact]
    public void Skin_factor_counts_above_the_clamped_hero_part()
    {
        using var scope = new RulesScope(0.5f);
        ConfigHeroSkinDamageBuff
            .FromRows([
                new()
                {
                    index = 1,
                    FragmentSkinHero = "Skin_A",
                    EvolutionStart = 2,
                    DPSBuff = 3,
                },
                new()
                {
                    index = 0,
                    FragmentSkinHero = "Skin_B",
                    EvolutionStart = 1,
                    DPSBuff = 9,
                }, // index 0: no row
            ])
            .Singleton();
        // 100 x 0.5 x 3 = 150. The hero part is clamped to 0, so the skin is credited with 150 -
        // 100 = 50, not with the 100 it added to the halved power.
        var power = TotalMaxPowerAll.TotalMaxPower(Hero, RulesScope.Gun(100), "Skin_A", 2, []);
        Assert.Equal((150, 0, 50), (power.PowerAll, power.PowerFromHero, power.PowerFromSkin));
        Assert.Contains("Skin_A DPS 3\n", power.DebugString.ToString());
        // The row for Skin_B has index 0 and counts as missing, so its 9 is ignored and the factor
        // is 1, leaving 100 x 0.5 = 50.
        var plain = TotalMaxPowerAll.TotalMaxPower(Hero, RulesScope.Gun(100), "Skin_B", 1, []);
        Assert.Equal(50, plain.PowerAll);
        Assert.Contains("Skin_B DPS 1\n", plain.DebugString.ToString());
    }

    [Fact]
    public void Drone_factor_reads_the_table_of_its_kind_only()
    {
        using var scope = new RulesScope();
        Drones();
        Assert.Equal(1.1f, TotalMaxPowerAll.GetDroneBuff(1));
        Assert.Equal(1.2f, TotalMaxPowerAll.GetDroneBuff(2));
        Assert.Equal(1f, TotalMaxPowerAll.GetDroneBuff(3));
        Assert.Equal(1f, TotalMaxPowerAll.GetDroneBuff(0));
    }

    [Fact]
    public void No_gun_gives_the_empty_record_and_every_computation_replaces_the_gun_buffs()
    {
        using var scope = new RulesScope(1, SKIN_PERK_HERO.INC_GUN_DAMAGE, 15);
        // Without a gun the hero and drone 1 are not rated either: the record stays at 0 and its
        // debug text is empty.
        var empty = TotalMaxPowerAll.TotalMaxPower(Hero, null, "", 1, [1]);
        Assert.Equal(0, empty.PowerAll);
        Assert.Equal(0, empty.DebugString.Length);

        var gun = RulesScope.Gun(100);
        var power = TotalMaxPowerAll.TotalMaxPower(Hero, gun, "", 1, []);
        var first = gun.MyAllBuffData!;
        // The perk changes battle stats, not power.
        Assert.Equal(100, power.PowerAll, 9);
        Assert.Equal(100 * (double)(1 + 0.15f), first.GetDamage(100), 9);
        // The same gun is rated twice. Adding the perk to the old set would sum it to 30 percent,
        // so each computation has to start from a new set.
        TotalMaxPowerAll.TotalMaxPower(Hero, gun, "", 1, []);
        Assert.NotSame(first, gun.MyAllBuffData);
        Assert.Equal(100 * (double)(1 + 0.15f), gun.MyAllBuffData!.GetDamage(100), 9); // not 1.3
        Assert.Null(TotalMaxPowerAll.TotalMaxPowerByReplaceDrones(null));
    }

    [Fact]
    public void Strongest_gun_keeps_the_earlier_of_equals_and_is_none_for_no_list()
    {
        using var scope = new RulesScope();
        var a = RulesScope.Gun(100, "A");
        var b = RulesScope.Gun(100, "B");
        var c = RulesScope.Gun(120, "C");
        // Equal guns keep list order, so the comparison has to be strict; with "at least as
        // strong" B would replace A.
        Assert.Same(a, TotalMaxPowerAll.GetStrongestGunInList([a, b]));
        Assert.Same(c, TotalMaxPowerAll.GetStrongestGunInList([a, b, c]));
        Assert.Null(TotalMaxPowerAll.GetStrongestGunInList(null));
        // No usable gun in the region: no gun and power 0, nothing cached.
        Assert.Null(TotalMaxPowerAll.StrongestGunBASEDPS);
        Assert.Equal(0, TotalMaxPowerAll.TotalMaxPower().PowerAll);
        // Checked after both lookups, so neither may leave an entry behind when it finds no gun.
        Assert.Empty(TotalMaxPowerAll.dicStrongestGunBASEDPS);
    }

    static void Shares(string gun, string drone1, string drone2) =>
        ConfigSingleParams
            .FromRows([
                new() { Type = "SharePowerGun", ValueString = gun },
                new() { Type = "SharePowerDrone1", ValueString = drone1 },
                new() { Type = "SharePowerDrone2", ValueString = drone2 },
            ])
            .Singleton();

    [Fact]
    public void Shares_are_read_once_with_a_point_as_decimal_mark()
    {
        using var scope = new RulesScope();
        Shares("0.6", "0.25", "0.15");
        Assert.Equal(0.25f, TotalMaxPowerAll.SharePowerDrone1);
        Assert.Equal(0.15f, TotalMaxPowerAll.SharePowerDrone2);
        // The table says 0.6, but with no drone to take a share the gun keeps the full power.
        Assert.Equal(1f, TotalMaxPowerAll.SharePowerGun); // no drone equipped
        Shares("0.1", "0.1", "0.1");
        // The new table says 0.1, yet the first value read stays in use, so a test must install
        // its shares before anything reads them.
        Assert.Equal(0.25f, TotalMaxPowerAll.SharePowerDrone1);
    }

    // Drone stats and expected damage of one shot for power 100 and share 0.5, worked by hand:
    // rate = FireRate / 60, cycle = Mag / rate + Reload, bpm = 60 / cycle x Mag x Bullets,
    // critMix = 1 - c/100 + c/100 x k, damage = P x share x DPM x 60 / bpm / critMix x Bullets.
    [Theory]
    [InlineData(60, 10, 0, 1, 0, 1, 1, 50)] // bpm 60
    [InlineData(60, 10, 0, 2, 50, 2, 1, 100 / 3.0)] // bpm 120, critMix 1.5
    [InlineData(120, 10, 5, 1, 0, 1, 2, 100)] // cycle 10 s, bpm 60, DPM 2
    public void Drone_damage_delivers_its_share_of_the_power(
        float fireRate,
        int mag,
        float reload,
        int bullets,
        float crit,
        float critDamage,
        float dpm,
        double expected
    )
    {
        var row = new ConfigDroneData
        {
            FireRate = fireRate,
            Mag = mag,
            ReloadTime = reload,
            NumberBulletPerHit = bullets,
            CritChange = crit,
            CritDamage = critDamage,
            DPMFactor = dpm,
        };
        // In the second row rate is 1, cycle 10 s and bpm 60 / 10 x 10 x 2 = 120, so damage is 50
        // x 60 / 120 / 1.5 x 2 = 33.3. The bullet count raises bpm and the last factor alike and
        // cancels out; only the crit mix lowers the result from 50.
        Assert.Equal(expected, TotalMaxPowerAll.GetDroneDamage(row, 100.0, 0.5f), 4);
    }

    [Fact]
    public void Drone_damage_in_battle_picks_the_share_of_its_slot()
    {
        using var scope = new RulesScope();
        Shares("0.5", "0.3", "0.2");
        // Reload time and crit chance stay 0, which gives bpm 60 and a crit mix of 1, so the
        // damage is simply power x share: 100 x 0.3 = 30 for slot 0 and 100 x 0.2 = 20 for slot 1.
        var row = new ConfigDroneData
        {
            FireRate = 60,
            Mag = 10,
            NumberBulletPerHit = 1,
            CritDamage = 1,
            DPMFactor = 1,
        };
        TotalMaxPowerAll.CurGunStrongerInBattle = RulesScope.Gun(100);
        Assert.Equal(30, TotalMaxPowerAll.GetDroneDamageInBattle(row, 0), 4);
        Assert.Equal(20, TotalMaxPowerAll.GetDroneDamageInBattle(row, 1), 4);
        // With no strongest gun there is no power to share, and the result is 0 instead of an
        // exception.
        TotalMaxPowerAll.CurGunStrongerInBattle = null;
        Assert.Equal(0, TotalMaxPowerAll.GetDroneDamageInBattle(row, 0));
    }
}
