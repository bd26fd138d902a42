using Corvane.Framework.Tables;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tables.Guns;

/// <summary>A gun's stats and upgrade price per level; each gun's rows in rising level order. No unique index.</summary>
public sealed class GunStatConfig : BaseConfig<GunStatConfig, GunStatConfigData>
{
    public GunStatConfig()
    {
        Group_GunName = AddGroup(static r => r.GunName);
        Group_GunType = AddGroup(static r => r.GunType);
    }

    public Dictionary<string, GunStatConfigData[]> Group_GunName { get; }

    public Dictionary<GUN_TYPE, GunStatConfigData[]> Group_GunType { get; }
}

public struct GunStatConfigData
{
    public int index;

    public string GunName;

    public GUN_TYPE GunType;

    /// <summary>0 for every region.</summary>
    public int PrintAtRegion;

    public int NewLevelGun;

    public int NextIndexLevelUp;

    public double Damage;

    /// <summary>Shots per minute.</summary>
    public int FireRate;

    public int ClipSize;

    /// <summary>Seconds.</summary>
    public float ReloadTime;

    /// <summary>Multiplier.</summary>
    public float CritDmg;

    public float Bullet_Spread;

    /// <summary>Percent, 0 to 100.</summary>
    public float CritChance;

    public int Bullet_Fragment;

    public float Range;

    public int Recoil;

    /// <summary>Cash to reach this level from the one before.</summary>
    public int Upgrade_Require_Cash;

    public int Upgrade_Require_Gold;

    public int Upgrade_Result_Power;

    public float AOE;

    public float Energy_Active;

    public float Velocity_Bullet;
}
