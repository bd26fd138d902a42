using Corvane.Engine.Scenes;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Screens.Dialogs.Downloads;

/// <summary>A large download over the carrier network: later, or download anyway.</summary>
public class DialogWarningMobileDataView : DownloadDialog
{
    public const string Path = "UI/DialogWarningMobileData/DialogWarningMobileData";

    [NotCopied]
    public DialogWarningMobileDataController DialogWarningMobileDataController;

    [NotCopied]
    public CDN_DOWNLOAD_TYPE downloadUIType;

    public DialogWarningMobileDataView()
    {
        DialogWarningMobileDataController = new DialogWarningMobileDataController();
        Controller = DialogWarningMobileDataController;
    }

    public override void StartView()
    {
        downloadUIType = TakeSessionType();
        base.StartView();
    }

    public void OnBtnLater()
    {
        PlayAdvance();
        Cancel(downloadUIType);
    }

    /// <summary>Accepts mobile data for the rest of the process, and starts the download again.</summary>
    public void OnBtnDownload()
    {
        PlayAdvance();
        Action(CloseDialogAction);
        CDNController.AlreadyAcceptMobileData = true;
        StartAgain(downloadUIType);
    }
}
