namespace Corvane.Game.Progression;

/// <summary>The state of one daily quest in the quest record.</summary>
public enum DAILY_QUEST_STATE
{
    UNKNOWN = 0,
    IN_PROGRESS = 1,
    COOLDOWN = 2,
    COMPLETED = 3,
    NEW = 4,
    REWARDED = 5,
    Total = 6,
}
