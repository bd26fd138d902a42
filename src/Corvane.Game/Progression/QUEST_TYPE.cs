/*
 * Tells quest kinds apart by consecutive numbers from 0.
 */
namespace Corvane.Game.Progression;

/// <summary>The kinds of quest.</summary>
public enum QUEST_TYPE
{
    UNKNOWN = 0,
    PROGRESSION_QUEST = 1,
    DAILY_QUEST = 2,
    ACHIEVEMENT_QUEST = 3,
    EVENT_QUEST = 4,
    /// <summary>
    /// Counts the values 0 to 4, UNKNOWN included.
    /// </summary>
    Total = 5,
}
