namespace Corvane.Services;

/// <summary>Local notifications, scheduled on pause and quit and cleared on focus, and the permission to show them.</summary>
public interface INotificationService
{
    Task<bool> RequestPermissionAsync();

    bool HasPermission { get; }

    /// <summary>Schedules a notification after a delay in real seconds.</summary>
    void Schedule(string id, string title, string body, double delaySeconds);

    void CancelAll();
}
