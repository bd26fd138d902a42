using Corvane.Framework.NetworkTime;
using Corvane.Game.Hub;
using Corvane.Game.Progression;

namespace Corvane.Game.Shell.Widgets.Badges;

/// <summary>A new login day's reward waits; never while offline or before the network time is known.</summary>
public sealed class NotificationTypeLogicQUEST_LOGIN : INotificationTypeLogic
{
    public bool IsHaveNotification()
    {
        var calendar = DayAfterDaySystem.Instance;
        if (calendar == null || MainGame.IsOffline)
            return false;
        var clock = RealTimeController.Instance;
        if (clock != null && !clock.Verified())
            return false;
        return calendar.IsNewDay;
    }
}
