namespace Corvane.Game.Shell.Widgets.Badges;

/// <summary>Answers, for one kind of news, whether something waits for the player.</summary>
public interface INotificationTypeLogic
{
    bool IsHaveNotification();
}
