/*
 * Checks how RangedWeaponController copies the stats of the gun in hand to the fire controller:
 * magazine, burst, reload, fire rate and damage per pellet. Each copy test needs live GunTables
 * first, then Hero for the wired rig, then InHand to make a gun current, and only then SetGunStat.
 * The rounding test at the end calls a static method and needs none of this.
 */
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Weapons;

public class RangedWeaponControllerTests
{
    static (FireRig Rig, RangedWeaponController Ranged) Hero()
    {
        var rig = new FireRig();
        var ranged = rig.Rig.Hero.SceneObject.AddComponent<RangedWeaponController>();
        ranged.Hero = rig.Rig.Hero;
        ranged.GunFireController = rig.Fire;
        ranged.HeroAnimController = rig.Rig.Anim;
        rig.Rig.Hub.RangedWeaponController = ranged;
        return (rig, ranged);
    }

    /// <summary>
    /// AddGun finds the gun through the installed tables and returns null for one already owned, so
    /// call this once per gun and table set.
    /// </summary>
    static ActiveGun InHand(GunConfigData row, GunStatConfigData stat)
    {
        var gun = GunManager.AddGun(row.GunName)!;
        GunManager.CurrentBattleActiveGun = gun;
        return gun;
    }

    [Fact]
    public void A_gun_row_without_pellets_fires_one_pellet_of_finite_damage()
    {
        var stat = GunTables.Stat("AR", 1, 10);
        // Dividing the damage by 0 pellets would give infinity; the copy uses 1 instead, so the
        // pellet carries the full damage.
        stat.Bullet_Fragment = 0;
        var row = GunTables.Row(1, "AR", GUN_TYPE.ASSAULT_RIFLE);
        using var tables = new GunTables([row], [stat]);
        var (rig, ranged) = Hero();
        InHand(row, stat);
        Assert.NotNull(ranged.SetGunStat(rig.Rig.Hero));
        Assert.Equal(1, rig.Fire.BulletFragment);
        Assert.True(double.IsFinite(rig.Fire.DamageByFrag));
        Assert.Equal(rig.Fire.FullDamage, rig.Fire.DamageByFrag, 6);

        ranged.SetGunStat(0); // the stat-row copy has the same guard
        Assert.Equal(1, rig.Fire.BulletFragment);
        Assert.True(double.IsFinite(rig.Fire.DamageByFrag));
    }

    [Fact]
    public void The_stat_copy_sets_the_magazine_burst_and_reload_of_the_gun_in_hand()
    {
        var stat = GunTables.Stat("AR", 1, 10);
        stat.ReloadTime = 0;
        stat.Bullet_Fragment = 4;
        var row = GunTables.Row(7, "AR", GUN_TYPE.ASSAULT_RIFLE);
        using var tables = new GunTables([row], [stat]);
        var (rig, ranged) = Hero();
        InHand(row, stat);
        ranged.SetGunStat(rig.Rig.Hero);
        var fire = rig.Fire;
        Assert.Equal(("AR", 30, 30), (fire.GunName, fire.Bullets, fire.CurBullets));
        Assert.Equal(int.MaxValue, fire.Bust); // -1: no burst limit
        // The burst reset is -1 in the row as well. It becomes int.MaxValue, which as a float
        // rounds up to 2147483648.
        Assert.Equal(2147483648f, fire.timeResetBurst);
        Assert.Equal(0.1f, fire.TimeReload); // a reload of 0 after buffs becomes 0.1 s
        // Twice the row's fire rate of 600.
        Assert.Equal(1200, fire.FireRateTap);
        Assert.Equal(7, fire.ID);
        // Four pellets share the full damage equally.
        Assert.Equal(fire.FullDamage / 4, fire.DamageByFrag, 9);

        // The first copy filled the magazine to 30. Copying again must not refill it, or
        // refreshing the stats would hand out free bullets.
        fire.CurBullets = 5;
        ranged.SetGunStat(rig.Rig.Hero); // a gun already met keeps its count
        Assert.Equal(5, fire.CurBullets);
    }

    [Fact]
    public void Without_a_gun_in_hand_the_stat_copy_changes_nothing()
    {
        using var tables = new GunTables();
        var (rig, ranged) = Hero();
        // With no current gun the call returns null before it writes anything, so the controller
        // keeps the name it had.
        GunManager.CurrentBattleActiveGun = null;
        Assert.Null(ranged.SetGunStat(rig.Rig.Hero));
        Assert.Equal("GUN", rig.Fire.GunName);
    }

    /// <summary>
    /// A half goes to the even neighbour: 30.5 gives 30 and 31.5 gives 32. An infinite size ends as
    /// int.MinValue, a negative count, not as the largest int.
    /// </summary>
    [Theory]
    [InlineData(30.5, 30)]
    [InlineData(31.5, 32)]
    [InlineData(double.PositiveInfinity, int.MinValue)]
    public void The_buffed_magazine_rounds_half_to_even(double clip, int expected) =>
        Assert.Equal(expected, RangedWeaponController.RoundMagazine(clip));
}
