namespace Corvane.Game.Tables.Guns;

/// <summary>Tiers of a perk.</summary>
public enum GUN_EFFECT_TYPE
{
    UNKNOWN = 0,
    BRONZE = 1,
    SILVER = 2,
    GOLD = 3,
    PLATINUM = 4,
    DIAMOND = 5,
    Total = 6,
}
