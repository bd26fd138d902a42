namespace Corvane.Game.Tables.Guns;

/// <summary>Gun and drone perks; the one perk is 18, not 1.</summary>
public enum GUN_EFFECT
{
    UNKNOWN = 0,
    KILL_PIERCING = 18,
}
