using Corvane.Game.Progression;

namespace Corvane.Game.Shell.Widgets.Badges;

/// <summary>A reached quest-pass tier has a reward to claim.</summary>
public sealed class NotificationTypeLogicQUEST_PASS : INotificationTypeLogic
{
    public bool IsHaveNotification() => QuestController.IsAnyPassRewardClaimable();
}
