namespace Corvane.Game.Weapons;

/// <summary>The statuses of a gun's projectile, from idle in the pool to gone again.</summary>
public enum ProjectileByGunStatus
{
    Unknow = 0,
    OnGun = 1,
    Flying = 2,
    OnHitObject = 3,
    OnActive = 4,
    Actived = 5,
    OnDisappear = 6,
}
