using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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

    /// <summary>
    /// True only for a window with all three members, both ends well formed, "to" not below "from", "enable" exactly
    /// "true", and this version inside it, ends included. A text that is not JSON counts as one without the members.
    /// </summary>
    public void Pri_ParseRemoteData(string configString, string? appVersion = null)
    {
        IsShowDynamicBreakingChangeFromRemoteConfig = false;
        JObject? value;
        try
        {
            value = string.IsNullOrWhiteSpace(configString) ? null : JToken.Parse(configString) as JObject;
        }
        catch (JsonException)
        {
            return;
        }
        if (
            value is null
            || value["from"] is not JValue from
            || value["to"] is not JValue to
            || value["enable"] is not JValue enable
        )
            return;
        int low = MainGame.ConvertStringVersionToInt(from.ToString());
        int high = MainGame.ConvertStringVersionToInt(to.ToString());
        int cur = MainGame.ConvertStringVersionToInt(appVersion ?? BuildInfo.BuildVersion);
        IsShowDynamicBreakingChangeFromRemoteConfig =
            low > 0 && high > 0 && high >= low && enable.ToString() == "true" && low <= cur && cur <= high;
    }
}
