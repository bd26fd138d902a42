/*
 * Gives each moment of a shot, hit, reload or gun switch its own bit of a long, so that a perk
 * picks out its moment with a mask test such as `(actionType & AfterHitTarget) == 0`.
 */
namespace Corvane.Game.Weapons;

/// <summary>Bit flags of the actions reported to gun perks.</summary>
public static class GunEffectActionType
{
    public const long Unknow = 1;
    public const long BeforeFireBullet = 2;
    public const long AfterFireBullet = 4;
    public const long StartReload = 8;
    public const long EndReload = 16;
    public const long BeforeHitTarget = 32;
    public const long AfterHitTarget = 64;
    public const long BeforeSwitchGun = 128;
    public const long AfterSwitchGun = 256;
    public const long DoneInitGunEffect = 512;
}
