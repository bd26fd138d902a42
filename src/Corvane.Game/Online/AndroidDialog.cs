using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Services;

namespace Corvane.Game.Online;

/// <summary>
/// A system alert shown before the game's interface exists: out of storage (its one button, "Exit", ends the game)
/// or an update due (update opens the store page and ends the game; later, or the back key, goes on). The alert's
/// buttons only set the two flags, which the next frame handles.
/// </summary>
public sealed class AndroidDialog : Behaviour
{
    public const string OutOfMemoryMessage =
        "There is not enough storage available to play the game!\nPlease clean up the storage and try again.";

    public ANDROID_DIALOG_TYPE dialogType = ANDROID_DIALOG_TYPE.FORCE_UPDATE;
    public string mMessage = "";
    public string mTitle = "";
    public bool mYesPressed;
    public bool mNoPressed;
    public bool isShowingDialog;

    /// <summary>The alert on screen, kept for dismissing it.</summary>
    INativeAlert? dialogObject;

    public Action? callbackYes;

    /// <summary>Run by the update dialog's no button and the back key.</summary>
    public Action? callbackNo;

    public void SetDialogType(ANDROID_DIALOG_TYPE type)
    {
        dialogType = type;
        if (type == ANDROID_DIALOG_TYPE.OUT_OF_MEMORY)
            mMessage = OutOfMemoryMessage;
    }

    public void SetCallbackYes(Action? callback) => callbackYes = callback;

    public void SetCallbackNo(Action? callback) => callbackNo = callback;

    public void ShowDialog()
    {
        if (dialogType == ANDROID_DIALOG_TYPE.FORCE_UPDATE)
            ShowUpdateAlert();
        else if (dialogType == ANDROID_DIALOG_TYPE.OUT_OF_MEMORY)
            ShowStorageAlert();
    }

    INativeDialogs? Dialogs => SceneObject.World.GetService<INativeDialogs>();

    void ShowStorageAlert()
    {
        if (Dialogs is not { } dialogs)
        {
            Log.Warning("No alert dialogs on this device: " + mMessage);
            return;
        }
        dialogObject = dialogs.ShowAlert(null, mMessage, "Exit", null, cancelable: false);
        isShowingDialog = true;
    }

    void ShowUpdateAlert()
    {
        var texts = AlertUpdateController.GetAlertUpdateDes();
        mTitle = texts[0];
        mMessage = texts[1];
        if (Dialogs is not { } dialogs)
        {
            Log.Warning("No alert dialogs on this device: " + mMessage);
            return;
        }
        dialogObject = dialogs.ShowAlert(texts[0], texts[1], texts[3], texts[2], cancelable: false);
        isShowingDialog = true;
    }

    protected override void Update()
    {
        // The alert's chosen button reaches its listener, which only sets the flags.
        switch (dialogObject?.Choice)
        {
            case NativeAlertChoice.Positive when isShowingDialog && !mYesPressed:
                new PositiveButtonListner(this).onClick();
                break;
            case NativeAlertChoice.Negative when isShowingDialog && !mNoPressed:
                new NegativeButtonListner(this).onClick();
                break;
        }
        if (mYesPressed)
        {
            YesHandling();
            mYesPressed = false;
        }
        if (mNoPressed)
        {
            NoHandling();
            mNoPressed = false;
        }
        if (
            isShowingDialog
            && dialogType == ANDROID_DIALOG_TYPE.FORCE_UPDATE
            && SceneObject.World.GetService<InputDevice>()?.GetKeyDown(Key.Escape) == true
        )
            NoHandling();
    }

    /// <summary>The alert's positive button: yes pressed, no cleared.</summary>
    public sealed class PositiveButtonListner(AndroidDialog dialog)
    {
        public void onClick()
        {
            dialog.mYesPressed = true;
            dialog.mNoPressed = false;
        }
    }

    /// <summary>The alert's negative button: no pressed, yes cleared.</summary>
    public sealed class NegativeButtonListner(AndroidDialog dialog)
    {
        public void onClick()
        {
            dialog.mNoPressed = true;
            dialog.mYesPressed = false;
        }
    }

    /// <summary>
    /// Update opens the store page; both alerts then end the game. The desktop, like the platform the alerts were
    /// made for, may close itself, so it quits here too: an "Exit" that did nothing would strand the player.
    /// </summary>
    void YesHandling()
    {
        if (dialogType == ANDROID_DIALOG_TYPE.FORCE_UPDATE)
            SceneObject.World.GetService<HostContext>()?.Device.OpenUrl(InAppReviewManager.URL_RATING_GAME);
        if (dialogType is ANDROID_DIALOG_TYPE.FORCE_UPDATE or ANDROID_DIALOG_TYPE.OUT_OF_MEMORY)
        {
            dialogObject?.Dismiss();
            isShowingDialog = false;
            SceneObject.World.RequestQuit();
        }
    }

    void NoHandling()
    {
        if (dialogType == ANDROID_DIALOG_TYPE.FORCE_UPDATE)
            dialogObject?.Dismiss();
        if (dialogType is ANDROID_DIALOG_TYPE.FORCE_UPDATE or ANDROID_DIALOG_TYPE.OUT_OF_MEMORY)
        {
            isShowingDialog = false;
            dialogObject = null;
            callbackNo?.Invoke();
        }
    }
}
