namespace Corvane.Game.Tables.Heroes;

/// <summary>Passive perks of heroes and skins; 20 to 26 are the buff kinds.</summary>
public enum SKIN_PERK_HERO
{
    UNKNOWN = 0,
    INC_GUN_FIRERATE = 20,
    DEC_GUN_RELOAD_TIME = 21,
    INC_GUN_CRIT_CHANCE = 22,
    INC_GUN_CRIT_DAMAGE = 23,
    DEC_GUN_BULLET_SPREAD = 24,
    INC_GUN_CLIP_SIZE = 25,
    INC_GUN_DAMAGE = 26,
}
