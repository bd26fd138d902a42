/*
 * Prepares the backgrounds shown while a region's battle loads. The caller sets the region, then
 * StartLoadBGLoadingSprite locks the interface and starts a routine that waits for the region's
 * bundles, copies the background list into cacheBGLoadingImages, asks for the bundles to be
 * unloaded and sets isReady. The loading view then draws from that cache through TryPickASprite or
 * TryPickANewLoadingR11Data, which return null when there is nothing to show. OnCloseLoadingView
 * ends the cycle by emptying the cache and releasing the lock, which the routine itself leaves on.
 */
using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Loading;

/// <summary>
/// Fetches the loading backgrounds of a battle's region before its load, keeps them in a small cache, unloads the
/// bundle again and hands the loading view a random one. The interface is locked while it fetches.
/// </summary>
public sealed class BGLoadingManager : Behaviour
{
    /// <summary>
    /// Two names are built from one region: for region 3 the asset bundle is "bgloading_region3",
    /// while the group it is fetched and unloaded with is "bgloading_r3".
    /// </summary>
    public const string PREFIX_NAME_TEMPLATE = "bgloading_region";
    public const string PREFIX_BUNDLE_GROUP_NAME = "bgloading_r";

    /// <summary>Seconds of waiting for the group's bundles after which the wait is reported, then once a second.</summary>
    public const float SlowFetchSeconds = 10f;

    /// <summary>One cached background list and the bundle it came from.</summary>
    public sealed class CacheBGData
    {
        /// <summary>
        /// The bundle name, which serves as the key of the cache entry.
        /// </summary>
        public string resourceName = "";
        public BGLoadingResourceData? bgLoadingResourceData;
    }

    /// <summary>
    /// May still point to a destroyed manager or to one of an earlier world, so read it through
    /// Instance, which filters both out.
    /// </summary>
    static BGLoadingManager? instance;

    /// <summary>The running world's manager: one an earlier world left behind does not count.</summary>
    public static BGLoadingManager? Instance =>
        instance is { IsDestroyed: false } && ReferenceEquals(instance.SceneObject.World, World.CurrentOrNull)
            ? instance
            : null;

    /// <summary>Enabled while the interface is locked.</summary>
    public Canvas? CanvasLockForWaitingLoad;

    /// <summary>
    /// Regions start at 1; with a lower value nothing is picked and no bundle is unloaded.
    /// </summary>
    public int currentRegionID;
    public readonly List<CacheBGData> cacheBGLoadingImages = [];
    /// <summary>
    /// Result of the last TryPickASprite, null if that pick failed. FreeAlls leaves it as it is.
    /// </summary>
    public Sprite? CachedImage;
    public BGNewLoadingR11Data? cachedBGNewLoadingR11Data;
    /// <summary>
    /// True once the fetch routine has run to its end, even if it cached nothing, so a pick can
    /// still return null.
    /// </summary>
    public bool isReady;

    protected override void Awake()
    {
        // The first live manager of the world keeps the role; a stale one counts as null here and
        // is replaced.
        if (Instance is null)
            instance = this;
    }

    /// <summary>
    /// Set this before the fetch starts and keep it until the fetch ends: the routine reads the
    /// region for the group name, and again for the bundle name after the wait.
    /// </summary>
    public void SetRegion(int regionID) => currentRegionID = regionID;

    public static string GetBGLoadingNameTemplateByRegion(int regionID) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", PREFIX_NAME_TEMPLATE, regionID);

    /// <summary>Sort order of the lock: above every view layer (up to 6 x 100 and the views stacked in it).</summary>
    public const int LockSortOrder = 900;

    /// <summary>
    /// The lock: a screen-wide canvas over every view that draws nothing (a fully transparent image still takes
    /// the pointer) and is switched off until a lock.
    /// </summary>
    public static Canvas CreateLock(World world)
    {
        // The canvas is only returned, not stored: until it is assigned to
        // CanvasLockForWaitingLoad, locking and unlocking do nothing.
        var o = new SceneObject(world, "CanvasLockForWaitingLoad");
        world.KeepAlive(o);
        RectTransform.Of(o);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = LockSortOrder;
        o.AddComponent<CanvasScaler>();
        var cover = new SceneObject(world, "Cover");
        cover.Transform.SetParent(o.Transform, false);
        RectTransform.Of(cover).Stretch();
        cover.AddComponent<Image>().Color = System.Numerics.Vector4.Zero;
        canvas.Enabled = false;
        return canvas;
    }

    public void StartLoadBGLoadingSprite()
    {
        LockUIForLoading();
        // Cleared before the routine starts, so a FreeAlls from here on leaves the cache alone.
        isReady = false;
        StartRoutine(LoadBGLoadingSprite1());
    }

    public void LockUIForLoading()
    {
        if (CanvasLockForWaitingLoad is not null)
            CanvasLockForWaitingLoad.Enabled = true;
    }

    public void FreeUILockForLoading()
    {
        if (CanvasLockForWaitingLoad is not null)
            CanvasLockForWaitingLoad.Enabled = false;
    }

    public void OnCloseLoadingView(string action)
    {
        // If the fetch is still running this keeps the cache, but the lock below is released all
        // the same.
        FreeAlls();
        FreeUILockForLoading();
    }

    /// <summary>Empties the cache once the fetch has ended; a fetch in progress keeps it.</summary>
    public void FreeAlls()
    {
        if (!isReady)
            return;
        cacheBGLoadingImages.Clear();
        // A second call does nothing until another fetch has finished.
        isReady = false;
    }

    IEnumerator LoadBGLoadingSprite1()
    {
        isReady = false;
        string group = PREFIX_BUNDLE_GROUP_NAME + currentRegionID.ToString(CultureInfo.InvariantCulture);
        // In the other modes there is no wait, and the bundle is looked up at once.
        if (MainGame.CDNDebugType == CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN)
        {
            var names = CDNController.GetAllBundlesInGroup_FromCache([group]);
            int requested = 0;
            float waited = 0;
            while (names.Count > 0 && !CDNController.CheckBundlesAlreadyLoadedToMemory(names, false))
            {
                // A bundle that failed or that no list knows never arrives: say so and go on without it.
                if (requested >= names.Count && LoadingScreen.FindUnreachable(names) is { } why)
                {
                    Log.Error("[BGLoading] " + why + "; the loading view shows its default look.");
                    // Only the wait ends here; the lookup below still runs and isReady is still
                    // set.
                    break;
                }
                // One request per frame: with three names they go out on the first three passes,
                // and the unreachable check begins on the fourth.
                if (requested < names.Count)
                    BundleSystem.Instance?.Download(names[requested++], null, "");
                yield return Wait.EndOfFrame;
                waited += (float)SceneObject.World.Clock.UnscaledDeltaTime;
                if (waited > SlowFetchSeconds)
                {
                    // Taking one second off spaces the reports: at 10.02 the count drops to 9.02
                    // and passes the limit again about a second later.
                    waited -= 1f;
                    Log.Error("Take too long time to download all internal loading images...");
                }
            }
        }
        string bundle = GetBGLoadingNameTemplateByRegion(currentRegionID);
        Log.Info("[BGLoading] Download bundleNameToLoad = " + bundle);
        var data = BundleSystem.Instance?.GetBundleData(bundle);
        if (data?.AssetBundle is not null && data.IsReady)
        {
            // The list asset carries the same name as its bundle, hence the name given twice.
            if (CDNController.GetResourceFromBundle<BGLoadingResourceData>(bundle, bundle) is { } backgrounds)
                Add_GBLoadingResourceToCache(bundle, backgrounds);
        }
        else if (CDNController.InternalBundlesList.Contains(bundle))
            CDNController.Download(bundle, CallBackBGLoadingImageDone, "");
        else
            Log.Info("Khong the load duoc bundle bundleNameToLoad = " + bundle);
        // Must come after the list was read from the bundle, since the read needs it loaded.
        UnloadBundleResourceSafe();
        isReady = true;
    }

    public void Add_GBLoadingResourceToCache(string resourceName, BGLoadingResourceData bgLoading)
    {
        Log.Info("[BGLoading] Add_GBLoadingResourceToCache: " + resourceName);
        bool found = false;
        // A list fetched again replaces the one under its name; a second entry would double that
        // bundle's chance in PickEntry.
        foreach (var entry in cacheBGLoadingImages)
        {
            if (entry.resourceName != resourceName)
                continue;
            entry.bgLoadingResourceData = bgLoading;
            found = true;
        }
        if (!found)
            cacheBGLoadingImages.Add(
                new CacheBGData { resourceName = resourceName, bgLoadingResourceData = bgLoading }
            );
    }

    /// <summary>
    /// Does for a bundle downloaded late what the routine does for one already loaded: cache its
    /// list, then unload.
    /// </summary>
    public void CallBackBGLoadingImageDone(string key, string bundleName)
    {
        if (CDNController.GetResourceFromBundle<BGLoadingResourceData>(bundleName, bundleName) is { } backgrounds)
            Add_GBLoadingResourceToCache(bundleName, backgrounds);
        UnloadBundleResourceSafe();
    }

    public void UnloadBundleResourceSafe()
    {
        Log.Info("[BGLoading] UnloadBundleResource");
        if (currentRegionID < 1)
            return;
        var list = CDNController.GetAllBundlesInGroupFromBundleConfig(
            [PREFIX_BUNDLE_GROUP_NAME + currentRegionID.ToString(CultureInfo.InvariantCulture)],
            null
        );
        if (list.Count == 0)
            return;
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "[BGLoading] UnloadBundleResource  bundleList = {0}",
                list.Count
            )
        );
        BundleSystem.Instance?.ClearAndUnloadBundle_FromList(list, false);
    }

    /// <summary>
    /// Null when the world has no GameRandom service; the picks then fall back to index 0.
    /// </summary>
    GameRandom? Random => SceneObject.World.GetService<GameRandom>();

    /// <summary>A random still background of the cache, or none.</summary>
    public Sprite? TryPickASprite()
    {
        // Cleared first, so a failed pick does not leave the previous image behind.
        CachedImage = null;
        if (PickEntry("TryPickASprite") is not { } list)
            return null;
        int index = Random?.Range(0, list.Count) ?? 0;
        // There is one draw only: an entry without a still image gives null, even if others in the
        // list have one.
        if (list[index].Sprite is not { } sprite)
        {
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "TryPickASprite - sprite null, list count: {0}, index: {1}",
                    list.Count,
                    index
                )
            );
            return null;
        }
        CachedImage = sprite;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "TryPickASprite {0}, index: {1}", true, index));
        return CachedImage;
    }

    /// <summary>A random animated background of the cache (its display copy), or none.</summary>
    public BGNewLoadingR11Data? TryPickANewLoadingR11Data()
    {
        cachedBGNewLoadingR11Data = null;
        if (PickEntry("TryPickANewLoadingR11") is not { } list)
            return null;
        int index = Random?.Range(0, list.Count) ?? 0;
        if (list[index].BGNewLoadingR11Data is not { IsNull: false } animated)
        {
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "TryPickANewLoadingR11 - BGNewLoadingR11Data null, list count: {0}, index: {1}",
                    list.Count,
                    index
                )
            );
            return null;
        }
        cachedBGNewLoadingR11Data = animated.CreateCacheData();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "TryPickANewLoadingR11 {0}, index: {1}", true, index));
        return cachedBGNewLoadingR11Data;
    }

    /// <summary>
    /// Draws one cache entry and returns its list, which is never empty; null covers every other
    /// case. The text in what becomes part of a format string, so it must not contain braces.
    /// </summary>
    List<BGLoadingSpriteData>? PickEntry(string what)
    {
        if (currentRegionID < 1 || cacheBGLoadingImages.Count == 0)
        {
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    what + " {0}, region {1}, cache list is empty ",
                    false,
                    currentRegionID
                )
            );
            return null;
        }
        var entry = cacheBGLoadingImages[Random?.Range(0, cacheBGLoadingImages.Count) ?? 0];
        var list = entry.bgLoadingResourceData?.BGLoadingSpriteList;
        if (list is null || list.Count == 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, what + " - list image count: {0}", list?.Count ?? 0));
            return null;
        }
        return list;
    }
}
