using Corvane.Framework.Utils;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Rules;

public sealed class DpsRulesTests
{
    // damage, fire rate, clip, reload, crit chance, crit damage, expected DPS — worked by hand:
    // T = N / (R / 60) + L, S = 60 / T x N, A = D (1 - c/100) + D (c/100) k, DPS = S A / 60.
    [Theory]
    [InlineData(100, 600, 30, 2, 0, 2, 600)] // T 5 s, S 360
    [InlineData(100, 600, 30, 2, 50, 2, 900)] // A 150
    [InlineData(100, 0, 30, 2, 0, 2, 0)] // cannot fire
    [InlineData(40, 120, 10, 5, 25, 3, 60)] // T 10 s, S 60, A 60
    [InlineData(100, 600, 0, 2, 0, 2, 0)] // no clip: 0, not NaN
    public void Damage_per_second_follows_the_formula(
        double d,
        double r,
        double n,
        double l,
        double c,
        double k,
        double expected
    )
    {
        Assert.Equal(expected, GUtils.GetDPS(d, r, n, l, 7, c, k, 3), 9);
        // The reverse conversion gives back the damage of one shot wherever the gun can fire.
        if (expected > 0)
            Assert.Equal(d, TotalMaxPowerAll.ConvertDPSToDamage(r, n, l, 7, c, k, null, expected, 0), 9);
    }

    static void Overdrive(int level, params float[] multipliers)
    {
        var rows = new GunOverdriveConfigData[multipliers.Length];
        for (int i = 0; i < rows.Length; i++)
            rows[i] = new()
            {
                index = i + 1,
                Region = 1,
                Power_Multiplier = multipliers[i],
                Level = 9 - i,
            };
        GunOverdriveConfig.FromRows(rows).Singleton();
        if (level > 0)
            UserData.GUN.Value.DicOverdriveLevel[1] = level;
    }

    [Fact]
    public void Overdrive_steps_repeat_the_last_row_and_ignore_the_level_column()
    {
        using var scope = new RulesScope();
        Overdrive(3, 0.1f, 0.2f);
        double m1 = 0.1f,
            m2 = 0.2f; // multipliers are stored in single precision
        Assert.Equal(1000 * (1 + m1) * (1 + m2) * (1 + m2), GunOverdrivePower.GetPowerOverdrive(1000, 1), 9);
        Assert.Equal(1000, GunOverdrivePower.GetPowerOverdrive(1000, 2)); // no level
        UserData.GUN.Value.DicOverdriveLevel[3] = 2;
        Assert.Equal(1000, GunOverdrivePower.GetPowerOverdrive(1000, 3)); // a level but no rows

        GunOverdrivePower.AddLevelOverdrive(1);
        GunOverdrivePower.AddLevelOverdrive(5);
        Assert.Equal(4, GunOverdrivePower.GetLevelOverdrive(1));
        Assert.Equal(1, GunOverdrivePower.GetLevelOverdrive(5));
    }

    [Fact]
    public void Overdrive_damage_per_shot_realises_the_raised_damage_per_second()
    {
        using var scope = new RulesScope();
        Overdrive(1, 0.5f);
        var gun = new ActiveGun
        {
            GunConfig = new GunConfigData { GunName = "Gun_A", Region = 1 },
            Damage = 100,
            FireRate = 600,
            ClipSize = 30,
            ReloadTime = 2,
            CritChance = 50,
            CritDmg = 2,
            DamageByOverdrive = 999, // stale value from an earlier computation
        };
        TotalMaxPowerAll.CalDamageOverdrive(gun);
        // Base 900; x 1.5 = 1350; the extra 450 DPS over 360 shots a minute with a crit mix of 1.5 is 50 a shot.
        Assert.Equal(1350, gun.DPSBase, 9);
        Assert.Equal(50, gun.DamageByOverdrive, 9);
        Assert.Equal(1350, GUtils.GetDPS(gun, true), 9);
        Assert.Equal(900, GUtils.GetDPS(gun, false), 9);

        Overdrive(0, 0.5f);
        UserData.GUN.Value.DicOverdriveLevel.Clear();
        TotalMaxPowerAll.CalDamageOverdrive(gun);
        Assert.Equal(0, gun.DamageByOverdrive);
        Assert.Equal(900, gun.DPSBase, 9);
    }

    [Fact]
    public void Level_damage_swamped_by_overdrive_is_recovered_in_integers()
    {
        var gun = RulesScope.Gun(5);
        gun.DamageByOverdrive = 1e17; // 1e17 + 5 - 1e17 is 0 in doubles
        Assert.Equal(5, GUtils.GetDPS(gun, false), 9);
        Assert.Equal(0, GUtils.GetDPS(null, true));
    }

    [Fact]
    public void Buffed_damage_per_second_applies_the_gun_buffs_and_tolerates_missing_inputs()
    {
        var gun = RulesScope.Gun(100);
        var buffs = new AllBuffData();
        buffs.AddBuffsData(SKIN_PERK_HERO.INC_GUN_DAMAGE, 50, BuffFrom.HERO, "h");
        Assert.Equal(150, GUtils.GetDPSAfterBuff(gun, buffs), 9);
        Assert.Equal(0, GUtils.GetDPSAfterBuff(gun, null));
        Assert.Equal(0, GUtils.GetDPSAfterBuff(null, buffs));
        // Fire-rate buffs count in the reverse conversion; damage buffs do not.
        buffs.AddBuffsData(SKIN_PERK_HERO.INC_GUN_FIRERATE, 100, BuffFrom.HERO, "h");
        Assert.Equal(50, TotalMaxPowerAll.ConvertDPSToDamage(60, 1, 0, 1, 0, 1, buffs, 100, 0), 9);
    }

    // mission type, required power, expected factor for a loadout of power 150.
    [Theory]
    [InlineData(MissionType.Farm_AR, 100, 1.5)]
    [InlineData(MissionType.Premium_SR, 200, 1)]
    [InlineData(MissionType.Main_AR, 100, 1)]
    [InlineData(MissionType.SpecOps_SG, 10, 1)]
    [InlineData(MissionType.Trial_MG, 100, 1.5)] // no battle list: the stronger battle gun
    [InlineData(MissionType.Farm_SG, 0, 1)] // no required power: no scaling rather than infinity
    public void Zombie_hp_factor_scales_power_missions_only(MissionType type, double required, double expected)
    {
        using var scope = new RulesScope();
        TotalMaxPowerAll.CurGunStrongerInBattle = RulesScope.Gun(150);
        GunManager.listGunInBattle = [];
        var row = new ConfigMissionData { MissionType = type, RequiredPower = required };
        Assert.Equal(expected, GUtils.CalculateBiasHPByMissionType(row), 9);
    }

    [Fact]
    public void Trial_missions_rate_the_first_battle_gun()
    {
        using var scope = new RulesScope();
        TotalMaxPowerAll.CurGunStrongerInBattle = RulesScope.Gun(150);
        GunManager.listGunInBattle = [RulesScope.Gun(300), RulesScope.Gun(10)];
        var row = new ConfigMissionData { MissionType = MissionType.Trial_SR, RequiredPower = 100 };
        Assert.Equal(3, GUtils.CalculateBiasHPByMissionType(row), 9);
        GunManager.listGunInBattle = null;
    }
}
