using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Localisation;
using Corvane.Game.Screens.Dialogs.Messages;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    public const string DialogMessagePath = "UI/DialogMessage/DialogMessage";

    /// <summary>
    /// The one-button message dialog on the Topmost layer. With <paramref name="needToTranslate"/> both texts are
    /// keys, and a non-empty <paramref name="param"/> fills the message's {0}; the title is shown upper-cased.
    /// </summary>
    public static void ShowDialogMessage(
        string messageTitle,
        string messageDes,
        bool needToTranslate = true,
        string param = "",
        Action? actOk = null
    )
    {
        Log.Info("ShowDialogMessage: " + messageTitle + " | " + messageDes);
        string title = string.IsNullOrEmpty(messageTitle) ? "Message" : messageTitle;
        string message = messageDes ?? "";
        if (needToTranslate)
        {
            title = Translate(title);
            message = Translate(message);
            if (!string.IsNullOrEmpty(param))
                message = string.Format(message, param);
        }
        title = title.ToUpperInvariant();
        var manager = ViewManager.GetInstance();
        if (manager is null)
            return;
        manager.PushMessageWithTitle(message, title, ViewLayerType.Topmost, DialogMessagePath);
        if (actOk is not null && manager.GetView<DialogMessageView>(ViewLayerType.Topmost) is { } dialog)
            dialog.SetActionOk(actOk);
    }

    /// <summary>The message dialog of an information code, its texts translated.</summary>
    public static void ShowDialogInfo(DIALOG_INFO_CODE code, string reason = "")
    {
        (string title, string message) = code switch
        {
            DIALOG_INFO_CODE.IsOffine => ("UI_Error_Network_Error", "UI_Error_Offline"),
            DIALOG_INFO_CODE.SignInGoogle => ("UI_Error_SignIn_Google", "UI_Error_Google_Account"),
            DIALOG_INFO_CODE.ReInit => ("UI_Notice", "UI_Error_Google_Account"),
            DIALOG_INFO_CODE.RetryFailed or DIALOG_INFO_CODE.CannotConnectToServer => (
                "UI_Notice",
                "UI_Error_Cannot_Connect"
            ),
            DIALOG_INFO_CODE.ServerBusy => ("UI_Notice", "UI_Error_Server_Busy"),
            DIALOG_INFO_CODE.NetworkError => ("UI_Error_Network_Error", "UI_Error_Network_Failed"),
            DIALOG_INFO_CODE.UnableReceiveData => ("UI_Notice", "UI_Error_Unable_To_Receive_Data"),
            DIALOG_INFO_CODE.CannotPurchaseItem => ("UI_Error_Cannot_Complete", "UI_Error_Cannot_Purchase_Item"),
            DIALOG_INFO_CODE.SlowPurchaseResponse => ("UI_Notice", "UI_Error_Please_Wait"),
            _ => ("UI_Error_Cannot_Complete", string.IsNullOrEmpty(reason) ? "UI_Error_Sorry" : reason),
        };
        if (code == DIALOG_INFO_CODE.RetryFailed)
            Log.Error("RetryFailed ");
        ShowDialogMessage(title, message, true, "", null);
        Log.Info("End +++++++++++++++++ ShowPopupInfo ++++++++++++++++++++++++ ");
    }

    /// <summary>
    /// The information dialog three frames from now, so that it comes after the views that the caller is closing;
    /// dropped when there is no hub to wait on.
    /// </summary>
    public static void ShowDialogInfoWithDelay(DIALOG_INFO_CODE code, string reason = "") =>
        Instance?.Pri_ShowDialogInfoWithDelayStep1(code, reason);

    /// <summary>Starts the delayed information dialog on the hub.</summary>
    public void Pri_ShowDialogInfoWithDelayStep1(DIALOG_INFO_CODE code, string reason = "") =>
        StartRoutine(Pri_ShowDialogInfoWithDelayStep2(code, reason));

    IEnumerator Pri_ShowDialogInfoWithDelayStep2(DIALOG_INFO_CODE code, string reason)
    {
        yield return Wait.Frames(3);
        ShowDialogInfo(code, reason);
    }

    static string Translate(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
