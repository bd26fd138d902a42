using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Bundles;

// Requests, the queue, transfers and unloading.
public sealed partial class BundleSystem
{
    /// <summary>The request by name; null, with nothing started or called back, for a name without a record.</summary>
    public DownloadBundleData? Download(
        string bundleName,
        CallBackDownloadDoneOneBundle? callBackFunc,
        string callBackNote
    ) => bundlesDataDic.TryGetValue(bundleName, out var data) ? Download(data, callBackFunc, callBackNote) : null;

    /// <summary>
    /// Answers a loaded bundle at once, starts an internal or cached one at once, and queues the rest. Null for no
    /// record or one already transferring (whose end will call the new callback).
    /// </summary>
    public DownloadBundleData? Download(
        DownloadBundleData? bundleData,
        CallBackDownloadDoneOneBundle? callBackFunc,
        string callBackNote
    )
    {
        InitCheckingSystem(false);
        if (bundleData is null)
            return null;
        bundleData.CallBackFunc = callBackFunc;
        bundleData.CallBackNote = callBackNote;
        if (bundleData.AssetBundle is not null)
        {
            bundleData.StartCallback();
            return bundleData;
        }
        if (bundleData.DownloadState == BundleDownloadState.DOWNLOADING)
            return null;
        if (listDownloadingBundleData.Contains(bundleData))
            return bundleData;
        if (bundleData.IsReady)
        {
            StartRoutine(DownloadBundleAsyncHighPriority(bundleData));
            return bundleData;
        }
        bundleData.DownloadState = BundleDownloadState.IN_QUEUE;
        listDownloadingBundleData.Add(bundleData);
        return bundleData;
    }

    /// <summary>Takes a queued request out when its note matches; a running transfer still ends and calls back.</summary>
    public void CancelDownload(string bundleName, string callBackNote)
    {
        var data = GetBundleData(bundleName);
        if (!listDownloadingBundleData.Contains(data) || data.CallBackNote != callBackNote)
            return;
        listDownloadingBundleData.Remove(data);
        data.DownloadState = BundleDownloadState.NONE;
        Log.Info("Cancel download: " + bundleName);
    }

    public void SetPause(bool isPause) => PauseDownloading = isPause;

    /// <summary>Unloads every loaded bundle, with the assets built from it, except listed ones that have bundle info.</summary>
    public void ClearAndUnloadBundle_All(IReadOnlyCollection<string>? excludeList)
    {
        foreach (var data in bundlesDataDic.Values)
        {
            if (data.AssetBundle is null || data.BundleInfo is not null && excludeList?.Contains(data.Name) == true)
                continue;
            Log.Info($"Unload Bundle bundleName = {data.Name}; isForceUnload = True");
            data.Unload(unloadAllObjects: true);
            data.DownloadState = BundleDownloadState.NONE;
        }
    }

    public void ClearAndUnloadBundle_FromList(IReadOnlyList<string> includeList, bool isForceUnload)
    {
        foreach (var name in includeList)
        {
            if (!bundlesDataDic.TryGetValue(name, out var data) || data.AssetBundle is null || data.BundleInfo is null)
                continue;
            Log.Info($"Unload Bundle bundleName = {name}; isForceUnload = {isForceUnload}");
            data.Unload(isForceUnload);
            data.DownloadState = BundleDownloadState.NONE;
        }
    }

    /// <summary>Whether a transfer takes the version saved last from the cache, in cache-first mode.</summary>
    public bool IsLoadCache(DownloadBundleData bundleData, string url) =>
        IsLoadCacheFirst
        && bundleData.BundleInfo is not null
        && !bundleData.IsInternal
        && Cache.IsVersionCached(bundleData.Name, bundleData.CachedHash);

    /// <summary>The greatest cached version of the name by the text of its hash; the zero hash when none.</summary>
    public static Hash128 GetMaxHashCache(string bundleName)
    {
        Hash128 max = default;
        if (Instance is not { } system)
            return max;
        foreach (var hash in system.Cache.GetCachedVersions(bundleName))
            if (string.CompareOrdinal(hash.ToString(), max.ToString()) > 0)
                max = hash;
        return max;
    }

    /// <summary>The queue step: starts queued transfers while fewer than <see cref="TotalDownloadingBundle"/> run.</summary>
    public void UpdateTasks()
    {
        if (checkingState != CHECKING_STATE.DONE || PauseDownloading)
            return;
        for (int i = 0; i < listDownloadingBundleData.Count; i++)
        {
            var data = listDownloadingBundleData[i];
            switch (data.DownloadState)
            {
                case BundleDownloadState.FAIL or BundleDownloadState.SUCCESS or BundleDownloadState.NONE:
                    listDownloadingBundleData.RemoveAt(i--);
                    break;
                case BundleDownloadState.IN_QUEUE when currentDownloadBundle <= TotalDownloadingBundle - 1:
                    data.DownloadState = BundleDownloadState.DOWNLOADING;
                    StartRoutine(DownloadBundleAsync(data));
                    break;
            }
        }
    }

    /// <summary>A ready bundle skips the queue; the cache on disk is always ready, so it starts at once.</summary>
    IEnumerator<object?> DownloadBundleAsyncHighPriority(DownloadBundleData bundleData)
    {
        bundleData.DownloadState = BundleDownloadState.DOWNLOADING;
        return DownloadBundleAsync(bundleData);
    }

    /// <summary>Chooses the address and the version to fetch, then runs the transfer.</summary>
    IEnumerator<object?> DownloadBundleAsync(DownloadBundleData bundleData)
    {
        string name = bundleData.Name;
        if (!BundleCache.IsSafeName(name))
        {
            Log.Error("Refused bundle name that is not a plain file name: " + name);
            bundleData.DownloadState = BundleDownloadState.FAIL;
            bundleData.StartCallback();
            return Done();
        }
        bool isInternal = bundleData.IsInternal;
        string file = name + Ext;
        string address = isInternal ? StreamingAssetsFolder + "/" + file : FullURL + "/" + Uri.EscapeDataString(file);
        Hash128 hash;
        bool isNewest;
        if (IsLoadCache(bundleData, address))
        {
            hash = bundleData.CachedHash;
            isNewest = false;
        }
        else if (IsLoadCacheFirst && bundleData.BundleInfo is not null && !isInternal && bundleData.CachedHash.IsValid)
        {
            hash = bundleData.CachedHash;
            isNewest = false;
        }
        else
        {
            hash = bundleData.Hash;
            isNewest = true;
        }
        Log.Info($"get bundle from {address} -> new = {isNewest}, hash = {hash} ");
        return ExcuteDownloadBundleAsync(address, hash, bundleData, isNewest);
    }

    static IEnumerator<object?> Done()
    {
        yield break;
    }

    /// <summary>
    /// One transfer, stepped once a frame: the cache's copy of the version when it has one, else the network's file,
    /// which must match the manifest's hash. No progress for <see cref="ExpireTimeInSecond"/> s of frame time fails it.
    /// </summary>
    IEnumerator<object?> ExcuteDownloadBundleAsync(
        string url,
        Hash128 hash,
        DownloadBundleData bundleData,
        bool isNewest
    )
    {
        string name = bundleData.Name;
        Log.Info($"Start Download bundle = {name}; url = {url}");
        bundleData.DownloadState = BundleDownloadState.DOWNLOADING;
        currentDownloadBundle += 1;
        bool counted = true;
        try
        {
            byte[]? bytes = null;
            string? error = null;
            bool fromNetwork = false;
            if (bundleData.IsInternal)
            {
                bytes = Assets.ReadBytes(url);
                error = bytes is null ? "missing from the game's files" : null;
            }
            else if (Cache.Read(name, hash) is { } cached)
                bytes = cached;
            else if (!bundleData.Hash.IsValid)
                error = "the manifest gives it no hash";
            else
            {
                var transfer = new BundleTransfer(Host.Transport, url, bundleData.BundleInfo?.Size ?? 0);
                transfer.Start();
                float stall = 0;
                float lastProgress = 0;
                while (true)
                {
                    yield return null;
                    transfer.Poll();
                    if (transfer.IsDone)
                        break;
                    bundleData.DownloadProgress = transfer.Progress;
                    if (transfer.Progress != lastProgress)
                    {
                        lastProgress = transfer.Progress;
                        stall = 0;
                        continue;
                    }
                    stall += Time.DeltaTime;
                    if (stall < ExpireTimeInSecond)
                        continue;
                    // One transfer ended: the others still running keep their places in the count.
                    currentDownloadBundle -= 1;
                    counted = false;
                    transfer.Abort();
                    if (bundleData.DownloadState != BundleDownloadState.SUCCESS)
                    {
                        bundleData.DownloadState = BundleDownloadState.FAIL;
                        bundleData.StartCallback();
                        Log.Warning($"Time Out  bundle = {name}; url = {url}");
                    }
                    yield break;
                }
                error = transfer.Error;
                bytes = transfer.Body;
                fromNetwork = true;
                if (error is null && bytes is not null && Hash128.Of(bytes) != bundleData.Hash)
                {
                    error = $"its bytes do not match the manifest's hash {bundleData.Hash}";
                    bytes = null;
                }
                if (error is null && bytes is not null)
                {
                    // What the network sends is the manifest's version, whichever version was asked for, so it is
                    // saved as such.
                    hash = bundleData.Hash;
                    isNewest = true;
                }
            }
            currentDownloadBundle -= 1;
            counted = false;

            if (error is not null)
            {
                Log.Warning($"Network error: bundle {name}; url = {url}; {error}");
                if (bundleData.DownloadState != BundleDownloadState.SUCCESS)
                {
                    bundleData.DownloadState = BundleDownloadState.FAIL;
                    bundleData.StartCallback();
                }
                yield break;
            }
            if (bundleData.AssetBundle is not null)
            {
                Log.Info($"Done but another done = {name}; url = {url}");
                bundleData.DownloadState = BundleDownloadState.SUCCESS; // the bundle is loaded: say so
                bundleData.StartCallback();
                yield break;
            }
            var bundle = ReadBundle(bytes!, name);
            if (bundle is null)
            {
                Log.Warning($"Unknown Error bundle = {name}; url = {url}");
                if (bundleData.DownloadState != BundleDownloadState.SUCCESS)
                {
                    bundleData.DownloadState = BundleDownloadState.FAIL;
                    bundleData.StartCallback();
                }
                yield break;
            }
            // A full or read-only disk keeps the bundle in memory only; its version is then not recorded as saved.
            bool kept = !fromNetwork || TryCache(() => Cache.Store(name, hash, bytes!), name);
            Log.Info($"Download success: {name}; hash = {hash}; url = {url}");
            bundleData.AssetBundle = bundle;
            bundleData.DownloadState = BundleDownloadState.SUCCESS;
            if (isNewest && !bundleData.IsInternal && kept)
                bundleData.CachedHash = hash;
            bundleData.DownloadProgress = 1;
            bundleData.StartCallback();
            if (isNewest && !bundleData.IsInternal && kept)
                TryCache(() => Cache.ClearOtherCachedVersions(name, hash), name);
        }
        finally
        {
            if (counted)
                currentDownloadBundle -= 1;
            // A step that threw leaves no transfer running: end it as a failure, so that no wait hangs on it.
            if (bundleData.DownloadState == BundleDownloadState.DOWNLOADING)
            {
                bundleData.DownloadState = BundleDownloadState.FAIL;
                bundleData.StartCallback();
            }
        }
    }

    static bool TryCache(Func<bool> action, string name)
    {
        try
        {
            return action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cache cannot keep the bundle {name}: {e.Message}");
            return false;
        }
    }

    static bool TryCache(Action action, string name) =>
        TryCache(
            () =>
            {
                action();
                return true;
            },
            name
        );

    static AssetBundle? ReadBundle(byte[] bytes, string name)
    {
        try
        {
            return AssetBundle.FromJson(System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
        }
        catch (FormatException e)
        {
            Log.Warning($"The bundle {name} does not read: {e.Message}");
            return null;
        }
    }
}
