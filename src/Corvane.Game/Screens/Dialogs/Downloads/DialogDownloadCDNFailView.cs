/*
 * Offers a retry or a cancel for the download type that StartView takes from the session. A retry
 * while offline starts nothing: it swaps the popup for the waiting object, then brings the popup
 * back so that the player can choose again.
 */
using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Screens.Dialogs.Downloads;

/// <summary>A download failed: retry (which waits a moment while offline) or cancel. One is on screen at a time.</summary>
public class DialogDownloadCDNFailView : DownloadDialog
{
    public const string Path = "UI/DialogDownloadCDNFail/DialogDownloadCDNFail";
    public const float OfflineWait = 2; // s, scaled

    [NotCopied]
    public DialogDownloadCDNFailController DialogDownloadCDNFailController;

    public SceneObject? GOPopup;
    public SceneObject? GOWaiting;

    [NotCopied]
    public CDN_DOWNLOAD_TYPE cdnDownloadType;

    public DialogDownloadCDNFailView()
    {
        DialogDownloadCDNFailController = new DialogDownloadCDNFailController();
        Controller = DialogDownloadCDNFailController;
    }

    public override void StartView()
    {
        GOPopup?.SetActive(true);
        GOWaiting?.SetActive(false);
        cdnDownloadType = TakeSessionType();
        base.StartView();
    }

    public void OnBtnRetry()
    {
        PlayAdvance();
        if (MainGame.IsOffline)
        {
            StartRoutine(WaitOffline());
            return;
        }
        // The dialog's close action is issued before the download is started again with the same
        // type.
        Action(CloseDialogAction);
        StartAgain(cdnDownloadType);
    }

    IEnumerator WaitOffline()
    {
        GOPopup?.SetActive(false);
        GOWaiting?.SetActive(true);
        // The wait runs on scaled time, so it does not end while the time scale is 0.
        yield return Wait.Seconds(OfflineWait);
        GOPopup?.SetActive(true);
        GOWaiting?.SetActive(false);
    }

    public void OnBtnCancel()
    {
        PlayAdvance();
        Cancel(cdnDownloadType);
    }

    public override void OnDispose()
    {
        // Done on disposal and not in the button handlers, so the orchestrator is told whichever
        // way the dialog ends.
        CDNDownloadBundlesController.Instance?.CloseDialogDownloadBundleFail();
        base.OnDispose();
    }
}
