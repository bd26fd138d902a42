using Corvane.Game.Player;
using Corvane.Game.Progression;

namespace Corvane.Game.Shell.Widgets.Badges;

/// <summary>A daily quest is finished and its reward not yet taken.</summary>
public sealed class NotificationTypeLogicQUEST_DAILY : INotificationTypeLogic
{
    public bool IsHaveNotification()
    {
        var quests = UserData.QUEST.Value?.DAILY?.Quests;
        if (quests is null)
            return false;
        for (int i = 0; i < quests.Count; i++)
            if (quests[i]?.State == DAILY_QUEST_STATE.COMPLETED)
                return true;
        return false;
    }
}
