using System.Numerics;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Tables.Guns;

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

    /// <summary>Pellets per shot; does not enter the damage per second.</summary>
    public int BulletFrag;

    /// <summary>Seconds.</summary>
    public float ReloadTime;

    /// <summary>Percent.</summary>
    public float CritChance;

    /// <summary>Multiplier of the damage on a critical hit.</summary>
    public float CritDmg;

    /// <summary>Damage per second with overdrive.</summary>
    public double DPSBase;

    /// <summary>Extra damage per shot that realises the region's overdrive.</summary>
    public double DamageByOverdrive;

    public AllBuffData? MyAllBuffData;

    public double TotalDamage => Damage + DamageByOverdrive;

    public BigInteger BigTotalDamage => new BigInteger(Damage) + new BigInteger(DamageByOverdrive);

    public BigInteger BigDamageOverdrive => new BigInteger(DamageByOverdrive);
}
