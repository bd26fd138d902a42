namespace Corvane.Game.Player;

/// <summary>The daily quests of the quest record and the quest-pass experience.</summary>
public sealed class QuestDailyUserData
{
    public List<QuestStateData> Quests = [];
    public int QuestPassExp;
    public bool QuestPassPlusBought;

    /// <summary>Ids of the daily quests that can be collected.</summary>
    public List<int> CanCollectQuestList = [];
}
