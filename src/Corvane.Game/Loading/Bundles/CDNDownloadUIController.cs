using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The progress of one download type: a download button, a bar and the downloaded and total sizes.</summary>
public sealed class CDNDownloadUIController : Behaviour
{
    public CDN_DOWNLOAD_TYPE CDNDownloadType;
    public Corvane.Engine.UI.Controls.Slider? Slider;
    public Corvane.Engine.UI.Text? TxtInfo;
    public SceneObject? BTNDownload;

    /// <summary>Gives the widget its type and bundles and shows their total size.</summary>
    public void Pub_SetBundlesAndInitUI(CDN_DOWNLOAD_TYPE type, IReadOnlyList<string> inputBundles) => Pending.Work();

    public void Pub_StartDownload() => Pending.Work();

    public void Pub_StopDownloadRoutine() => Pending.Work();
}
