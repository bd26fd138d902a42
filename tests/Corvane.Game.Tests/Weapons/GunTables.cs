/*
 * Puts the global state used by gun tests into a known condition and clears it afterwards. The
 * constructor opens a RulesScope, resets GunManager and installs the parameter, gun and stat rows
 * as the singletons that game code reads; Dispose resets GunManager and closes the scope. Row and
 * Stat make rows with plain values, which a test may alter before passing them in. As the state is
 * global, a second instance replaces the tables of the first.
 */
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tests.Rules;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Weapons;

/// <summary>A fresh profile with a small gun table of region 1: two rifles (one gold), a shotgun, a machine gun and a sniper.</summary>
sealed class GunTables : IDisposable
{
    public readonly RulesScope Scope;

    /// <summary>
    /// Region is fixed at 1, so lookups for other regions find no guns. The burst values of -1 mean
    /// no limit.
    /// </summary>
    public static GunConfigData Row(int index, string name, GUN_TYPE kind, bool owner = false, int gold = 0) =>
        new()
        {
            index = index,
            GunName = name,
            GunType = kind,
            Region = 1,
            IsDefaultOwner = owner,
            FragmentName = "UNKNOWN",
            Buy_Gold = gold,
            LevelMax = 5,
            templateName = "gun_" + name.ToLowerInvariant(),
            SpecialAbility = "",
            BulletCountTrigger = 1,
            BulletsBurst = -1,
            TimeResetBurst = -1,
        };

    /// <summary>
    /// GunManager.AddGun needs a row of level 1, so a gun given only higher levels cannot be added.
    /// </summary>
    public static GunStatConfigData Stat(string name, int level, double damage = 10, int fireRate = 600) =>
        new()
        {
            GunName = name,
            NewLevelGun = level,
            Damage = damage,
            FireRate = fireRate,
            ClipSize = 30,
            ReloadTime = 2,
            CritDmg = 1.5f,
            Bullet_Fragment = 1,
        };

    /// <summary>
    /// Each null argument selects its own default, so passing guns alone leaves the default stat
    /// rows, which may not cover the new names.
    /// </summary>
    public GunTables(GunConfigData[]? guns = null, GunStatConfigData[]? stats = null, float heroFactor = 1)
    {
        Scope = new RulesScope(heroFactor);
        GunManager.ResetState();
        // The three power shares add up to 1: 0.7 + 0.15 + 0.15.
        ConfigSingleParams
            .FromRows([
                new() { Type = "SharePowerGun", ValueString = "0.7" },
                new() { Type = "SharePowerDrone1", ValueString = "0.15" },
                new() { Type = "SharePowerDrone2", ValueString = "0.15" },
            ])
            .Singleton();
        GunConfig
            .FromRows(
                guns
                    ??
                    [
                        Row(1, "AR", GUN_TYPE.ASSAULT_RIFLE, owner: true),
                        Row(2, "AR_GOLD", GUN_TYPE.ASSAULT_RIFLE, gold: 400),
                        Row(3, "SG", GUN_TYPE.SHOTGUN),
                        Row(4, "MG", GUN_TYPE.MACHINE_GUN),
                        Row(5, "SR", GUN_TYPE.SNIPER_RIFLE),
                        Row(6, "MG2", GUN_TYPE.MACHINE_GUN),
                    ]
            )
            .Singleton();
        // AR alone has a second level, with damage 20 against 10 at level 1.
        GunStatConfig
            .FromRows(
                stats
                    ??
                    [
                        Stat("AR", 1),
                        Stat("AR", 2, 20),
                        Stat("AR_GOLD", 1),
                        Stat("SG", 1),
                        Stat("MG", 1),
                        Stat("SR", 1),
                        Stat("MG2", 1),
                    ]
            )
            .Singleton();
    }

    /// <summary>
    /// Read afresh on each access, so it follows the profile if the stored value is replaced.
    /// </summary>
    public GunUserData Data => UserData.GUN.Value;

    public void Dispose()
    {
        // Runs while the scope is still open, undoing the constructor's steps in reverse order.
        GunManager.ResetState();
        Scope.Dispose();
    }
}
