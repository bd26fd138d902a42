using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Common;
using Corvane.Game.Zombies;

namespace Corvane.Game.Loading.Bundles;

/// <summary>
/// The one place that takes configuration objects out of bundles. It keeps them by bundle name and takes one again
/// when its bundle has come anew under another hash (its version mark is then missing).
/// </summary>
public sealed class ResourceBundleCachedCDN : Behaviour
{
    /// <summary>The content kinds whose bundles hold configuration objects worth caching, in this order.</summary>
    public static readonly IReadOnlyList<string> listTypeCache =
    [
        "ZombieType",
        "GUN_NAME",
        "ITEM_EVENTS",
        "NPCType",
        "NPCItemBoxType",
        "HERO_SKIN",
        "DRONEBULLET",
        "DRONEIMAGE",
        "BOUNTY_MISSION",
        "BOUNTY_MISSION_UI",
        "EVENT_KRV",
        "EVENT_KRV_CONFIG",
        "RaidBossUI",
        "INTERACTIVEOBJECT",
        "GUNNER",
        "GUNNERSGUN",
        "ENVIRONMENT_OBJECT_WITH_HERO",
    ];

    const string UnusedGroup = "unused";

    readonly Dictionary<string, DataAsset> dicAllCF = new(StringComparer.Ordinal);
    readonly List<string> listHashString = [];

    /// <summary>The first component that ran its first frame.</summary>
    public static ResourceBundleCachedCDN? Instance { get; private set; }

    protected override void Start()
    {
        // A component left by an earlier world (a restart builds a fresh one) is no rival.
        if (Instance is { IsDestroyed: false } first && first != this && first.SceneObject.World == SceneObject.World)
        {
            Log.Error("Too many ResourceBundleCachedCDN");
            return;
        }
        Instance = this;
    }

    /// <summary>How many objects are cached.</summary>
    public int CachedCount => dicAllCF.Count;

    /// <summary>Stores the object under the bundle name and remembers the bundle's current version mark.</summary>
    public void AddCF(string inputName, DataAsset cf2)
    {
        dicAllCF[inputName] = cf2;
        AddHashByBundleName(inputName);
    }

    public void RemoveCF(string inputName) => dicAllCF.Remove(inputName);

    /// <summary>Drops every cached object whose name the list does not hold; the version marks stay.</summary>
    public void ClearAllCached(IReadOnlyCollection<string>? ignoreList)
    {
        var drop = new List<string>();
        foreach (var name in dicAllCF.Keys)
            if (ignoreList is null || !ignoreList.Contains(name))
                drop.Add(name);
        foreach (var name in drop)
            dicAllCF.Remove(name);
    }

    public void AddHashByBundleName(string bundleName)
    {
        string mark = Resource2DCDNManager.GetHashString(bundleName);
        if (mark.Length > 0 && !listHashString.Contains(mark))
            listHashString.Add(mark);
    }

    public bool IsHaveHash(string bundleName)
    {
        string mark = Resource2DCDNManager.GetHashString(bundleName);
        return mark.Length > 0 && listHashString.Contains(mark);
    }

    /// <summary>
    /// Caches the object of every bundle-table row of a cached kind (only <paramref name="gameType"/> when given, only
    /// the filter's bundles when given) that is not marked unused and not cached yet. Version marks are not asked.
    /// </summary>
    public void ReferencesConfigCF(string gameType, IReadOnlyCollection<string>? bundlesListFilter)
    {
        foreach (var row in ConfigBundles.Instance?.dataArray ?? [])
            CacheRow(row.BundleName, row.GameType, row.Groups, gameType, bundlesListFilter, logged: false);
        foreach (var row in ConfigDynamicBundles.Instance?.dataArray ?? [])
            CacheRow(row.BundleName, row.GameType, row.Groups, gameType, bundlesListFilter, logged: true);
    }

    void CacheRow(
        string name,
        string rowType,
        string? groups,
        string gameType,
        IReadOnlyCollection<string>? filter,
        bool logged
    )
    {
        if (!listTypeCache.Contains(rowType))
            return;
        if (gameType.Length > 0 && gameType != rowType)
            return;
        if (filter is not null && !filter.Contains(name))
            return;
        if ((groups ?? "").Contains(UnusedGroup, StringComparison.Ordinal) || dicAllCF.ContainsKey(name))
            return;
        var asset = CDNController.GetResourceFromBundle<DataAsset>(name, name);
        if (asset is not null)
            AddCF(name, asset);
        if (logged)
            Log.Info(asset is not null ? "Cache bundle " + name : "Get Resource " + name + " Failed");
    }

    /// <summary>Loads the object of the bundle into the cache.</summary>
    public void ResourceBundleCache(string nameCF) => GetDataAssetFromAssetBundle<DataAsset>(nameCF, "");

    /// <summary>
    /// The bundle's object as a <typeparamref name="T"/>: the cached one while the bundle's version mark is known,
    /// else taken afresh from the bundle. An object of another type stays cached and gives none.
    /// </summary>
    public T? GetDataAssetFromAssetBundle<T>(string inputName, string resourceName)
        where T : DataAsset
    {
        if (string.IsNullOrEmpty(inputName))
            return null;
        if (!dicAllCF.TryGetValue(inputName, out var cached) || !IsHaveHash(inputName))
        {
            var asset = CDNController.GetResourceFromBundle<DataAsset>(inputName, resourceName);
            if (asset is null)
                return null;
            AddCF(inputName, asset);
            cached = asset;
        }
        return cached as T;
    }

    /// <summary>
    /// The zombie content under its bundle name: the cached one, else taken from its bundle when that is in memory
    /// (and cached); none when there is neither, or it is of another kind.
    /// </summary>
    public ZombieConfigs? GetZombieConfigs(string name) =>
        dicAllCF.GetValueOrDefault(name) as ZombieConfigs
        ?? (
            BundleSystem.Instance?.IsBundleLoadedToMemory(name) == true
                ? GetDataAssetFromAssetBundle<ZombieConfigs>(name, "")
                : null
        );

    /// <summary>The interactive-object catalogue: the object of the first bundle row of that kind.</summary>
    public Actors.InteractiveObjectData? GetInteractiveObjectData()
    {
        foreach (var row in ConfigBundles.Instance?.dataArray ?? [])
        {
            if (row.GameType != InteractiveObjectKind)
                continue;
            // The battle's bundles may come in after the cache was filled: then the object is taken from its bundle.
            if (GetDataAssetFromAssetBundle<Actors.InteractiveObjectData>(row.BundleName, row.BundleName) is { } data)
                return data;
        }
        return null;
    }

    /// <summary>A region's hero-bound environment bundle asset, from its bundle; none when the bundle can't give it.</summary>
    public static ResourceEnvironmentObjectWithHeroBundle? GetEnvironmentObjectWithHeroBundle(string name) =>
        CDNController.GetResourceFromBundle<ResourceEnvironmentObjectWithHeroBundle>(name, name);

    /// <summary>The skin's data asset from its bundle (through the cache); none when the bundle holds none.</summary>
    public static Heroes.HeroSkinBundle? GetHeroSkinBundle(string nameCF) =>
        Instance is { IsDestroyed: false } cache
            ? cache.GetDataAssetFromAssetBundle<Heroes.HeroSkinBundle>(nameCF, "")
            : null;

    const string InteractiveObjectKind = "INTERACTIVEOBJECT";

    /// <summary>
    /// Soldier content as the zombies' is found: cached, else from its bundle once that is in memory (the battle's
    /// bundles come in after the cache was filled).
    /// </summary>
    public GunnerBundle? GetGunnerBundle(string name) =>
        dicAllCF.GetValueOrDefault(name) as GunnerBundle
        ?? (
            BundleSystem.Instance?.IsBundleLoadedToMemory(name) == true
                ? GetDataAssetFromAssetBundle<GunnerBundle>(name, "")
                : null
        );

    public GunnersGunBundle? GetGunnersGunBundle(string name) =>
        dicAllCF.GetValueOrDefault(name) as GunnersGunBundle
        ?? (
            BundleSystem.Instance?.IsBundleLoadedToMemory(name) == true
                ? GetDataAssetFromAssetBundle<GunnersGunBundle>(name, "")
                : null
        );

    public NPCConfigs? GetNPCConfigs(string name) => dicAllCF.GetValueOrDefault(name) as NPCConfigs;

    public NPCItemBoxConfigs? GetNPCItemBoxConfigs(string name) =>
        dicAllCF.GetValueOrDefault(name) as NPCItemBoxConfigs;

    /// <summary>
    /// A mission's state graph: for region 1 the tutorial's preloaded graph of that name first, else the graph of
    /// the mission's name in the region's mission bundle; none when the bundle is not ready or the graph has faults.
    /// Not cached here.
    /// </summary>
    public StateGraphAsset? GetStateGraphAsset(string region, string overrideResourceName, int regionID)
    {
        if (regionID == 1 && Tutorial.QlTutorialManager.Instance?.GetStateGraphAsset(overrideResourceName) is { } own)
        {
            Log.Info("GetStateGraphAsset in reference");
            return own;
        }
        Log.Info("GetStateGraphAsset in bundle");
        var graph = CDNController.GetResourceFromBundleMulti<StateGraphAsset>(region, overrideResourceName);
        if (graph is { IsValid: false })
        {
            // A graph that names an operation it may not call, or calls one wrongly, never runs.
            Log.Error($"State graph {graph.Name} has {graph.Problems.Count} faults and is not played");
            return null;
        }
        return graph;
    }

    /// <summary>Any configuration object of the bundle.</summary>
    /// <summary>A gun's model record from the bundle of its template name, the asset named without "gun_".</summary>
    public Weapons.GunConfigs? GetGunConfigs(string nameCF) =>
        GetDataAssetFromAssetBundle<Weapons.GunConfigs>(nameCF, nameCF.Replace("gun_", "", StringComparison.Ordinal));

    public DataAsset? GetResource2DCDNBundle(string nameCF) => GetDataAssetFromAssetBundle<DataAsset>(nameCF, "");

    /// <summary>Drone image assets by bundle name, as the 2D manager took them over.</summary>
    public readonly Dictionary<string, Actors.Drones.DroneImageCF> dicCacheDroneImageCF = new(StringComparer.Ordinal);

    static readonly Actors.Drones.DroneImageCF droneImageCF = new();

    static readonly Actors.Drones.DroneCF droneCF = new();

    /// <summary>The drone asset of that name: from its bundle, else the built-in empty one.</summary>
    public static Actors.Drones.DroneCF GetDroneCF(string name) =>
        Instance is { IsDestroyed: false } cache
            ? cache.GetDataAssetFromAssetBundle<Actors.Drones.DroneCF>(name, "") ?? droneCF
            : droneCF;

    static readonly Actors.Drones.DroneBulletCF droneBulletCF = new();

    /// <summary>The bullet asset of that name: from its bundle, else the built-in empty one.</summary>
    public static Actors.Drones.DroneBulletCF GetDroneBulletCF(string name) =>
        Instance is { IsDestroyed: false } cache
            ? cache.GetDataAssetFromAssetBundle<Actors.Drones.DroneBulletCF>(name, "") ?? droneBulletCF
            : droneBulletCF;

    /// <summary>The drone image asset of that name: from its bundle, else the cached one, else the built-in empty one.</summary>
    public static Actors.Drones.DroneImageCF GetDroneImageCF(string name)
    {
        if (Instance is not { IsDestroyed: false } cache)
            return droneImageCF;
        return cache.GetDataAssetFromAssetBundle<Actors.Drones.DroneImageCF>(name, "")
            ?? (cache.dicCacheDroneImageCF.GetValueOrDefault(name) is { } taken ? taken : droneImageCF);
    }

    static readonly ZombieRaidBossMaterialConfig zombieRaidBossMaterialConfig = new();

    /// <summary>The empty raid boss screen-art record; no bundle's art is read in play.</summary>
    public static readonly ZombieRaidBossUIConfig zombieRaidBossUIConfig = new();

    /// <summary>The raid boss's material asset of that name: from its bundle, else the built-in empty one.</summary>
    public static ZombieRaidBossMaterialConfig GetZombieRaidBossMaterialCF(string name) =>
        Instance is { IsDestroyed: false } cache
            ? cache.GetDataAssetFromAssetBundle<ZombieRaidBossMaterialConfig>(name, "") ?? zombieRaidBossMaterialConfig
            : zombieRaidBossMaterialConfig;
}
