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

    /// <summary>
    /// Asks whether to let an offer go: OK ("UI_Weapon_51") or closing looks at the offer again, cancel
    /// ("UI_Weapon_49") lets it go. Each callback is added once however often the question is asked. Null when the
    /// dialog cannot open.
    /// </summary>
    public static DialogMessageActionView? AskMissOut(string titleKey, string bodyKey, Action lookAgain, Action missOut)
    {
        if (ViewManager.GetInstance()?.PushView(Path, ViewLayerType.Top) is not DialogMessageActionView message)
            return null;
        static string Localize(string key) => Localisation.LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
        if (message.TxtTitle is not null)
            message.TxtTitle.Value = Localize(titleKey);
        if (message.TxtBody is not null)
            message.TxtBody.Value = Localize(bodyKey);
        if (message.TxtBtnOK is not null)
            message.TxtBtnOK.Value = Localize("UI_Weapon_51");
        if (message.TxtBtnCancel is not null)
            message.TxtBtnCancel.Value = Localize("UI_Weapon_49");
        message.IsCloseOnOK = true;
        message.IsCloseOnCancel = true;
        message.ActionOK -= lookAgain;
        message.ActionOK += lookAgain;
        message.ActionClose -= lookAgain;
        message.ActionClose += lookAgain;
        message.ActionCancel -= missOut;
        message.ActionCancel += missOut;
        return message;
    }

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
