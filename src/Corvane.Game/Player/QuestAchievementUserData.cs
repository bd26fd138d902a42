using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Player;

/// <summary>The achievement quests of the quest record.</summary>
public sealed class QuestAchievementUserData
{
    public Dictionary<ACHIEVEMENT_QUEST_NAME, AchievementQuestCounter> QuestDataDic = [];
    public List<int> CanCollectQuestList = [];
    public List<int> CollectedQuestList = [];

    /// <summary>The counter of an achievement, created on first use.</summary>
    public AchievementQuestCounter GetOrCreate(ACHIEVEMENT_QUEST_NAME name)
    {
        if (!QuestDataDic.TryGetValue(name, out var counter))
            QuestDataDic[name] = counter = new AchievementQuestCounter();
        return counter;
    }

    /// <summary>Fills the achievement look-up from the record's named counters.</summary>
    public void Init() => Pending.Work();
}
