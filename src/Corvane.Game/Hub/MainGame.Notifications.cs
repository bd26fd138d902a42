namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>Asks the platform for the notification permission, once.</summary>
    public static void CheckAndRequestNotificationPermission() => Pending.Work();
}
