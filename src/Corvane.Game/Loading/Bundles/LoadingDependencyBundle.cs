using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading.Bundles;

/// <summary>Loads a list of bundles from the cache into memory, reports each one and then marks itself all ready.</summary>
public sealed class LoadingDependencyBundle : Behaviour
{
    public List<string> bundleList = [];
    public List<string> bundlesListFilter = [];
    public bool IsOutControl;
    public string BundleAddition = "";

    /// <summary>True when the last run has finished.</summary>
    public bool IsAllReady;

    /// <summary>Raised with the name of every bundle of the list that is in memory at the end of a run.</summary>
    public event Action<string>? OnDownloadComplete;

    internal void Report(string bundleName) => OnDownloadComplete?.Invoke(bundleName);
}
