using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Newtonsoft.Json;

namespace Corvane.Framework.Bundles;

// The start-up check: built-in list and manifest first, then the network's version file, list and manifest.
public sealed partial class BundleSystem
{
    public const string BundleInfoHashKey = "bundle_info_hash";
    public const string BundleInfoDataKey = "bundle_info_data";
    public const string BundleManifestHashKey = "bundle_manifest_hash";
    public const string BundleManifestDataKey = "bundle_manifest_data";

    /// <summary>A developer override of the data version in the version file's address.</summary>
    public const string FakeCdnUrlVersionKey = "fakeCdnUrlVersionKey";

    static readonly JsonSerializerSettings Json = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    static string Ext => ConfigGame.Instance.Bundle_Ext;

    /// <summary>Starts the check when the system is not ready and none runs; <paramref name="isForce"/> first clears readiness.</summary>
    public void InitCheckingSystem(bool isForce)
    {
        if (isForce)
            readyProperty.Value = false;
        if (!IsReady && checkingState != CHECKING_STATE.DOING)
            StartRoutine(CheckSystemReady());
    }

    /// <summary>
    /// One run of the check. It always ends in DONE, also when a step throws, because the hub's start-up waits for
    /// it.
    /// </summary>
    IEnumerator<object?> CheckSystemReady()
    {
        checkingState = CHECKING_STATE.DOING;
        try
        {
            if (localCDNLoadState == CHECKING_STATE.NONE)
            {
                localCDNLoadState = CHECKING_STATE.DOING;
                try
                {
                    LoadInfoFromResources();
                    ParseDataVersion();
                }
                finally
                {
                    localCDNLoadState = CHECKING_STATE.DONE;
                }
            }
            if (IsReady || localCDNLoadState != CHECKING_STATE.DONE)
                yield break;

            BundleVersion? fetched = null;
            var version = DownloadBundleServerVersion(v => fetched = v);
            while (version.MoveNext())
                yield return null;
            bundleVersion = fetched ?? ReadBuiltIn<BundleVersion>(bundle_server_version) ?? new BundleVersion();
            Log.Info("Bundle Ver: " + bundleVersion.version);
            FullURL = serverURL + "/" + bundleVersion.version;
            Log.Info("CDN Url = " + FullURL);

            if (!IsReady)
            {
                var list = DownloadAndParseBundleInfoFromCdnAsync();
                while (list.MoveNext())
                    yield return null;
                var manifestStep = DownloadAndParseManifestBundleFromCdnAsync();
                while (manifestStep.MoveNext())
                    yield return null;
                readyProperty.Value = true;
            }
            Log.Info("this.lastestURL = " + FullURL);
        }
        finally
        {
            checkingState = CHECKING_STATE.DONE;
        }
    }

    /// <summary>Real seconds between two refreshes of the version in force.</summary>
    public const double RefreshIntervalSeconds = 600;

    /// <summary>
    /// Every ten minutes of real time, fetches the version file and, when one came, brings its list and manifest
    /// into force. Runs for the life of the process.
    /// </summary>
    public void StartAutoCheckAndRefreshManifestData() => StartRoutine(AutoCheckAndRefresh());

    IEnumerator<object?> AutoCheckAndRefresh()
    {
        while (true)
        {
            double until = Time.RealtimeSinceStartup + RefreshIntervalSeconds;
            while (Time.RealtimeSinceStartup < until)
                yield return null;
            BundleVersion? fetched = null;
            var version = DownloadBundleServerVersion(v => fetched = v);
            while (version.MoveNext())
                yield return null;
            if (fetched is null)
                continue;
            bundleVersion = fetched;
            FullURL = serverURL + "/" + bundleVersion.version;
            var list = DownloadAndParseBundleInfoFromCdnAsync();
            while (list.MoveNext())
                yield return null;
            var manifestStep = DownloadAndParseManifestBundleFromCdnAsync();
            while (manifestStep.MoveNext())
                yield return null;
        }
    }

    /// <summary>Puts the built-in bundle list and manifest in force.</summary>
    public void LoadInfoFromResources()
    {
        bundlesConfigDic = ParseBundleList(ReadBuiltInText(BundlesConfig)) ?? new(StringComparer.Ordinal);
        ParseManifestAssetBundle(ReadBuiltInText(manifest));
    }

    void ParseDataVersion()
    {
        if (dataVersion is not null)
            return;
        dataVersion = ReadBuiltIn<DataVersion>(DataVersions) ?? new DataVersion();
        if (FullURL.Length > 0 && dataVersion.dataVersion.Length > 0 && FullURL.Contains(dataVersion.dataVersion))
            Log.Error("Da ton tai dataVersion " + dataVersion.dataVersion + " ben trong lastestURL " + FullURL);
        FullURL = serverURL + "/" + dataVersion.dataVersion; // provisional until the version file is known
    }

    /// <summary>Applies a manifest text to the records; false, with nothing changed, when it does not read.</summary>
    public bool ParseManifestAssetBundle(string jsonText)
    {
        if (ReadManifest(jsonText) is not { } parsed)
            return false;
        ManifestFile = parsed;
        foreach (var entry in parsed.Data)
        {
            var record = GetBundleData(entry.Name);
            if (bundlesConfigDic.TryGetValue(entry.Name, out var info))
            {
                info.Size = (int)entry.Size;
                record.BundleInfo = info;
            }
            record._hash = Hash128.Parse(entry.Hash128);
        }
        return true;
    }

    /// <summary>The manifest, or null when the text is not one (every entry named and hashed in 32 digits).</summary>
    static ManifestFile? ReadManifest(string text)
    {
        var parsed = Deserialize<ManifestFile>(text, "manifest");
        if (parsed?.Data is null)
            return null;
        foreach (var entry in parsed.Data)
        {
            if (entry is null || string.IsNullOrEmpty(entry.Name) || !Hash128.TryParse(entry.Hash128, out _))
            {
                Log.Error("The manifest has an entry without a name or a 32-digit hash.");
                return null;
            }
        }
        return parsed;
    }

    /// <summary>The bundle list, or null when the text is not one.</summary>
    static Dictionary<string, BundleInfo>? ParseBundleList(string text)
    {
        var parsed = Deserialize<Dictionary<string, BundleInfo>>(text, "bundle list");
        if (parsed is null)
            return null;
        var list = new Dictionary<string, BundleInfo>(StringComparer.Ordinal);
        foreach (var (name, info) in parsed)
        {
            if (info is null)
            {
                Log.Error("The bundle list has no entry for " + name + ".");
                return null;
            }
            list[name] = info;
        }
        return list;
    }

    static T? Deserialize<T>(string text, string what)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Json);
        }
        catch (JsonException e)
        {
            Log.Error($"The {what} does not read: {e.Message}");
            return null;
        }
    }

    /// <summary>A built-in text: a registered asset, else the content file (read afresh; it is read once per start).</summary>
    static string ReadBuiltInText(string name)
    {
        string path = BuiltInFolder + name + ".json";
        return (Assets.IsRegistered(path) ? Assets.Load<string>(path) : Assets.ReadText(path)) ?? "";
    }

    static T? ReadBuiltIn<T>(string name)
        where T : class => Deserialize<T>(ReadBuiltInText(name), name);

    /// <summary>The conventions' test of a downloaded text: not empty, and JSON-like at one end.</summary>
    static bool LooksLikeJson(string text) => text.Length > 0 && (text.StartsWith('{') || text.EndsWith('}'));

    string VersionFileUrl()
    {
        string folder = Prefs.GetString(FakeCdnUrlVersionKey);
        if (folder.Length == 0)
            folder = dataVersion?.dataVersion ?? "";
        return serverURL + "/" + folder + "/" + bundle_server_version + Ext;
    }

    /// <summary>A GET raced against 5.5 s of game time; its text is empty on any failure.</summary>
    internal static TextDownload ExecuteGetTextFileAsync(string url) => new(Host.Transport, url);

    static IEnumerator<object?> Await(TextDownload download)
    {
        while (!download.IsDone)
        {
            yield return null;
            download.Poll(Time.DeltaTime);
        }
    }

    /// <summary>Fetches the version file; hands over null when it is missing, failed or not JSON.</summary>
    IEnumerator<object?> DownloadBundleServerVersion(Action<BundleVersion?> done)
    {
        if (IsOffline())
        {
            done(null);
            yield break;
        }
        string url = VersionFileUrl();
        var download = ExecuteGetTextFileAsync(url);
        var wait = Await(download);
        while (wait.MoveNext())
            yield return null;
        string text = download.Text;
        if (!LooksLikeJson(text))
        {
            Log.Error("DownloadBundleServerVersion null data: " + url);
            done(null);
            yield break;
        }
        BundleVersion? version = null;
        try
        {
            version = JsonConvert.DeserializeObject<BundleVersion>(text, Json);
        }
        catch (JsonException e)
        {
            Log.Error("DownloadBundleServerVersion fail -> " + e.Message);
        }
        done(version);
    }

    /// <summary>Brings the bundle list of the version in force: the stored copy under its hash, else the network's.</summary>
    IEnumerator<object?> DownloadAndParseBundleInfoFromCdnAsync() =>
        StoredOrFetched(
            BundleInfoHashKey,
            BundleInfoDataKey,
            bundleVersion.bundleInfoHash,
            FullURL + "/BundlesConfig.json",
            static (system, text) =>
            {
                if (ParseBundleList(text) is not { } list)
                    return false;
                system.bundlesConfigDic = list;
                return true;
            }
        );

    /// <summary>The same for the manifest, which goes through <see cref="ParseManifestAssetBundle"/>.</summary>
    IEnumerator<object?> DownloadAndParseManifestBundleFromCdnAsync()
    {
        var record = GetBundleData(manifest);
        return StoredOrFetched(
            BundleManifestHashKey,
            BundleManifestDataKey,
            bundleVersion.manifestHash,
            FullURL + "/" + record.Name + Ext,
            static (system, text) => system.ParseManifestAssetBundle(text)
        );
    }

    /// <summary>
    /// The stored text is used when its hash is the version's and it still reads. Otherwise both keys go, and a
    /// fetched text is stored only after it has been read and applied, so a bad one cannot come back at the next
    /// start.
    /// </summary>
    IEnumerator<object?> StoredOrFetched(
        string hashKey,
        string dataKey,
        string hash,
        string url,
        Func<BundleSystem, string, bool> apply
    )
    {
        var prefs = Prefs;
        if (prefs.GetString(hashKey) == hash && prefs.HasKey(dataKey))
        {
            if (apply(this, prefs.GetString(dataKey)))
                yield break;
            Log.Error("The stored copy under " + dataKey + " does not read; it is fetched again.");
        }
        prefs.DeleteKey(hashKey);
        prefs.DeleteKey(dataKey);
        var download = ExecuteGetTextFileAsync(url);
        var wait = Await(download);
        while (wait.MoveNext())
            yield return null;
        string text = download.Text;
        if (!LooksLikeJson(text) || !apply(this, text))
            yield break; // the one in force stays
        prefs.SetString(hashKey, hash);
        prefs.SetString(dataKey, text);
    }
}
