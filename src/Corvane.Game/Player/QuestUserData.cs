namespace Corvane.Game.Player;

/// <summary>All quest and quest pass progress of the player, saved in the "QUEST" slot.</summary>
public sealed class QuestUserData
{
    public QuestProgressionUserData PROGRESSION = new();
    public QuestDailyUserData DAILY = new();
    public QuestAchievementUserData ACHIEVEMENT = new();

    /// <summary>Listeners of a change that a quest screen shows; not saved.</summary>
    public event Action<QuestUserData>? ActionChangeData;

    /// <summary>Tells the listeners, if any, that the record changed.</summary>
    public void CallActionChangeData() => ActionChangeData?.Invoke(this);
}
