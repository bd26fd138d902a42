namespace Corvane.Services;

/// <summary>
/// Local notifications: a channel, notifications scheduled on it for a local fire time with an id the platform gives,
/// their status, and cancelling them as displayed, as sent or as scheduled. Also the permission to show them.
/// </summary>
public interface INotificationService
{
    Task<bool> RequestPermissionAsync();

    bool HasPermission { get; }

    /// <summary>Registers the channel that notifications go to; false when the device has no notifications.</summary>
    bool RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a channel; the platform's id of it.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    /// <summary>Schedules a notification under an id already given, replacing what the id held.</summary>
    void SendNotification(LocalNotification notification, string channelId, int id);

    NotificationStatus CheckScheduledNotificationStatus(int id);

    void CancelDisplayedNotification(int id);

    void CancelNotification(int id);

    void CancelScheduledNotification(int id);

    void CancelAllDisplayedNotifications();

    void CancelAllNotifications();

    void CancelAllScheduledNotifications();

    /// <summary>
    /// The notifications whose time came while the game was away and that the device could not show by itself; each
    /// is handed over once, for the game to show. A device that shows them itself hands over none.
    /// </summary>
    IReadOnlyList<LocalNotification> TakeUnshown();
}

/// <summary>Where a notification stands on the device.</summary>
public enum NotificationStatus
{
    Unavailable = -1,
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}

/// <summary>A channel of notifications; importance 4 is the platform's high level.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>One notification: its texts, icons, fire time (device local time), group and style.</summary>
public sealed record LocalNotification
{
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public DateTime FireTime { get; init; }
    public string Group { get; init; } = "";
    public bool GroupSummary { get; init; }
    public bool ShowTimestamp { get; init; }
    public bool BigTextStyle { get; init; }
}
