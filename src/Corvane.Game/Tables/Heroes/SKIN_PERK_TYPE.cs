/*
 * Ranks the perk tiers upward from BRONZE; Total counts the six values before it, UNKNOWN
 * included.
 */
namespace Corvane.Game.Tables.Heroes;

/// <summary>Perk tiers.</summary>
public enum SKIN_PERK_TYPE
{
    UNKNOWN = 0,
    BRONZE = 1,
    SILVER = 2,
    GOLD = 3,
    PLATINUM = 4,
    DIAMOND = 5,
    Total = 6,
}
