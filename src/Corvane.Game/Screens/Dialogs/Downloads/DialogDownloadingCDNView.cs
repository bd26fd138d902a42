/*
 * Starts a bundle download and stays up until it ends. StartView takes the type from the session,
 * registers it with the orchestrator and gives the bundles to the UI controller. The end arrives
 * in OnEvent as a user event, which removes this view and is passed to the one behind; OnBtnClose
 * stops the routine and cancels instead.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Downloads;

/// <summary>The progress dialog of a content download; done or failed, it leaves, and the screen behind it hears why.</summary>
public class DialogDownloadingCDNView : DownloadDialog
{
    public const string Path = "UI/DialogDownloadingCDN/DialogDownloadingCDN";

    [NotCopied]
    public DialogDownloadingCDNController DialogDownloadingCDNController;

    public CDNDownloadUIController? CDNDownloadUIController;

    [NotCopied]
    public CDN_DOWNLOAD_TYPE cdnDownloadType;

    public DialogDownloadingCDNView()
    {
        DialogDownloadingCDNController = new DialogDownloadingCDNController();
        Controller = DialogDownloadingCDNController;
    }

    public override void StartView()
    {
        // Without a session value no download is started and cdnDownloadType keeps its default.
        if (HaveSessionOB(UI_SESSION_NAME.CDN_DOWNLOADING_UI_TYPE))
        {
            cdnDownloadType = TakeSessionType();
            var orchestrator = CDNDownloadBundlesController.Instance;
            // The order matters: the type is registered before its bundles are asked for, and the
            // UI controller gets the list before it is told to start. Without an orchestrator the
            // list is empty.
            orchestrator?.Pub_RegisterListenDownloadingBundlesFromType(cdnDownloadType);
            var bundles = orchestrator?.Pub_GetRegisteredBundles(cdnDownloadType) ?? [];
            CDNDownloadUIController?.Pub_SetBundlesAndInitUI(cdnDownloadType, bundles);
            CDNDownloadUIController?.Pub_StartDownload();
        }
        base.StartView();
    }

    public void OnBtnClose()
    {
        PlayAdvance();
        // The routine is stopped before the cancel goes out, so it is no longer running when the
        // cancel is handled.
        CDNDownloadUIController?.Pub_StopDownloadRoutine();
        Cancel(cdnDownloadType);
    }

    protected override bool PassesCancelBehind => false;

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
        {
            var uiEvent = MainGame.GetUserEventTypeFromString(eventName);
            // Only these two events close the dialog; other user events go to the view behind
            // while this one stays.
            if (uiEvent is UI_USER_EVENTS.DOWNLOAD_BUNDLE_FAIL or UI_USER_EVENTS.DOWNLOAD_BUNDLE_DONE)
            {
                // The view behind is found before the removal, so that it still hears why the download ended.
                var behind = Manager?.GetNearestView(this, ViewLayerType.Top);
                Manager?.RemoveView(this, ViewLayerType.Top);
                behind?.GetEventReceiver()?.OnEvent(sender, eventType, eventName, eventParams);
            }
            else
                ForwardEventToBehindView(sender, eventType, eventName, eventParams);
        }
        // The base receives each event too, even after the removal above, and its result alone is
        // returned.
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
