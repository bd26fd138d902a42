using Corvane.Engine;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Shell;

namespace Corvane.Game.Hub;

public sealed partial class MainGame : IEventSender
{
    /// <summary>Posts a UI user event named after the value, with the hub as sender.</summary>
    public static void PostUIEvent(UI_USER_EVENTS uiEvent, params string[] eventsParams) =>
        EventManager.GetInstance().PostEvent(Instance, UIEventType.UserEvent, ShellNames.Of(uiEvent), eventsParams);

    /// <summary>Gives the event to the top bar alone (its nested views first); dropped when the bar is not shown.</summary>
    public static void PostUIEventTop(UI_USER_EVENTS uiEvent, params string[] eventsParams) =>
        PostTo(ViewManager.GetInstance()?.GetView<TopView>(ViewLayerType.Top), uiEvent, eventsParams);

    /// <summary>The screen name of exactly that text; any other text is logged as an error and gives UNKNOWN.</summary>
    public static GUI_NAME GetGUINameFromString(string text)
    {
        if (Enum.TryParse(text, ignoreCase: false, out GUI_NAME value) && Enum.GetName(value) == text)
            return value;
        Log.Error("GetGUINameFromString: no screen named " + text);
        return GUI_NAME.UNKNOWN;
    }

    static void PostTo(View? view, UI_USER_EVENTS uiEvent, string[] eventsParams)
    {
        if (view is null || !view.IsActiveAndEnabled)
            return;
        ViewManager
            .GetInstance()!
            .ForwardEventToView(view, Instance, UIEventType.UserEvent, ShellNames.Of(uiEvent), eventsParams);
    }
}
