/*
 * Asks the platform for notification permission and remembers in the preferences that it has
 * asked.
 */
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Services;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    public const string PermissionNotificationKey = "PermissionNotification";

    /// <summary>Asks for the notification permission once per install, and only while it is not granted.</summary>
    public static void CheckAndRequestNotificationPermission()
    {
        var world = World.CurrentOrNull;
        if (world?.GetService<Preferences>() is not { } prefs)
            return;
        var notifications = world.GetService<INotificationService>();
        if (notifications is null || notifications.HasPermission || prefs.GetInt(PermissionNotificationKey) >= 1)
            return;
        // The answer is not awaited, so the flag below records that the question was put, not that
        // it was granted; a refusal is therefore not followed by another request.
        _ = notifications.RequestPermissionAsync();
        prefs.SetInt(PermissionNotificationKey, 1);
    }
}
