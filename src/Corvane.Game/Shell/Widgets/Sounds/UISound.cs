/*
 * Registers with the shared event manager in Start and writes a log line for each button click
 * sent by a ViewPresenter, adding the view's name and layer when there is a parent view. OnEvent
 * returns false whether or not it logged.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Framework.Views.Widgets;

namespace Corvane.Game.Shell.Widgets.Sounds;

/// <summary>Listens to interface button clicks and notes which button of which view was pressed; it plays nothing.</summary>
public sealed class UISound : Behaviour, IEventReceiver
{
    [NotCopied]
    bool registered;

    protected override void Start()
    {
        EventManager.GetInstance().RegisterEventReceiver(this);
        registered = true;
    }

    protected override void OnDestroy()
    {
        // An object destroyed before Start ran was never registered, so there is nothing to take
        // back.
        if (registered)
            EventManager.GetInstance().UnRegisterEventReceiver(this);
    }

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType != UIEventType.ButtonClicked || sender is not ViewPresenter presenter)
            return false;
        var view = presenter.GetParentView();
        Log.Info(
            view is not null
                ? "Play Sound: " + view.GetViewName() + " - " + view.GetLayerType() + " - " + presenter.SceneObject.Name
                : "Play Sound: " + presenter.SceneObject.Name
        );
        return false;
    }
}
