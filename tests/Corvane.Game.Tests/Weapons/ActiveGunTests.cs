/*
 * Checks how a gun in use gets its stats, special abilities, damage per second and battle damage.
 * GunTables supplies the table rows for the tests that need them and is disposed when they end. An
 * ActiveGun wraps a saved Gun, and the tests call RefreshData after changing the saved level to
 * bring the stats up to date.
 */
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Weapons;

public class ActiveGunTests
{
    [Fact]
    public void Level_stats_follow_the_saved_level_and_the_last_row_of_a_level_wins()
    {
        using var tables = new GunTables(
            [GunTables.Row(1, "AR", GUN_TYPE.ASSAULT_RIFLE)],
            [GunTables.Stat("AR", 1, 10), GunTables.Stat("AR", 1, 12), GunTables.Stat("AR", 2, 20)]
        );
        var saved = new Gun("AR", GUN_TYPE.ASSAULT_RIFLE);
        var gun = new ActiveGun(saved);
        Assert.Equal(12, gun.Damage);
        saved.Level = 2;
        gun.RefreshData();
        Assert.Equal(20, gun.Damage);
        saved.Level = 3; // no row: the stats stay
        gun.RefreshData();
        Assert.Equal(20, gun.Damage);
    }

    [Fact]
    public void The_big_total_truncates_each_part_before_adding()
    {
        var gun = new ActiveGun { Damage = 10.9, DamageByOverdrive = 5.9 };
        // 10.9 and 5.9 become 10 + 5 = 15, while cutting the plain sum of 16.8 would give 16.
        Assert.Equal(15, (int)gun.BigTotalDamage);
        Assert.Equal(16.8, gun.TotalDamage, 9);
    }

    [Theory]
    [InlineData(
        "NO_RAYCAST|NO_BEHIT_EFFECT",
        new[] { GUN_SPECIAL_ABILITY.NO_RAYCAST, GUN_SPECIAL_ABILITY.NO_BEHIT_EFFECT }
    )]
    [InlineData("NO_RAYCAST||LASER", new[] { GUN_SPECIAL_ABILITY.NO_RAYCAST })]
    [InlineData("NO_RAYCAST|NO_RAYCAST", new[] { GUN_SPECIAL_ABILITY.NO_RAYCAST, GUN_SPECIAL_ABILITY.NO_RAYCAST })]
    [InlineData("", new GUN_SPECIAL_ABILITY[0])]
    public void Special_abilities_are_read_in_text_order(string cell, GUN_SPECIAL_ABILITY[] expected)
    {
        // The list starts with a stale entry that must be gone afterwards, so the reader replaces
        // the contents instead of adding to them. The empty part and LASER are left out, while
        // repeats stay.
        List<GUN_SPECIAL_ABILITY>? list = [GUN_SPECIAL_ABILITY.NO_REPEAT_SHOOT_ANIM];
        GunConfigDataUlti.GetGunSpecialAbilities(new GunConfigData { SpecialAbility = cell }, ref list);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void The_damage_per_second_is_a_magazine_over_firing_and_reloading_it()
    {
        // 30 shots of 10 are 300 damage. At 600 a minute they take 3 s, and with the 2 s reload
        // that is 300 / 5 = 60; the last two arguments change nothing here.
        Assert.Equal(60, ActiveGun.Dps(10, 600, 30, 2, 0, 1.5), 9);
    }

    [Theory]
    [InlineData(1, 10)] // the share equals the gun's own DPS: the damage stays
    [InlineData(0.5f, 5)] // the buffed gun exceeds its share: less damage
    [InlineData(2, 20)]
    public void Battle_damage_realises_the_gun_share_of_the_loadout_power(float heroFactor, double expected)
    {
        using var tables = new GunTables(
            [GunTables.Row(1, "AR", GUN_TYPE.ASSAULT_RIFLE)],
            [GunTables.Stat("AR", 1, 10)],
            heroFactor
        );
        var gun = new ActiveGun(new Gun("AR", GUN_TYPE.ASSAULT_RIFLE)) { MyAllBuffData = new() };
        // From a table damage of 10, a factor of 0.5 gives 5 and a factor of 2 gives 20, so the
        // result follows the hero factor in proportion.
        Assert.Equal(expected, gun.GetDamage(), 6);
    }
}
