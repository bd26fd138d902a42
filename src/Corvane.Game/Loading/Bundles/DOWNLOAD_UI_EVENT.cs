namespace Corvane.Game.Loading.Bundles;

/// <summary>What the download widget tells its owner.</summary>
public enum DOWNLOAD_UI_EVENT
{
    UNKNOWN = 0,
    DOWNLOAD_DONE_SUCCESS = 1,
    DOWNLOAD_DONE_CANCEL = 2,
    CLICK_DOWNLOAD_BUTTON = 3,
    Total = 4,
}
