using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Shell;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Screens.Dialogs.Messages;

/// <summary>
/// The one-button message dialog. Its title and body are bound by the framework under "message_title" and "message"
/// when it is pushed; the OK button's click event "BtnOK" answers it once, which closes it.
/// </summary>
public class DialogMessageView : Message
{
    public const string OkEventName = "BtnOK";

    [NotCopied]
    public DialogMessageController DialogMessageController;

    /// <summary>The pause-assist component of the asset; the dialog itself never reads it.</summary>
    public PauseGameAssist? PauseGameAssist;

    [NotCopied]
    bool isAlreadyClicked;

    [NotCopied]
    Action? actionOk;

    [NotCopied]
    Action? actionClose;

    public DialogMessageView()
    {
        DialogMessageController = new DialogMessageController();
        Controller = DialogMessageController;
    }

    protected override void Start()
    {
        StartRoutine(HideSuggestLater());
        isAlreadyClicked = false;
        StartView();
    }

    protected override void Update() => UpdateView();

    static System.Collections.IEnumerator HideSuggestLater()
    {
        yield return null;
        yield return null;
        QlTutorialManager.HideSuggest();
    }

    public void SetActionOk(Action? act) => actionOk = act;

    public void SetActionCallBack(Action? okAction, Action? closeAction)
    {
        actionOk = okAction;
        actionClose = closeAction;
    }

    public void OnClickBtnOK()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        actionOk?.Invoke();
    }

    public void OnClickBtnClose()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
        actionClose?.Invoke();
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.ButtonClicked && eventName == OkEventName && !isAlreadyClicked)
        {
            isAlreadyClicked = true;
            OK();
        }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
