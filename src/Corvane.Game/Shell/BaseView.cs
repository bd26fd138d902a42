using Corvane.Framework.Events;
using Corvane.Framework.Views;

namespace Corvane.Game.Shell;

/// <summary>The base of every screen, dialog and overlay of the game.</summary>
public class BaseView : View
{
    public override void OnOSBackKey() => base.OnOSBackKey();

    public override void StartView() => base.StartView();

    public override void UpdateView()
    {
        Pending.Work();
        base.UpdateView();
    }

    public override void OnDispose() => base.OnDispose();

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams) =>
        base.OnEvent(sender, eventType, eventName, eventParams);
}
