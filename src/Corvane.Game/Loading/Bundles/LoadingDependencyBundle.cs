using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;

namespace Corvane.Game.Loading.Bundles;

/// <summary>Loads a list of bundles from the cache into memory, reports each one and then marks itself all ready.</summary>
public sealed class LoadingDependencyBundle : Behaviour
{
    public List<string> bundleList = [];

    /// <summary>Bundles whose configuration objects are cached once all are loaded.</summary>
    public List<string> bundlesListFilter = [];

    /// <summary>When set, the component does not start by itself.</summary>
    public bool IsOutControl;

    /// <summary>One more bundle appended to the list at the start of a run.</summary>
    public string BundleAddition = "";

    /// <summary>True when the last run has finished.</summary>
    public bool IsAllReady;

    /// <summary>Raised with the name of every bundle of the list that is in memory at the end of a run.</summary>
    public event Action<string>? OnDownloadComplete;

    protected override void Start()
    {
        if (!IsAllReady && !IsOutControl)
            StartLoadingDependency();
    }

    public void StartLoadingDependency() => StartRoutine(LoaddependencyBundle());

    IEnumerator LoaddependencyBundle()
    {
        if (BundleAddition.Length > 0 && !bundleList.Contains(BundleAddition))
            bundleList.Add(BundleAddition);
        yield return Wait.EndOfFrame;
        while (BundleSystem.Instance is null)
            yield return Wait.EndOfFrame;
        while (BundleSystem.Instance is { } waiting && !waiting.IsGetUrlComplete())
            yield return null;
        if (MainGame.CDNDebugType == CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN)
            while (BundleSystem.Instance is { IsInternalReady: false })
                yield return Wait.EndOfFrame;
        yield return CDNController.LoadBundlesFromCacheToMemory(bundleList);
        foreach (var name in bundleList.ToArray())
        {
            if (CDNController.IsBundleLoadedToMemory_HaveBackup(name))
                OnDownloadComplete?.Invoke(name);
            yield return Wait.EndOfFrame;
        }
        if (bundlesListFilter.Count > 0)
            ResourceBundleCachedCDN.Instance?.ReferencesConfigCF("", bundlesListFilter);
        IsAllReady = true;
    }
}
