using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Loading.Bundles;

/// <summary>
/// The game's side of content delivery: it sets the bundle system up, and knows which bundles the main base, a
/// region or everything up to a region needs, from the bundle tables by group and content kind, filtered by what the
/// bundle system holds. Everything but <see cref="Initiation"/> is static.
/// </summary>
public sealed partial class CDNController : Behaviour
{
    public const string GroupLoadToMainbase = "load_to_mainbase";
    public const string GroupLoadToBattle = "load_to_battle";
    public const string GroupRegionPrefix = "region_";
    public const string GroupBgLoadingPrefix = "bgloading_r";
    public const string GroupDronePremium = "drone_premium";
    public const string MissionsRegionPrefix = "missions_region";
    public const string InternalGroupsParam = "CDNInternalGroups";
    const string BundleExtension = ".tpb";

    public static readonly List<string> InternalBundlesList = [];

    /// <summary>Set by the mobile-data warning when the player accepts downloading over mobile data.</summary>
    public static bool AlreadyAcceptMobileData;

    static CDNController? instance;
    static readonly Dictionary<string, List<string>> dicCacheGroups = new(StringComparer.Ordinal);
    static readonly char[] splitChars = [','];

    /// <summary>The component in the loaded scenes, or a new one on its own kept object.</summary>
    public static CDNController Instance
    {
        get
        {
            var world = World.Current;
            if (instance is { } known && !known.IsDestroyed && known.SceneObject.World == world)
                return known;
            instance = world.FindFirstObjectOfType<CDNController>(includeInactive: true);
            if (instance is null)
            {
                var holder = new SceneObject(world, "CDNController");
                world.KeepAlive(holder);
                instance = holder.AddComponent<CDNController>();
            }
            return instance;
        }
    }

    protected override void Awake() => MainGame.CDNDebugType = CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN;

    static bool IsServerMode => MainGame.CDNDebugType == CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN;

    static BundleSystem? Bundles => BundleSystem.Instance;

    /// <summary>Called once by the hub's start-up.</summary>
    public void Initiation()
    {
        InitCDN();
        CDNDownloadBundlesController.Instance?.Initiation();
    }

    public static void InitCDN()
    {
        Pri_GenerateInternalBundlesList();
        Pri_SetCDNServerUrl();
        if (Bundles is not { } bundles)
            return;
        if (IsServerMode)
            bundles.InitCheckingSystem(false);
        else
            bundles.LoadInfoFromResources();
    }

    public static string GetBuildFlavor() => BuildInfo.BuildFlavor;

    public static string ChangeLinkByPlatform(string link) => link;

    /// <summary>"https://" + the build's host and folder unless the text has it already, with one trailing "/" cut.</summary>
    public static string CdnBaseUrl(string cdnServer)
    {
        string url = cdnServer.Contains("https://", StringComparison.Ordinal) ? cdnServer : "https://" + cdnServer;
        return url.EndsWith('/') ? url[..^1] : url;
    }

    static void Pri_SetCDNServerUrl() => Bundles?.SetCDNServerURL(CdnBaseUrl(BuildInfo.CdnServer));

    /// <summary>The bundles whose groups the "CDNInternalGroups" parameter names.</summary>
    static void Pri_GenerateInternalBundlesList()
    {
        InternalBundlesList.Clear();
        string internalGroups =
            ConfigSingleParams.Instance?.Index_Type.TryGetValue(InternalGroupsParam, out var param) == true
                ? param.ValueString ?? ""
                : "";
        foreach (var row in BundleRows)
        {
            foreach (var group in GetGroups(row))
            {
                if (
                    internalGroups.Contains(group, StringComparison.Ordinal)
                    && !InternalBundlesList.Contains(row.BundleName)
                )
                    InternalBundlesList.Add(row.BundleName);
            }
        }
    }

    static ConfigBundlesData[] BundleRows => ConfigBundles.Instance?.dataArray ?? [];

    static ConfigDynamicBundlesData[] DynamicRows => ConfigDynamicBundles.Instance?.dataArray ?? [];

    /// <summary>The row's groups: quotation marks removed, split at "," with blanks kept; cached by the raw text.</summary>
    public static List<string> GetGroups(ConfigBundlesData configBundlesData) => GroupsOf(configBundlesData.Groups);

    static List<string> GroupsOf(string? groups)
    {
        groups ??= "";
        if (!dicCacheGroups.TryGetValue(groups, out var list))
        {
            list = [.. groups.Replace("\"", "").Split(splitChars)];
            dicCacheGroups[groups] = list;
        }
        return list;
    }

    /// <summary>Rows of the bundle table, in order, whose first group in <paramref name="groupsList"/> adds the row once.</summary>
    public static List<string> Pri_GetAllBundlesInGroup(
        IReadOnlyCollection<string> groupsList,
        IReadOnlyCollection<string>? listIgnore
    )
    {
        var result = new List<string>();
        foreach (var row in BundleRows)
        {
            if (listIgnore is not null && listIgnore.Contains(row.GameType))
                continue;
            foreach (var group in GetGroups(row))
            {
                if (groupsList.Contains(group))
                {
                    result.Add(row.BundleName);
                    break;
                }
            }
        }
        return result;
    }

    public static List<string> GetAllBundlesInGroupFromBundleConfig(
        IReadOnlyCollection<string> groupsList,
        IReadOnlyCollection<string>? listIgnore
    ) => IsServerMode ? Pri_GetAllBundlesInGroup(groupsList, listIgnore) : [];

    /// <summary>The bundles of the groups that can be loaded from the cache, without duplicates.</summary>
    public static List<string> GetAllBundlesInGroup_FromCache(IReadOnlyCollection<string> groupsList)
    {
        if (!IsServerMode)
            return [];
        var result = new List<string>();
        foreach (var name in Pri_GetAllBundlesInGroup(groupsList, null))
            if (IsBundleCanBeDownloadFromCache(name) && !result.Contains(name))
                result.Add(name);
        return result;
    }

    /// <summary>The main base's bundles that the cache can give; its scene bundle is the loading screen's choice.</summary>
    public static List<string> GetBundlesToMainBase_FromCache()
    {
        var result = new List<string>();
        foreach (var name in GetAllBundlesInGroupFromBundleConfig([GroupLoadToMainbase], null))
            if (IsBundleCanBeDownloadFromCache_HaveBackup(name) && !result.Contains(name))
                result.Add(name);
        return result;
    }

    /// <summary>"missions_region" + the region id in at least two digits.</summary>
    public static List<string> GetMissionsBundlesFromRegionID(int regionID) =>
        [MissionsRegionPrefix + regionID.ToString("00", CultureInfo.InvariantCulture)];

    /// <summary>
    /// True when one of the groups is exactly "region_" + id, so that region 1 does not take the bundles of regions
    /// 10 to 19.
    /// </summary>
    internal static bool GroupsContainRegion(string? groups, int regionID)
    {
        string wanted = GroupRegionPrefix + regionID.ToString(CultureInfo.InvariantCulture);
        foreach (var group in GroupsOf(groups))
            if (group.Trim() == wanted)
                return true;
        return false;
    }

    /// <summary>Rows of both bundle tables of the kind and region that also pass <paramref name="filter"/>, without duplicates.</summary>
    static List<string> RegionKind(string gameType, int regionID, Func<string, bool>? filter = null)
    {
        var result = new List<string>();
        foreach (var row in BundleRows)
            if (
                row.GameType == gameType
                && GroupsContainRegion(row.Groups, regionID)
                && (filter is null || filter(row.BundleName))
            )
                result.Add(row.BundleName);
        foreach (var row in DynamicRows)
            if (
                row.GameType == gameType
                && GroupsContainRegion(row.Groups, regionID)
                && (filter is null || filter(row.BundleName))
            )
                result.Add(row.BundleName);
        return StaticUtil.Distinct(result)!;
    }

    public static List<string> GetSceneBundlesFromRegionID(int regionID, string bundleNameScene) =>
        RegionKind("SCENE", regionID, name => name == bundleNameScene);

    public static List<string> GetSceneResourceFromRegionID(int regionID) => RegionKind("SCENE_RESOURCE", regionID);

    public static List<string> GetSceneResourceOwnerFromRegionID(int regionID, string bundleNameScene) =>
        RegionKind("SCENE_RESOURCE_OWNER", regionID, name => name.Contains(bundleNameScene, StringComparison.Ordinal));

    public static List<string> GetSceneMusicDataFromRegionID(int regionID) => RegionKind("SOUND_TYPE", regionID);

    public static List<string> GetEnvironmentObjectWithHeroFromRegionID(int regionID) =>
        RegionKind("ENVIRONMENT_OBJECT_WITH_HERO", regionID);

    public static List<string> GetTimelineInSceneDataFromRegionID(int regionID) =>
        RegionKind("TIMELINE_IN_SCENE", regionID);

    /// <summary>
    /// Everything up to a region that the cache cannot give yet: the regions' loading backgrounds and bundles, the
    /// premium drones, every skin with its perk bundles.
    /// </summary>
    public static List<string> GetAllBundles_ToRegion(int maxRegion)
    {
        var groups = new List<string>();
        for (int i = 1; i <= maxRegion; i++)
        {
            groups.Add(GroupBgLoadingPrefix + i.ToString(CultureInfo.InvariantCulture));
            groups.Add(GroupRegionPrefix + i.ToString(CultureInfo.InvariantCulture));
        }
        groups.Add(GroupDronePremium);
        var names = Pri_GetAllBundlesInGroup(groups, null);
        foreach (var skin in ConfigHeroSkinGeneral.Instance?.dataArray ?? [])
            if (!string.IsNullOrEmpty(skin.ResourceNameSkin))
                names.Add(skin.ResourceNameSkin);

        var perks = ConfigPerk3DBundles.Instance?.Index_BundleName;
        var result = new List<string>();
        foreach (var name in names)
        {
            if (result.Contains(name))
                continue;
            result.Add(name);
            if (perks is not null && perks.TryGetValue(name, out var perk))
            {
                if (!string.IsNullOrEmpty(perk.BundleAddition))
                    result.Add(perk.BundleAddition);
                if (!string.IsNullOrEmpty(perk.Bundle2DAddition))
                    result.Add(perk.Bundle2DAddition);
            }
        }
        result.RemoveAll(IsBundleCanBeDownloadFromCache);
        return result;
    }

    public static List<string> GetAllBundles_ForDownloadAll() =>
        GetAllBundles_ToRegion(ConfigMission.Instance?.Group_Region.Count ?? 0);

    /// <summary>The skin bundle and its 3D perk bundle of the hero chosen for battle, each when not empty.</summary>
    public static List<string> GetAllBundlesFromSelectedHeroes()
    {
        var result = new List<string>();
        AddHeroBundles(HeroUserDataController.CurrentBattleHero, result);
        return result;
    }

    /// <summary>The same two names for every owned hero, in the store's order.</summary>
    public static List<string> GetAllBundlesFromOwnedHeroes()
    {
        var result = new List<string>();
        foreach (var heroName in LiveResourceStore.Instance.HeroesUserData.Keys)
            AddHeroBundles(heroName, result);
        return result;
    }

    static void AddHeroBundles(string heroName, List<string> into)
    {
        foreach (
            var name in (ReadOnlySpan<string>)
                [MainGameHeroSkin.GetCurBundleSkinHero(heroName), MainGameHeroSkin.GetCurSkinPerkBundleByHero(heroName)]
        )
            if (!string.IsNullOrEmpty(name) && !into.Contains(name))
                into.Add(name);
    }

    /// <summary>The bundle of every drone equipped in the current region that the drone table knows.</summary>
    public static List<string> GetAllBundlesFromEquippedDrone()
    {
        var result = new List<string>();
        var drones = ConfigDrone.Instance?.Index_ID;
        foreach (int id in MainGameDrone.DroneEquipped)
            if (
                drones is not null
                && drones.TryGetValue(id, out var drone)
                && !string.IsNullOrEmpty(drone.DroneCF)
                && !result.Contains(drone.DroneCF)
            )
                result.Add(drone.DroneCF);
        return result;
    }

    /// <summary>
    /// What a region needs from the network: above region 1 its bundles and loading backgrounds, then the chosen
    /// hero's, the drones' and the region's timeline bundles.
    /// </summary>
    public static List<string> GetAllBundlesListFromRegionID_ForDownloadMissingBundles(int regionID)
    {
        var result = new List<string>();
        if (regionID > 1)
        {
            string id = regionID.ToString(CultureInfo.InvariantCulture);
            result.AddRange(
                GetAllBundlesInGroupFromBundleConfig([GroupRegionPrefix + id, GroupBgLoadingPrefix + id], null)
            );
        }
        result.AddRange(GetAllBundlesFromSelectedHeroes());
        result.AddRange(GetAllBundlesFromEquippedDrone());
        result.AddRange(GetTimelineInSceneDataFromRegionID(regionID));
        return StaticUtil.Distinct(result)!;
    }

    public static bool IsBundlesForCampaignDownloadFromOnlineDone(int regionID) =>
        !IsServerMode
        || CheckBundlesCachedOrInternal(GetAllBundlesListFromRegionID_ForDownloadMissingBundles(regionID));
}
