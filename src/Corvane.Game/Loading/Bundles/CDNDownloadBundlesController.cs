using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The download orchestrator: registers the missing bundles of a download type and shows the dialogs.</summary>
public sealed class CDNDownloadBundlesController : Behaviour
{
    public static CDNDownloadBundlesController? Instance { get; private set; }

    protected override void Awake() => Instance ??= this;

    /// <summary>Lets the per-frame work run; called once at the hub's start-up.</summary>
    public void Initiation()
    {
        Pending.Work();
    }

    /// <summary>Runs the checks and starts the download of the type's registered bundles with its dialog or widget.</summary>
    public bool Pub_StartDownloadWithUI(CDN_DOWNLOAD_TYPE type)
    {
        Pending.Work();
        return false;
    }

    /// <summary>Polls the type for completion each frame.</summary>
    public void Pub_RegisterListenDownloadingBundlesFromType(CDN_DOWNLOAD_TYPE type) => Pending.Work();

    /// <summary>A new list of the type's registered bundle names.</summary>
    public List<string> Pub_GetRegisteredBundles(CDN_DOWNLOAD_TYPE type)
    {
        Pending.Work();
        return [];
    }

    /// <summary>Cancels the running downloads of the type.</summary>
    public void CancelDownload(CDN_DOWNLOAD_TYPE type) => Pending.Work();

    /// <summary>Lets the next failure show its dialog again.</summary>
    public void CloseDialogDownloadBundleFail() => Pending.Work();
}
