/*
 * Classifies consumable rows; Total equals the number of values before it.
 */
namespace Corvane.Game.Tables.Shop;

/// <summary>Kinds of consumable.</summary>
public enum CONSUMABLE_TYPE
{
    UNKNOWN = 0,
    MELEE = 1,
    GRENADE = 2,
    OTHERS = 3,
    Total = 4,
}
