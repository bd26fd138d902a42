/*
 * Numbers the fire modes without gaps from 0 to 15; Total counts them, UNKNOWN included, and is
 * not a mode.
 */
namespace Corvane.Game.Tables.Guns;

/// <summary>Fire modes named by the gun sheet.</summary>
public enum GUN_FIRE_MODE
{
    UNKNOWN = 0,
    BURST = 1,
    RAPID = 2,
    STANDARD = 3,
    AUTOMATIC = 4,
    DOUBLE_BARREL = 5,
    SEMI_AUTO = 6,
    HIGH_ACCURACY = 7,
    HIGH_DAMAGE = 8,
    LIGHTWEIGHT = 9,
    AUTOMATIC_SR = 10,
    HIGH_DAMAGE_SR = 11,
    SEMI_AUTO_SR = 12,
    MISSILE = 13,
    MINE = 14,
    ARROW = 15,
    Total = 16,
}
