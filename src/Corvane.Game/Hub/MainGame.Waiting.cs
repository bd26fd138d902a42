using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Waiting;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>Shows the waiting screen, which closes itself after <paramref name="timeOut"/> game seconds, or hides it.</summary>
    public static void SetActiveWaitingScreen(bool isActive, float timeOut)
    {
        if (isActive)
        {
            PostUIEventTopMost(UI_USER_EVENTS.SHOW_WAITING);
            WaitingScreenView.TimeOut = (float)Time.TimeSinceStart + timeOut;
        }
        else
            WaitingScreenView.HideWaiting();
    }

    /// <summary>Delivers an event only to the tooltip overlay of the Topmost layer, when it is shown; dropped otherwise.</summary>
    public static void PostUIEventTopMost(UI_USER_EVENTS uiEvent, params string[] eventsParams)
    {
        var manager = ViewManager.GetInstance();
        if (manager?.GetView(typeof(ToolTipView), ViewLayerType.Topmost) is not ToolTipView overlay)
            return;
        if (overlay.IsActiveAndEnabled)
            manager.ForwardEventToView(
                overlay,
                Instance,
                Framework.Events.UIEventType.UserEvent,
                uiEvent.ToString(),
                eventsParams
            );
    }
}
