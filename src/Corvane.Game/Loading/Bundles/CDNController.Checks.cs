/*
 * Answers whether bundles are ready, loaded, downloading or failed, starts and cancels their
 * downloads, and reads what they hold. Calls go to the shared bundle system; when there is none,
 * the checks of a single name answer false. Some methods cut the ".tpb" ending first, while others
 * pass the name on as given. The two coroutines request a whole list and then wait over frames:
 * one polls memory under a time limit, the other waits for the callbacks to report each name.
 */
using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Framework.Systems;

namespace Corvane.Game.Loading.Bundles;

// Checks over lists of names, downloads and access to what the bundles hold.
public sealed partial class CDNController
{
    /// <summary>
    /// True for an empty list; stops at the first name that is not ready.
    /// </summary>
    public static bool CheckBundlesCachedOrInternal(IReadOnlyList<string> unknownNameList)
    {
        foreach (var name in unknownNameList)
            if (!CheckBundlesCachedOrInternal(name))
                return false;
        return true;
    }

    public static bool CheckBundlesCachedOrInternal(string unknownName) =>
        Bundles?.IsBundleReady(GetBundleNameFromUnknownName(unknownName)) == true;

    /// <summary>
    /// Stops at the first missing name, so at most one name is logged even when several are
    /// missing. An empty list passes.
    /// </summary>
    public static bool CheckBundlesAlreadyLoadedToMemory(IReadOnlyList<string> unknownNameList, bool showMissingBundle)
    {
        foreach (var name in unknownNameList)
            if (!CheckBundlesAlreadyLoadedToMemory(name, showMissingBundle))
                return false;
        return true;
    }

    public static bool CheckBundlesAlreadyLoadedToMemory_HaveBackup(
        IReadOnlyList<string> unknownNameList,
        bool showMissingBundle
    ) => CheckBundlesAlreadyLoadedToMemory(unknownNameList, showMissingBundle);

    /// <summary>
    /// The name is cut before the lookup, so "a.tpb" and "a" ask for the same bundle, and the log
    /// shows the cut form.
    /// </summary>
    public static bool CheckBundlesAlreadyLoadedToMemory(string unknownName, bool showMissingBundle)
    {
        string name = GetBundleNameFromUnknownName(unknownName);
        if (Bundles?.IsBundleLoadedToMemory(name) == true)
            return true;
        if (showMissingBundle)
            Log.Info("Missing Bundle = " + name);
        return false;
    }

    /// <summary>True when every name is queued, downloading, loaded or ready.</summary>
    public static bool CheckDownloadingOrDownloadedBundles(IReadOnlyList<string> bundleList)
    {
        // Without a bundle system nothing can be in progress, so only an empty list passes.
        if (Bundles is not { } bundles)
            return bundleList.Count == 0;
        foreach (var unknown in bundleList)
        {
            string name = GetBundleNameFromUnknownName(unknown);
            if (
                !bundles.IsBundleDownloading(name)
                && !bundles.IsBundleLoadedToMemory(name)
                && !bundles.IsBundleReady(name)
            )
                return false;
        }
        return true;
    }

    /// <summary>True when some name's record failed under the note <paramref name="keyNote"/>.</summary>
    public static bool CheckDownloadingFailBundles(IReadOnlyList<string> bundleList, string keyNote)
    {
        if (Bundles is not { } bundles)
            return false;
        foreach (var unknown in bundleList)
        {
            var data = bundles.GetBundleData(GetBundleNameFromUnknownName(unknown));
            // Both parts must match: a failure recorded under another note does not count for this
            // caller.
            if (data.DownloadState == BundleDownloadState.FAIL && data.CallBackNote == keyNote)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Takes the name as given, without cutting ".tpb".
    /// </summary>
    public static bool IsBundleCanBeDownloadFromCache(string bundleName) =>
        Bundles?.IsBundleCanBeDownloadFromCache(bundleName) == true;

    public static bool IsBundleCanBeDownloadFromCache_HaveBackup(string bundleName) =>
        IsBundleCanBeDownloadFromCache(bundleName);

    /// <summary>
    /// Unlike CheckBundlesAlreadyLoadedToMemory, neither cuts the name nor logs a missing one.
    /// </summary>
    public static bool IsBundleLoadedToMemory_HaveBackup(string bundleName) =>
        Bundles?.IsBundleLoadedToMemory(bundleName) == true;

    /// <summary>The bundle system's request by name, its end forwarded as (note, name).</summary>
    public static DownloadBundleData? Download(
        string bundleName,
        CallBackDownloadDoneOneBundle? callBackFunc,
        string callBackNote
    ) =>
        Bundles?.Download(
            bundleName,
            (note, name) =>
            {
                callBackFunc?.Invoke(note, name);
            },
            callBackNote
        );

    /// <summary>
    /// When the cache cannot give the bundle, this only logs an error: the callback is not invoked,
    /// so a caller must not rely on it alone to go on.
    /// </summary>
    public static void DownloadFromCache_HaveBackup(
        string bundleName,
        CallBackDownloadDoneOneBundle? callBackFunc,
        string callBackNote
    )
    {
        if (IsBundleCanBeDownloadFromCache_HaveBackup(bundleName))
            Download(bundleName, callBackFunc, callBackNote);
        else
            Log.Error("KHong the download bundle " + bundleName + " from Cache");
    }

    public static void CancelDownload(string bundleName, string callBackNote) =>
        Bundles?.CancelDownload(bundleName, callBackNote);

    public static AssetBundle? GetAssetBundle(string unknownName) =>
        Bundles?.GetBundleData(GetBundleNameFromUnknownName(unknownName)).AssetBundle;

    /// <summary>The sum of the names' sizes in megabytes; unknown names count 0.</summary>
    public static float GetSizeMBFromBundleNameList(IReadOnlyList<string> bundleNameList)
    {
        // A name listed twice is counted twice: two entries of a 2 MB bundle give 4. Without a
        // bundle system the sum is 0.
        float total = 0;
        if (Bundles is { } bundles)
            foreach (var name in bundleNameList)
                total += bundles.GetBundleData(name).BundleSizeMB;
        return total;
    }

    /// <summary>The name cut before a ".tpb" that comes after the first character; the empty text for an empty name.</summary>
    public static string GetBundleNameFromUnknownName(string? unknownName)
    {
        if (string.IsNullOrEmpty(unknownName))
            return "";
        // Cuts at the first match: "scene.tpb" has it at 5 and gives "scene". For ".tpb" the index
        // is 0 and for "scene" it is -1, so both come back whole.
        int at = unknownName.IndexOf(BundleExtension, StringComparison.Ordinal);
        return at > 0 ? unknownName[..at] : unknownName;
    }

    /// <summary>
    /// Null outside server mode, without asking the resource system.
    /// </summary>
    public static T? GetResourceFromBundle<T>(string bundleName, string resourceName)
        where T : class => IsServerMode ? ResourceSystem.GetResource<T>(bundleName, resourceName) : null;

    public static T? GetResourceFromBundleMulti<T>(string bundleName, string overrideResourceName)
        where T : class => IsServerMode ? ResourceSystem.GetResource<T>(bundleName, overrideResourceName) : null;

    /// <summary>
    /// Loads the listed bundles that the cache can give, a step a frame, for at most 10 s of real time; the caller
    /// checks what came.
    /// </summary>
    public static IEnumerator LoadBundlesFromCacheToMemory(IReadOnlyList<string> bundleNameList)
    {
        // Names the cache cannot give are neither requested nor waited for, so an end without a
        // timeout does not prove that the whole list is loaded. If none is kept, the coroutine
        // ends on its first step.
        var kept = new List<string>();
        foreach (var name in bundleNameList)
            if (IsBundleCanBeDownloadFromCache(name))
                kept.Add(name);
        double start = Time.RealtimeSinceStartup;
        // No callback is passed because the loop below polls memory instead.
        foreach (var name in kept)
            Bundles?.Download(name, null, "");
        while (true)
        {
            // Checked before the time limit, so a step that finds everything loaded after 10 s
            // still ends as a success.
            if (CheckBundlesAlreadyLoadedToMemory(kept, false))
                yield break;
            if (Time.RealtimeSinceStartup - start > 10)
            {
                // Goes through all kept names to log each missing one, where the list check would
                // stop at the first. The requests are not cancelled here.
                foreach (var name in kept)
                    if (Bundles?.IsBundleLoadedToMemory(name) != true)
                        Log.Info("Missing Bundle = " + name);
                Log.Error("Khong biet sao bi Stuck qua trinh download nay");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Requests every listed name and waits until each has ended, in success or failure.</summary>
    public static IEnumerator LoadBundleFromCacheOrServer(IReadOnlyList<string> bundleNameList)
    {
        // Filled completely before the first request, so a callback that runs inside Download
        // already finds its name to remove. As a set, it waits once for a name listed twice.
        var waiting = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in bundleNameList)
            waiting.Add(name);
        foreach (var name in bundleNameList)
        {
            // A name the bundle system does not know starts nothing and would never call back.
            if (
                Download(name, (note, done) => waiting.Remove(done), "") is null
                && Bundles?.IsBundleDownloading(name) != true
            )
                waiting.Remove(name);
        }
        // There is no time limit here: the wait ends only when the callbacks, or the removal
        // above, have emptied the set. An empty list ends at once.
        while (waiting.Count > 0)
            yield return null;
    }
}
