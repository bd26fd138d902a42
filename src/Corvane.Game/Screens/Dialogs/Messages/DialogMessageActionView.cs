using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Messages;

/// <summary>
/// The two-button confirmation dialog on the Top layer. The caller writes its texts, close flags and callbacks
/// after the push; callers add to the callbacks already there.
/// </summary>
public class DialogMessageActionView : BaseView
{
    public const string Path = "UI/DialogMessageAction/DialogMessageAction";

    [NotCopied]
    public DialogMessageActionController DialogMessageActionController;

    public Text? TxtTitle;
    public Text? TxtBody;
    public Text? TxtBtnOK;
    public Text? TxtBtnCancel;

    [NotCopied]
    public Action? ActionOK;

    [NotCopied]
    public Action? ActionCancel;

    [NotCopied]
    public Action? ActionClose;

    public bool IsCloseOnOK;
    public bool IsCloseOnCancel;

    public DialogMessageActionView()
    {
        DialogMessageActionController = new DialogMessageActionController();
        Controller = DialogMessageActionController;
    }

    public void OnOK()
    {
        PlayClickSFX();
        if (IsCloseOnOK)
            ForceCloseSelf();
        ActionOK?.Invoke();
    }

    public void OnCancel()
    {
        PlayClickSFX();
        if (IsCloseOnCancel)
            ForceCloseSelf();
        ActionCancel?.Invoke();
    }

    public void OnClose()
    {
        PlayClickSFX();
        ForceCloseSelf();
        ActionClose?.Invoke();
    }

    public void PlayClickSFX()
    {
        if (SoundManager.Instance)
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
    }

    public void ForceCloseSelf() => Manager?.RemoveView(this, ViewLayerType.Top);
}
