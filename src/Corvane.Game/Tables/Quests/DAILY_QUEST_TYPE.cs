namespace Corvane.Game.Tables.Quests;

/// <summary>Pools the day's daily quests are drawn from.</summary>
public enum DAILY_QUEST_TYPE
{
    DEFAULT = 0,
    CONSTANT = 1,
    VARY = 2,
    CONDITIONAL_CONSTANT = 3,
}
