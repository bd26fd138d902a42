/*
 * Numbers the active skills in two separate ranges, 0 to 6 and 1000 to 1003, so the values cannot
 * serve as a dense array index.
 */
namespace Corvane.Game.Tables.Heroes;

/// <summary>Active skills of skins.</summary>
public enum SKIN_PERK_HERO_ACTIVE
{
    UNKNOWN = 0,
    DUAL_ROCKETLAUNCHERS = 1,
    OVERHEATING = 2,
    DUAL_TOMAHAWKS = 3,
    FIRE_GRENADE = 4,
    ENERGY_SHIELD = 5,
    FIRE_GRENADE_SOUND = 6,
    SKIN_PERK_1000 = 1000,
    LASER_BEAM = 1001,
    OVERHEAL = 1002,
    ELECTRIC_BULLET = 1003,
}
