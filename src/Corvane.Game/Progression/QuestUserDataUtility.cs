using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Progression;

/// <summary>Changes of the player's quest record.</summary>
public static class QuestUserDataUtility
{
    /// <summary>Hit points the hero lost in the current battle; 0 means untouched.</summary>
    public static double LostHPInBattle;

    /// <summary>Adds the amount to the counter of every active daily quest of that kind.</summary>
    public static void SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME name, long amount) => Pending.Work();

    /// <summary>Marks a progression quest collected.</summary>
    public static void CollectProgressionQuest(int id) => Pending.Work();

    /// <summary>Opens the successors of a progression quest.</summary>
    public static void AddNewProgressionQuest(int id, bool flag) => Pending.Work();

    /// <summary>Advances an achievement to its next step.</summary>
    public static void SetCurrentCollectedAchievementQuest(ACHIEVEMENT_QUEST_NAME name, int quantity) => Pending.Work();

    /// <summary>Takes the collected quantity off an achievement's counting.</summary>
    public static void SubCountingAchievementQuest(ACHIEVEMENT_QUEST_NAME name, int quantity) => Pending.Work();

    /// <summary>Puts the default progression quests into the quest record.</summary>
    public static void LoadingDefaultProgresionQuest() => Pending.Work();
}
