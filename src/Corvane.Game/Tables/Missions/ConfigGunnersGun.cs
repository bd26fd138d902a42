using Corvane.Engine.Animation.Skeleton;
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>Soldier guns; the battle takes the first row matching level and gun kind, else the first row.</summary>
public sealed class ConfigGunnersGun : BaseConfig<ConfigGunnersGun, ConfigGunnersGunData>
{
    public ConfigGunnersGun()
    {
        Index_Id = AddIndex(static r => r.Id);
    }

    public Dictionary<int, ConfigGunnersGunData> Index_Id { get; }
}

public struct ConfigGunnersGunData
{
    public int Id;

    public int LevelGun;

    public GunnersGunType GunnersGunType;

    public string Bundle;

    public DroneBulletType DroneBulletType;

    public string DroneBulletBundle;

    public HumanBone TargetBone;

    public float Range;

    /// <summary>Degrees.</summary>
    public float Accuracy;

    public double Damage;

    public int NumberBulletPerHit;

    public int ClipSize;

    public float ReloadTime;

    /// <summary>Shots per minute.</summary>
    public int FireRate;

    public int BulletsBurst;

    public float MinTimeDelayShoot;

    public float MaxTimeDelayShoot;
}
