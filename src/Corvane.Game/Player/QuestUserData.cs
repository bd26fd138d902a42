namespace Corvane.Game.Player;

/// <summary>Quests and the quest pass. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class QuestUserData
{
    public QuestDailyUserData DAILY = new();
    public QuestAchievementUserData ACHIEVEMENT = new();

    /// <summary>Announces the record as changed to its observers.</summary>
    public void CallActionChangeData() => Pending.Work();
}
