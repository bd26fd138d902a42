/*
 * Takes the download type out of the session when the view starts, and hands that same type to
 * content delivery as a cancel when the close button is pressed.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Screens.Dialogs.Downloads;

/// <summary>Not enough free storage for a download: the player can only cancel it.</summary>
public class DialogWarningFullStorageView : DownloadDialog
{
    public const string Path = "UI/DialogWarningFullStorage/DialogWarningFullStorage";

    [NotCopied]
    public DialogWarningFullStorageController DialogWarningFullStorageController;

    [NotCopied]
    public CDN_DOWNLOAD_TYPE downloadUIType;

    public DialogWarningFullStorageView()
    {
        DialogWarningFullStorageController = new DialogWarningFullStorageController();
        Controller = DialogWarningFullStorageController;
    }

    public override void StartView()
    {
        // The read also clears the session entry, so the type is kept here for the later cancel.
        downloadUIType = TakeSessionType();
        base.StartView();
    }

    public void OnBtnClose()
    {
        PlayAdvance();
        Cancel(downloadUIType);
    }
}
