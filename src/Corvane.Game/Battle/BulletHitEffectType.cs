namespace Corvane.Game.Battle;

/// <summary>The kind of surface a bullet hits, which picks its impact effect and sound. Values are fixed.</summary>
public enum BulletHitEffectType
{
    BulletHitGround = 0,
    BulletHitWall = 1,
    BulletHitMetal = 2,
    BulletHitZombie = 3,
    BulletHitWood = 4,
    BulletHitEnd = 5,
    BulletHitMovingMetal = 6,
}
