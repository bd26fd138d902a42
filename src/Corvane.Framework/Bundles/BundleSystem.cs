using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using R3;

namespace Corvane.Framework.Bundles;

/// <summary>
/// The content delivery system: which bundles exist, their hashes and sizes, where their files lie, their download
/// records, the download queue and the cache. Everything runs on the game loop, a step per frame.
/// </summary>
public sealed partial class BundleSystem : ISystem
{
    public const string bundle_server_version = "bundle_server_version";
    public const string BundlesConfig = "BundlesConfig";
    public const string DataVersions = "DataVersions";
    public const string manifest = "manifest";

    /// <summary>Seconds of frame time without progress after which a transfer fails.</summary>
    public const int ExpireTimeInSecond = 60;

    /// <summary>Most queued transfers running at once.</summary>
    public const int TotalDownloadingBundle = 5;

    /// <summary>Where the built-in list, manifest, version file and data version lie, under the content root.</summary>
    public const string BuiltInFolder = "Data/Bundles/";

    /// <summary>The files of internal bundles, under the content root.</summary>
    public const string StreamingAssetsFolder = "Data/Bundles/Internal";

    /// <summary>Prefer the version saved last over the manifest's; true until the first scene from the splash has loaded.</summary>
    public static bool IsLoadCacheFirst = true;

    /// <summary>The build number; start-up copies it from <see cref="BuildInfo"/> before the check runs.</summary>
    public static int BuildNumber;

    readonly ReactiveProperty<bool> readyProperty = new(false);
    readonly List<DownloadBundleData> listDownloadingBundleData = [];
    readonly Subject<DownloadBundleData> subject = new();
    readonly Dictionary<string, DownloadBundleData> bundlesDataDic = new(StringComparer.Ordinal);
    Dictionary<string, BundleInfo> bundlesConfigDic = new(StringComparer.Ordinal);
    readonly List<IEnumerator<object?>> routines = [];
    readonly List<IEnumerator<object?>> startedRoutines = [];
    bool steppingRoutines;
    string serverURL = "";
    DataVersion? dataVersion;
    BundleVersion bundleVersion = new();
    CHECKING_STATE checkingState;
    CHECKING_STATE localCDNLoadState;
    int currentDownloadBundle;
    BundleCache? cache;
    BundleSystemDriver? driver;

    public enum CHECKING_STATE
    {
        NONE = 0,
        DOING = 1,
        DONE = 2,
    }

    public BundleSystem() => Instance = this;

    public static BundleSystem? Instance { get; private set; }

    public bool IsReady => readyProperty.Value;

    public Observable<bool> OnSystemReady => readyProperty;

    /// <summary>The manifest parsed last.</summary>
    public ManifestFile ManifestFile { get; private set; } = new();

    /// <summary>The folder of the version in force, without a trailing "/".</summary>
    public string FullURL { get; private set; } = "";

    public bool PauseDownloading { get; private set; }

    /// <summary>Running transfers, high-priority ones included.</summary>
    internal int CurrentDownloadBundle => currentDownloadBundle;

    internal static Preferences Prefs => World.Current.RequireService<Preferences>();

    static HostContext Host => World.Current.RequireService<HostContext>();

    internal BundleCache Cache => cache ??= new BundleCache(Path.Combine(Host.DataFolder, "BundleCache"));

    /// <summary>Runs the routines and the queue step every frame, on an object that survives scene loads.</summary>
    public void Setup()
    {
        if (driver is not null)
            return;
        var world = World.Current;
        var holder = new SceneObject(world, "BundleSystem");
        world.KeepAlive(holder);
        driver = holder.AddComponent<BundleSystemDriver>();
        driver.System = this;
    }

    public IDisposable Subscribe(Observer<DownloadBundleData> observer) => subject.Subscribe(observer);

    public bool IsGetUrlComplete() => checkingState == CHECKING_STATE.DONE;

    public bool IsInternalReady => localCDNLoadState == CHECKING_STATE.DONE;

    /// <summary>
    /// The desktop reports no reachability of its own; a request that cannot go out fails and is handled like any
    /// other failure.
    /// </summary>
    public static bool IsOffline() => false;

    public void SetCDNServerURL(string newURL)
    {
        serverURL = newURL;
        Log.Info("SetCDNServerURL = " + newURL);
    }

    public Dictionary<string, BundleInfo> GetBundleConfig() => bundlesConfigDic;

    /// <summary>The record of the name, made and registered when there is none.</summary>
    public DownloadBundleData GetBundleData(string bundleName)
    {
        if (!bundlesDataDic.TryGetValue(bundleName, out var data))
        {
            data = new DownloadBundleData(bundleName);
            bundlesDataDic.Add(bundleName, data);
        }
        return data;
    }

    /// <summary>True when a record exists for the name and the bundle is internal, cached or loaded.</summary>
    public bool IsBundleReady(string bundleName) => bundlesDataDic.TryGetValue(bundleName, out var d) && d.IsReady;

    public bool IsBundleLoadedToMemory(string bundleName) =>
        bundlesDataDic.TryGetValue(bundleName, out var d) && d.DownloadState == BundleDownloadState.SUCCESS;

    public bool IsBundleDownloading(string bundleName) =>
        bundlesDataDic.TryGetValue(bundleName, out var d) && d.IsDownloading;

    /// <summary>A load that needs no network: not loaded, not under way, and internal or cached.</summary>
    public bool IsBundleCanBeDownloadFromCache(string bundleName) =>
        bundlesDataDic.TryGetValue(bundleName, out var d)
        && d.DownloadState != BundleDownloadState.SUCCESS
        && !d.IsDownloading
        && d.IsReady;

    /// <summary>The asset named like the bundle, else the one named <paramref name="resourceName"/>, else the first of type T.</summary>
    public static T? GetResource<T>(string bundleName, string resourceName)
        where T : class
    {
        if (Instance is not { } system || !system.bundlesDataDic.TryGetValue(bundleName, out var data))
        {
            Log.Error("Khong co bundle " + bundleName);
            return null;
        }
        if (data.AssetBundle is not { } bundle)
            return null;
        if (Named<T>(bundle, bundleName) is { } own)
            return own;
        if (resourceName.Length > 0)
            return Named<T>(bundle, resourceName);
        foreach (var path in bundle.AssetPaths)
            if (Assets.Load<object>(path) is T first)
                return first;
        return null;
    }

    /// <summary>The asset of the bundle whose path, or last path segment, is <paramref name="name"/>.</summary>
    static T? Named<T>(AssetBundle bundle, string name)
        where T : class
    {
        foreach (var path in bundle.AssetPaths)
        {
            int slash = path.LastIndexOf('/');
            bool matches = path == name || path.AsSpan(slash + 1).SequenceEqual(name);
            if (matches && Assets.Load<object>(path) is T asset)
                return asset;
        }
        return null;
    }

    internal void OnFrame()
    {
        StepRoutines();
        UpdateTasks();
    }

    /// <summary>Starts a step-per-frame routine: its first step runs now, the rest once a frame.</summary>
    void StartRoutine(IEnumerator<object?> routine)
    {
        if (!Step(routine))
            return;
        if (steppingRoutines)
            startedRoutines.Add(routine);
        else
            routines.Add(routine);
    }

    void StepRoutines()
    {
        steppingRoutines = true;
        try
        {
            int kept = 0;
            for (int i = 0; i < routines.Count; i++)
                if (Step(routines[i]))
                    routines[kept++] = routines[i];
            routines.RemoveRange(kept, routines.Count - kept);
        }
        finally
        {
            steppingRoutines = false;
            routines.AddRange(startedRoutines);
            startedRoutines.Clear();
        }
    }

    static bool Step(IEnumerator<object?> routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Bundle system");
            routine.Dispose();
            return false;
        }
    }

    /// <summary>What a new process starts with (a host that restarts the game in one process).</summary>
    internal static void ResetProcessState()
    {
        IsLoadCacheFirst = true;
        BuildNumber = 0;
        Instance = null;
        DownloadBundleData.ResetInternalHash();
        ConfigGame.Forget();
    }
}
