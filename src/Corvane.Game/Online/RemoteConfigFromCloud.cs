/*
 * Fetches remote settings and serves them by key. Initiation or Pri_ServerCloudInitCallback only
 * sets a flag; the next Update picks the settings service and starts the fetch, and Fetched
 * records the outcome, raises the matching static event and starts listening for later updates.
 * The getters consult the service only after a successful fetch. Because the events are static,
 * subscriptions can outlast the component until ResetStatics clears them.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Game.Online;

/// <summary>
/// The remote configuration: fetched once per process, announced through static events, listened to for realtime
/// updates, and read by key. Every reader keeps its own defaults while nothing has been fetched.
/// </summary>
public sealed class RemoteConfigFromCloud : Behaviour
{
    public static RemoteConfigFromCloud? Instance { get; private set; }

    public static event Action? OnFetchComplete;
    public static event Action? OnFetchFailed;
    public static event Action<IReadOnlyCollection<string>>? OnConfigUpdateRealtime;

    bool cloudAppInitiated;
    bool remoteConfigFetched;
    bool remoteConfigFetchedFail;
    bool hasCallback;
    IRemoteSettings? cloudRemoteConfigInstance;

    /// <summary>Forgets the process-wide events, as a new process starts.</summary>
    internal static void ResetStatics()
    {
        OnFetchComplete = null;
        OnFetchFailed = null;
        OnConfigUpdateRealtime = null;
    }

    protected override void Awake() => Instance = this;

    /// <summary>Requests the one fetch of the process; it starts on the next frame.</summary>
    public void Initiation() => hasCallback = true;

    public void Pri_ServerCloudInitCallback() => hasCallback = true;

    public bool IsFetchComplete() => cloudAppInitiated && remoteConfigFetched;

    public bool IsFetchFail() => cloudAppInitiated && remoteConfigFetchedFail;

    /// <summary>
    /// True after either outcome, so a waiter can stop waiting even when the fetch failed.
    /// </summary>
    public bool IsFetchDone() => cloudAppInitiated && (remoteConfigFetched || remoteConfigFetchedFail);

    public bool IsRemoteConfigHasKey(string key)
    {
        if (string.IsNullOrEmpty(key) || !IsFetchComplete() || cloudRemoteConfigInstance is null)
            return false;
        foreach (string k in cloudRemoteConfigInstance.Keys)
            if (k == key)
                return true;
        return false;
    }

    public int GetRemoteConfigINT(string key, int defaultOut)
    {
        if (!IsFetchComplete())
            return defaultOut;
        if (!IsRemoteConfigHasKey(key) || !cloudRemoteConfigInstance!.TryGetString(key, out string text))
        {
            Log.Error($"No key {key} found.");
            return defaultOut;
        }
        // Text that is not a plain integer gives 0, not defaultOut: "-5" gives -5, while " 5",
        // "1,000" and "3000000000", which exceeds an int, give 0.
        int value = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : 0;
        Log.Info($"[Remote_Config] key = {key}; intValue = {value}");
        return value;
    }

    /// <summary>
    /// Empty text is returned both before a successful fetch and for an unknown key; only the
    /// second is logged.
    /// </summary>
    public string GetRemoteConfigSTRING(string key)
    {
        if (!IsFetchComplete())
            return "";
        if (IsRemoteConfigHasKey(key) && cloudRemoteConfigInstance!.TryGetString(key, out string text))
            return text;
        Log.Info($"No key {key} found.");
        return "";
    }

    protected override void Update()
    {
        if (!hasCallback)
            return;
        // Cleared first, so several requests before this frame start one fetch.
        hasCallback = false;
        cloudAppInitiated = true;
        cloudRemoteConfigInstance = PlatformOf(SceneObject.World);
        Log.Info("RemoteConfig Fetching data...");
        var world = SceneObject.World;
        Task<bool> fetch;
        try
        {
            fetch = cloudRemoteConfigInstance.FetchAsync();
        }
        catch (Exception e)
        {
            // A throw from the call itself becomes a failed task, so it takes the same path
            // through Fetched.
            fetch = Task.FromException<bool>(e);
        }
        // A finished task is handled in this frame. Otherwise the continuation may run on another
        // thread, so it posts Fetched to the world captured above.
        if (fetch.IsCompleted)
            Fetched(fetch);
        else
            fetch.ContinueWith(
                t => world.Post(() => Fetched(t)),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    /// <summary>The world's remote settings; the local file of the data folder when the host gave none.</summary>
    static IRemoteSettings PlatformOf(World world)
    {
        if (world.GetService<IRemoteSettings>() is { } given)
            return given;
        var local = new LocalRemoteSettings(world.RequireService<HostContext>().DataFolder);
        world.SetService<IRemoteSettings>(local);
        return local;
    }

    void Fetched(Task<bool> fetch)
    {
        // The fetch can end after the component was destroyed; then no flag, event or new
        // subscription follows.
        if (IsDestroyed)
            return;
        // The status is checked first because GetResult throws on a faulted or cancelled task. A
        // task that ran but returned false also counts as failed.
        if (fetch.Status == TaskStatus.RanToCompletion && fetch.GetAwaiter().GetResult())
        {
            Log.Info("Fetch completed successfully!");
            // Set before the event, so handlers can already read values.
            remoteConfigFetched = true;
            OnFetchComplete?.Invoke();
        }
        else
        {
            Log.Info("Fetch failed for unknown reason");
            remoteConfigFetchedFail = true;
            OnFetchFailed?.Invoke();
        }
        SetupRealtimeListenForUpdate();
    }

    void SetupRealtimeListenForUpdate()
    {
        if (cloudRemoteConfigInstance is null)
            return;
        // Removing first keeps a single registration when Fetched runs more than once.
        cloudRemoteConfigInstance.Updated -= OnRealtimeUpdate;
        cloudRemoteConfigInstance.Updated += OnRealtimeUpdate;
    }

    void OnRealtimeUpdate(IReadOnlyCollection<string> keys, string? error)
    {
        Log.Info("RemoteConfig: an update arrived");
        if (error is not null)
        {
            Log.Info($"Error occurred while listening: {error}");
            return;
        }
        Log.Info("Updated keys: " + string.Join(", ", keys));
        var world = SceneObject.World;
        // Subscribers are looked up when the posted action runs, not when the update arrives.
        world.Post(() => OnConfigUpdateRealtime?.Invoke(keys));
    }

    protected override void OnDestroy()
    {
        if (cloudRemoteConfigInstance is not null)
            cloudRemoteConfigInstance.Updated -= OnRealtimeUpdate;
        // Another component's Awake may have taken over Instance since, and that one must not be
        // cleared.
        if (Instance == this)
            Instance = null;
    }
}
