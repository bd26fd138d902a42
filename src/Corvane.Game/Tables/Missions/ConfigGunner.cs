using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>Soldier kinds; the battle takes the first row matching level, side, type and gun kind, else the first row.</summary>
public sealed class ConfigGunner : BaseConfig<ConfigGunner, ConfigGunnerData>
{
    public ConfigGunner()
    {
        Index_Id = AddIndex(static r => r.Id);
    }

    public Dictionary<int, ConfigGunnerData> Index_Id { get; }
}

public struct ConfigGunnerData
{
    public int Id;

    public int LevelGunner;

    public GunnerSuperType GunnerSide;

    public GunnerType GunnerType;

    public GunnersGunType GunnersGunType;

    public string Bundle;

    public double HP;

    /// <summary>Share of the maximum hit points, 0 to 1.</summary>
    public float PerTriggerBehit;

    public float PerTriggerHide;

    public float PerCancelSkill;

    /// <summary>Seconds.</summary>
    public float MinTimeSkill;

    public float MaxTimeSkill;

    public float MinTimeMoveCoverFire;

    public float MaxTimeMoveCoverFire;

    public float MinTimeTriggerHide;

    public float MaxTimeTriggerHide;

    public float MinTimeHide;

    public float MaxTimeHide;

    public float TimeCastGrenade;

    public int DamageGrenade;

    /// <summary>World units; a target at exactly this distance is hit.</summary>
    public float RangeGrenade;

    public float TimeCastOneShot;
}
