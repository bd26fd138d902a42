/*
 * Numbers the gun kinds; damage from the fire grenade's field, which has no gun behind it, is
 * passed as UNKNOWN.
 */
namespace Corvane.Game.Weapons;

/// <summary>Gun kinds; drones use 5 to 13.</summary>
public enum GUN_TYPE
{
    UNKNOWN = 0,
    ASSAULT_RIFLE = 1,
    SHOTGUN = 2,
    MACHINE_GUN = 3,
    SNIPER_RIFLE = 4,
    DRONE_ASSAULT_RIFLE = 5,
    DRONE_SHOTGUN = 6,
    DRONE_MISSILE = 7,
    DRONE_AUTOTARGET = 8,
    DRONE_DELAYHITBULLET = 9,
    DRONE_MACHINE = 10,
    DRONE_SNIPER = 11,
    DRONE_LASER = 12,
    DRONE_CREATEDDELAYHITBULLET = 13,
    ULTIMATE_WEAPON = 14,
    /// <summary>
    /// One past the last kind.
    /// </summary>
    Total = 15,
}
