using System.Numerics;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;

namespace Corvane.Game.Weapons;

/// <summary>An owned gun in use: its table row, its level stats and the values the power rules derive from them.</summary>
public sealed class ActiveGun
{
    public GunConfigData GunConfig;

    /// <summary>Level damage of one shot.</summary>
    public double Damage;

    /// <summary>Shots per minute.</summary>
    public int FireRate;

    public int ClipSize;

    /// <summary>Seconds.</summary>
    public float ReloadTime;

    /// <summary>Percent.</summary>
    public float CritChance;

    /// <summary>Multiplier of the damage on a critical hit.</summary>
    public float CritDmg;

    public float BulletSpread;

    /// <summary>Pellets per shot; does not enter the damage per second.</summary>
    public int BulletFrag;

    public float Range;

    public float AOE;

    public float Energy_Active;

    public float Velocity_Bullet;

    /// <summary>Damage per second with overdrive; -1 until the overdrive rule has run.</summary>
    public double DPSBase = -1;

    /// <summary>Extra damage per shot that realises the region's overdrive.</summary>
    public double DamageByOverdrive;

    /// <summary>The saved gun itself, shared with the saved record.</summary>
    public Gun gunData = new();

    public AllBuffData? MyAllBuffData;

    int _tempDataLevel;

    /// <summary>A bare wrapper for figures built from numbers alone.</summary>
    public ActiveGun() { }

    /// <summary>The wrapper of a saved gun; its name must be in the gun table.</summary>
    public ActiveGun(Gun gun)
    {
        gunData = gun;
        GunConfigDataUlti.TryGetGunConfigDataFromGunName(gun.name, out GunConfig);
        RefreshData();
    }

    public string name => gunData.name;

    public GUN_TYPE type => gunData.type;

    public int power => gunData.power;

    public int Level => gunData.Level;

    public double TotalDamage => Damage + DamageByOverdrive;

    public BigInteger BigTotalDamage => new BigInteger(Damage) + new BigInteger(DamageByOverdrive);

    public BigInteger BigDamageOverdrive => new BigInteger(DamageByOverdrive);

    public int TotalFireRate => FireRate;

    public int TotalClipSize => ClipSize;

    public float TotalReloadTime => ReloadTime;

    public float TotalCritDmg => CritDmg;

    public float TotalBulletSpread => BulletSpread;

    public float TotalCritChance => CritChance;

    public int TotalBulletFrag => BulletFrag;

    public float TotalRange => Range;

    public float TotalAOE => AOE;

    public float TotalEnergy_Active => Energy_Active;

    public float TotalVelocity_Bullet => Velocity_Bullet;

    /// <summary>Loads the stats of the saved level when they are not loaded yet.</summary>
    public void RefreshData()
    {
        if (_tempDataLevel == gunData.Level)
            return;
        _tempDataLevel = gunData.Level;
        TryLoadGunStatByConfig();
    }

    /// <summary>Copies the stats of the saved level; when several rows carry the level, the last one wins.</summary>
    public void TryLoadGunStatByConfig()
    {
        if (
            GunStatConfig.Instance is not { } table
            || GunConfig.GunName is null
            || !table.Group_GunName.TryGetValue(GunConfig.GunName, out var rows)
        )
            return;
        foreach (var row in rows)
        {
            if (row.NewLevelGun != gunData.Level)
                continue;
            Damage = row.Damage;
            FireRate = row.FireRate;
            ClipSize = row.ClipSize;
            ReloadTime = row.ReloadTime;
            CritChance = row.CritChance;
            CritDmg = row.CritDmg;
            BulletSpread = row.Bullet_Spread;
            BulletFrag = row.Bullet_Fragment;
            Range = row.Range;
            AOE = row.AOE;
            Energy_Active = row.Energy_Active;
            Velocity_Bullet = row.Velocity_Bullet;
        }
    }

    /// <summary>
    /// The damage of one shot in battle: the gun's damage lifted (or lowered) so that, with its buffs, it delivers
    /// its share of the loadout power.
    /// </summary>
    public double GetDamage()
    {
        var buffs = MyAllBuffData ?? new AllBuffData();
        double d = Damage + DamageByOverdrive;
        double db = buffs.GetDamage(d),
            fb = buffs.GetFireRate(FireRate),
            cb = buffs.GetClipSize(ClipSize, GunConfig.BulletCountTrigger),
            rb = buffs.GetReload(ReloadTime),
            pb = buffs.GetCritChange(CritChance),
            mb = buffs.GetCritDamage(CritDmg);
        double s = Dps(db, fb, cb, rb, pb, mb);
        double t = TotalMaxPowerAll.TotalMaxPower(this).PowerAll * TotalMaxPowerAll.SharePowerGun;
        double e = TotalMaxPowerAll.ConvertDPSToDamage(
            FireRate,
            ClipSize,
            ReloadTime,
            BulletFrag,
            CritChance,
            CritDmg,
            buffs,
            t - s,
            GunConfig.BulletCountTrigger
        );
        // A gun whose stats cannot fire has no share to realise.
        return double.IsFinite(e) ? d + e : d;
    }

    /// <summary>One magazine's damage, criticals averaged in, over the time to fire it and reload.</summary>
    public static double Dps(double damage, double fireRate, double clip, double reload, double crit, double critMul) =>
        clip * damage * (1 - crit / 100 + crit / 100 * critMul) / (60 * clip / fireRate + reload);
}
