using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Framework.Views;

namespace Corvane.Game.Shell;

/// <summary>
/// The game's view base on the framework view: starts the view at its first frame (controller start and
/// in-animation), updates it every frame and forwards user events to the framework view.
/// </summary>
public class BaseView : View
{
    protected override void Start() => StartView();

    protected override void Update() => UpdateView();

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams) =>
        base.OnEvent(sender, eventType, eventName, eventParams);
}
