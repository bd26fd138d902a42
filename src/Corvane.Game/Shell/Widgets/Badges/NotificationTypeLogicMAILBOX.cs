/*
 * Scans the inbox mail by mail and stops at the first that InboxManager reports as news; a missing
 * manager or an empty inbox means none.
 */
using Corvane.Game.Online;

namespace Corvane.Game.Shell.Widgets.Badges;

/// <summary>A mail has rewards to claim or unread content.</summary>
public sealed class NotificationTypeLogicMAILBOX : INotificationTypeLogic
{
    public bool IsHaveNotification()
    {
        var inbox = InboxManager.Instance;
        if (inbox == null)
            return false;
        foreach (var mail in inbox.ListInboxData)
            if (InboxManager.IsInboxDataHaveNotification(mail))
                return true;
        return false;
    }
}
