using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The progress of one download type: a download button, a bar and the downloaded and total sizes.</summary>
public sealed class CDNDownloadUIController : Behaviour
{
    /// <summary>Gives the widget its type and bundles and shows their total size.</summary>
    public void Pub_SetBundlesAndInitUI(CDN_DOWNLOAD_TYPE type, List<string> bundles) => Pending.Work();

    public void Pub_StartDownload() => Pending.Work();

    public void Pub_StopDownloadRoutine() => Pending.Work();
}
