/*
 * Lists the conditions a discount row can name; Count equals the number of values before it.
 */
namespace Corvane.Game.Tables.Shop;

/// <summary>When a region discount unlocks.</summary>
public enum TRIGGER_CONDITION
{
    NOTHING = 0,
    COMPLETE_MISSION_CODENAME = 1,
    LOSE_MISSION_CODENAME = 2,
    WIN_MISSION_TYPE_COUNT = 3,
    LOSE_MISSION_TYPE_COUNT = 4,
    Count = 5,
}
