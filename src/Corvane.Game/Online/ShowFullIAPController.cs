using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;

namespace Corvane.Game.Online;

/// <summary>
/// A remote switch that turns the full shop on for a window of app versions: {"from":"a.b.c","to":"a.b.c",
/// "enable":"true"}. Nothing feeds it a value or reads the flag yet.
/// </summary>
public sealed class ShowFullIAPController : Behaviour
{
    public static ShowFullIAPController? Instance { get; private set; }

    public bool IsShowFullIAPFromRemoteConfig;
    public string KeyShowFullIAPControl = "";
    bool hasCallBack;

    protected override void Awake()
    {
        if (Instance is { } first && first && !first.IsDestroyed && first.SceneObject.World == SceneObject.World)
            return;
        Instance = this;
    }

    protected override void Start()
    {
        if (RemoteConfigFromCloud.Instance is { } remote && remote.IsFetchComplete())
            return;
        RemoteConfigFromCloud.OnFetchComplete += OnFetched;
    }

    void OnFetched()
    {
        RemoteConfigFromCloud.OnFetchComplete -= OnFetched;
        hasCallBack = true;
    }

    protected override void Update()
    {
        if (!hasCallBack)
            return;
        hasCallBack = false;
        ProcessFetchComplete();
    }

    void ProcessFetchComplete() { }

    /// <summary>On only for a well-formed window, switched on, that holds this build's version (ends included).</summary>
    public void Pri_ParseRemoteData(string configString)
    {
        IsShowFullIAPFromRemoteConfig = RemoteVersionWindow.Holds(configString, BuildInfo.BuildVersion);
    }
}
