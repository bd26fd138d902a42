using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;

namespace Corvane.Game.Online;

/// <summary>
/// Whether the breaking-change notice applies to this version, from a remote text naming a window of versions:
/// {"from":"a.b.c","to":"a.b.c","enable":"true"}. Nothing feeds it a value after a fetch and nothing reads the flag,
/// so it keeps its starting value, true.
/// </summary>
public sealed class ShowDynamicBreakingChangeController : Behaviour
{
    public const string KeyShowDynamicBreakingChangeControl = "show_dynamic_breaking_change";

    public static ShowDynamicBreakingChangeController? Instance { get; private set; }

    public bool IsShowDynamicBreakingChangeFromRemoteConfig = true;
    bool hasCallBack;

    protected override void Awake()
    {
        if (Instance is { } first && first && !first.IsDestroyed && first.SceneObject.World == SceneObject.World)
            return;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        RemoteConfigFromCloud.OnFetchComplete -= OnFetchComplete;
        if (Instance == this)
            Instance = null;
    }

    protected override void Start()
    {
        hasCallBack = false;
        if (RemoteConfigFromCloud.Instance is { } remote && remote.IsFetchComplete())
            return;
        RemoteConfigFromCloud.OnFetchComplete += OnFetchComplete;
    }

    public void OnFetchComplete()
    {
        RemoteConfigFromCloud.OnFetchComplete -= OnFetchComplete;
        hasCallBack = true;
    }

    protected override void Update()
    {
        if (!hasCallBack)
            return;
        hasCallBack = false;
        ProcessFetchComplete();
    }

    /// <summary>No step follows a fetch.</summary>
    public void ProcessFetchComplete() { }

    /// <summary>On only for a well-formed window, switched on, that holds this version (ends included).</summary>
    public void Pri_ParseRemoteData(string configString, string? appVersion = null)
    {
        IsShowDynamicBreakingChangeFromRemoteConfig = RemoteVersionWindow.Holds(
            configString,
            appVersion ?? BuildInfo.BuildVersion
        );
    }
}
