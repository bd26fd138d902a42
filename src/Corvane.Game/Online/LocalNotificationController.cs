using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>Local notifications.</summary>
public sealed class LocalNotificationController : Behaviour
{
    public static LocalNotificationController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>On quit, clears and reschedules every local notification.</summary>
    public void Public_ApplicationQuit() => Pending.Work();

    /// <summary>Developer test: schedules a few notifications a few seconds apart.</summary>
    public void TestNoticeFy() => Pending.Work();
}
