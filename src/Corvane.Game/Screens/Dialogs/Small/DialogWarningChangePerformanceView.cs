/*
 * Turns the player's consent into a CHANGE_PERFORMANCE_DEVICE event: OnBtnChange posts it, and
 * OnEvent, on receiving it, passes it to the view behind this dialog, so the class itself alters
 * no setting.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Small;

/// <summary>Asks before the graphics level is raised on a weak device; the settings screen does the change.</summary>
public class DialogWarningChangePerformanceView : BaseView
{
    public const string Path = "UI/DialogWarningChangePerformance/DialogWarningChangePerformance";

    [NotCopied]
    public DialogWarningChangePerformanceController DialogWarningChangePerformanceController;

    public DialogWarningChangePerformanceView()
    {
        DialogWarningChangePerformanceController = new DialogWarningChangePerformanceController();
        Controller = DialogWarningChangePerformanceController;
    }

    public void OnBtnChange()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        MainGame.PostUIEvent(UI_USER_EVENTS.CHANGE_PERFORMANCE_DEVICE);
    }

    public void OnBtnClose() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        // The event name is parsed back to the enum to recognise the request. It is forwarded
        // under the type NumEventType, so a receiver that tests for UserEvent will not match it;
        // the base handler below still gets the original type.
        if (
            eventType == UIEventType.UserEvent
            && MainGame.GetUserEventTypeFromString(eventName) == UI_USER_EVENTS.CHANGE_PERFORMANCE_DEVICE
        )
            ForwardEventToBehindView(sender, UIEventType.NumEventType, eventName, eventParams);
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
