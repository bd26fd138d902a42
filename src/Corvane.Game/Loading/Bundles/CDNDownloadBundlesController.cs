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
}
