using Corvane.Framework.Events;
using Corvane.Framework.Views;

namespace Corvane.Game.Shell;

/// <summary>
/// The base of every screen, dialog and overlay of the game. It runs the framework view's start and update from its
/// own frame hooks.
/// </summary>
public class BaseView : View
{
    [Engine.Scenes.NotCopied]
    bool started;

    protected override void Start()
    {
        started = true;
        StartView();
    }

    protected override void Update()
    {
        if (started)
            UpdateView();
    }

    public override void OnOSBackKey() => base.OnOSBackKey();

    public override void StartView() => base.StartView();

    public override void UpdateView()
    {
        Pending.Work();
        base.UpdateView();
    }

    public override void OnDispose() => base.OnDispose();

    public override bool OnEvent(
        IEventSender? sender,
        UIEventType eventType,
        string eventName,
        string[]? eventParams
    ) => base.OnEvent(sender, eventType, eventName, eventParams);
}
