/*
 * Turns two button flags into actions at the next frame update, with dialogType deciding whether a
 * press does anything. Only FORCE_UPDATE acts; for the other kinds a press is just cleared.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The alerts' counterpart for iOS builds: its show operations do nothing, and nothing sets its flags.</summary>
public sealed class IOSNativeManager : Behaviour
{
    public IOS_DIALOG_TYPE dialogType = IOS_DIALOG_TYPE.FORCE_UPDATE;
    public string mMessage = "";
    public string mTitle = "";
    public Action? callbackNo;
    public bool mYesPressed;
    public bool mNoPressed;

    /// <summary>
    /// Only OUT_OF_MEMORY replaces the message; the other kinds keep the text already set.
    /// </summary>
    public void SetDialogType(IOS_DIALOG_TYPE type)
    {
        dialogType = type;
        if (type == IOS_DIALOG_TYPE.OUT_OF_MEMORY)
            mMessage = AndroidDialog.OutOfMemoryMessage;
    }

    public void SetCallbackNo(Action? callback) => callbackNo = callback;

    public void ShowDialog() { }

    public void ShowDialogOutOfMemory() { }

    public void ShowDialogForceUpdate() { }

    protected override void Update()
    {
        if (mYesPressed)
        {
            // Yes opens the rating page and then runs callbackNo as well, so that callback follows
            // either button.
            if (dialogType == IOS_DIALOG_TYPE.FORCE_UPDATE)
            {
                SceneObject
                    .World.GetService<Engine.Device.HostContext>()
                    ?.Device.OpenUrl(InAppReviewManager.URL_RATING_GAME);
                callbackNo?.Invoke();
            }
            // Cleared after handling, so one press is not acted on again in the next frame.
            mYesPressed = false;
        }
        if (mNoPressed)
        {
            if (dialogType == IOS_DIALOG_TYPE.FORCE_UPDATE)
                callbackNo?.Invoke();
            mNoPressed = false;
        }
    }
}
