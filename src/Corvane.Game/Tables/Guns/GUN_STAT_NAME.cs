namespace Corvane.Game.Tables.Guns;

/// <summary>Gun stats as the weapon screen names them; a lower RELOAD_TIME is better.</summary>
public enum GUN_STAT_NAME
{
    UNKNOWN = 0,
    DAMAGE = 1,
    FIRE_RATE = 2,
    CLIP_SIZE = 3,
    RELOAD_TIME = 4,
    CRIT_DMG = 5,
    BULLET_SPREAD = 6,
    CRIT_CHANCE = 7,
    BULLET_FRAG = 8,
    RANGE = 9,
    AOE = 10,
    DPS = 11,
    Total = 12,
}
