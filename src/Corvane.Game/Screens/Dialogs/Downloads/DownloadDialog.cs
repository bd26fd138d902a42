using Corvane.Framework.Events;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Downloads;

/// <summary>What the four download dialogs share: the download type they were opened for, and the cancel passed on.</summary>
public abstract class DownloadDialog : BaseView
{
    public const string CloseDialogAction = "CLOSE_DIALOG";

    /// <summary>Takes the type that content delivery left in the session, and clears it; UNKNOWN when none was left.</summary>
    protected CDN_DOWNLOAD_TYPE TakeSessionType()
    {
        if (!HaveSessionOB(UI_SESSION_NAME.CDN_DOWNLOADING_UI_TYPE))
            return CDN_DOWNLOAD_TYPE.UNKNOWN;
        var value = GetSessionOB(UI_SESSION_NAME.CDN_DOWNLOADING_UI_TYPE);
        ClearSessionOB(UI_SESSION_NAME.CDN_DOWNLOADING_UI_TYPE);
        return value is CDN_DOWNLOAD_TYPE type ? type : CDN_DOWNLOAD_TYPE.UNKNOWN;
    }

    /// <summary>Whether a cancel of the download also reaches the view behind; the progress dialog routes its own.</summary>
    protected virtual bool PassesCancelBehind => true;

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (
            PassesCancelBehind
            && eventType == UIEventType.UserEvent
            && MainGame.GetUserEventTypeFromString(eventName) == UI_USER_EVENTS.DOWNLOAD_BUNDLE_CANCEL
        )
            ForwardEventToBehindView(sender, eventType, eventName, eventParams);
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    protected static void PlayAdvance() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_advance, false, 1, -1);

    protected static void Cancel(CDN_DOWNLOAD_TYPE type) => CDNDownloadBundlesController.Instance?.CancelDownload(type);

    protected static void StartAgain(CDN_DOWNLOAD_TYPE type) =>
        CDNDownloadBundlesController.Instance?.Pub_StartDownloadWithUI(type);
}
