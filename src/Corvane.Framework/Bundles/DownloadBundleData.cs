using Corvane.Engine;
using Corvane.Engine.Assets;

namespace Corvane.Framework.Bundles;

/// <summary>The download record of one bundle, kept by the bundle system for the life of the process.</summary>
public sealed class DownloadBundleData
{
    public const string HashKeySuffix = "_Hash128";

    static bool isInitInternalHash;
    static Hash128 internalHash;

    /// <summary>The bundle-list entry; set when a manifest names a bundle that the list holds.</summary>
    public BundleInfo? BundleInfo;

    public BundleDownloadState DownloadState;

    /// <summary>The callback of the latest request.</summary>
    public CallBackDownloadDoneOneBundle? CallBackFunc;

    /// <summary>The note of the latest request, handed back to the callback and matched by cancels.</summary>
    public string CallBackNote = "";

    public readonly string Name;

    /// <summary>The preference key of the saved hash.</summary>
    public readonly string KeyHash;

    /// <summary>The manifest's hash.</summary>
    internal Hash128 _hash;

    float bundleSizeMB = -1;
    float downloadProgress;
    AssetBundle? assetBundle;

    public DownloadBundleData(string name)
    {
        Name = name;
        KeyHash = name + HashKeySuffix;
    }

    /// <summary>
    /// Internal bundles share one hash made from the build number, so each build stores them afresh; every other
    /// bundle has the manifest's hash.
    /// </summary>
    public Hash128 Hash
    {
        get
        {
            if (!IsInternal)
                return _hash;
            if (!isInitInternalHash && BundleSystem.BuildNumber != 0)
            {
                internalHash = new Hash128(0, 0, 0, unchecked((uint)BundleSystem.BuildNumber));
                isInitInternalHash = true;
            }
            return isInitInternalHash ? internalHash : default;
        }
    }

    public bool IsInternal => BundleInfo?.StoreType == BundleStoreType.INTERNAL;

    /// <summary>The hash of the version saved last; the zero hash when none was saved.</summary>
    public Hash128 CachedHash
    {
        get => Hash128.Parse(BundleSystem.Prefs.GetString(KeyHash));
        set => BundleSystem.Prefs.SetString(KeyHash, value.ToString());
    }

    /// <summary>In cache-first mode any saved version counts; otherwise only the manifest's.</summary>
    public bool IsCached
    {
        get
        {
            var saved = CachedHash;
            return BundleSystem.IsLoadCacheFirst ? saved.IsValid : saved.IsValid && saved == Hash;
        }
    }

    public BundleInfo? BundleInfoGO
    {
        get
        {
            if (BundleInfo is null)
                Log.Error("BundleInfo " + Name + " is NULL!!");
            return BundleInfo;
        }
    }

    public bool IsReady => IsInternal || IsCached || AssetBundle is not null;

    /// <summary>
    /// The loaded bundle. Outside cache-first mode a loaded network bundle whose saved version is no longer the
    /// manifest's is unloaded here (its taken objects kept), so the next request fetches the new one.
    /// </summary>
    public AssetBundle? AssetBundle
    {
        get
        {
            if (assetBundle is not null && !IsInternal && !BundleSystem.IsLoadCacheFirst && CachedHash != Hash)
            {
                Log.Info("Unload " + Name);
                Unload(unloadAllObjects: false);
                DownloadState = BundleDownloadState.NONE;
                return null;
            }
            return assetBundle;
        }
        set
        {
            assetBundle = value;
            if (value is null)
                downloadProgress = 0;
        }
    }

    public bool IsDownloaded => DownloadState == BundleDownloadState.SUCCESS;

    public bool IsDownloading => DownloadState is BundleDownloadState.IN_QUEUE or BundleDownloadState.DOWNLOADING;

    public float BundleSizeMB
    {
        get
        {
            if (bundleSizeMB <= 0)
                bundleSizeMB = BundleInfo is null ? 0 : BundleInfo.Size / 1048576f;
            return bundleSizeMB;
        }
    }

    /// <summary>0 to 1; 1 whenever the bundle is ready.</summary>
    public float DownloadProgress
    {
        get => IsReady ? 1 : downloadProgress;
        set => downloadProgress = value;
    }

    public float DownloadedSizeMB => DownloadProgress * BundleSizeMB;

    public bool CheckState(BundleDownloadState state) => DownloadState == state;

    public void StartCallback()
    {
        if (CallBackFunc is null)
            return;
        try
        {
            CallBackFunc(CallBackNote, Name);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Bundle callback of " + Name);
        }
    }

    /// <summary>Forgets the loaded bundle; with <paramref name="unloadAllObjects"/> the assets built from it are dropped too.</summary>
    internal void Unload(bool unloadAllObjects)
    {
        if (assetBundle is not null && unloadAllObjects)
            foreach (var path in assetBundle.AssetPaths)
                Assets.Unload(path);
        AssetBundle = null;
    }

    internal static void ResetInternalHash()
    {
        isInitInternalHash = false;
        internalHash = default;
    }
}
