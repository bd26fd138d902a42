namespace Corvane.Game.Heroes;

/// <summary>Action flags reported to the skin perks, one flag per report.</summary>
public static class PerkSkinActionType
{
    public const long HeroBehitBeforeDamage = 2;
    public const long HeroBehitAfterDamage = 4;
    public const long BeforeFireBullet = 8;
    public const long AfterFireBullet = 16;
    public const long BeforeBulletHitTarget = 32;
    public const long AfterBulletHitTarget = 64;
    public const long BeforeSwitchGun = 128;
    public const long AfterSwitchGun = 256;
}
