/*
 * Works out the names of the bundles that a battle in a region needs. The full list joins the
 * bundle table's battle group, the region's content, the mission's spawn census, guns, heroes and
 * drones; a second list keeps only what is already in memory. The census first resolves the region
 * and mission to a state graph or to the mission's rows, then turns the pooled units into names.
 * No method here requests a download: each builds a new list from the current tables and battle
 * state.
 */
using System.Globalization;
using System.Text;
using Corvane.Engine;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Loading.Bundles;

public sealed partial class CDNController
{
    /// <summary>Every bundle a battle of the region needs, in the order they are loaded; from the cache only when asked.</summary>
    public static List<string> GetAllBundlesListFromRegionID_FromCache_ForStartBattle(
        int regionID,
        int missionID,
        string bundleNameScene,
        bool isCheckFromCache
    )
    {
        // Collects in loading order with repeats left in, so the total logged below can be larger
        // than the count returned.
        var all = new List<string>();
        all.AddRange(GetAllBundlesInGroupFromBundleConfig([GroupLoadToBattle], null));
        // This name is built from the id, not looked up in a table, so it is added even when no
        // row has it.
        all.AddRange(GetMissionsBundlesFromRegionID(regionID));
        all.AddRange(GetSceneBundlesFromRegionID(regionID, bundleNameScene));
        all.AddRange(GetSceneResourceFromRegionID(regionID));
        all.AddRange(GetSceneResourceOwnerFromRegionID(regionID, bundleNameScene));
        // Adds nothing when the battle is not a campaign one or the mission has no codename; the
        // rest of the list is still built.
        all.AddRange(GetZombiesNPCObjectBundlesFromRegionID(regionID, missionID));
        all.AddRange(GetSceneMusicDataFromRegionID(regionID));
        all.AddRange(GetEnvironmentObjectWithHeroFromRegionID(regionID));
        all.AddRange(GetAllBundlesFromGunsInBattle());
        all.AddRange(GetAllBundlesFromOwnedHeroes());
        all.AddRange(GetAllBundlesFromEquippedDrone());
        all.AddRange(GetTimelineInSceneDataFromRegionID(regionID));
        all.Add("sharezombieanimations");
        all.Add("interactiveobjectdata");

        var text = new StringBuilder();
        foreach (var name in all)
            text.Append(name).Append('\n');
        Log.Info(
            string.Format(CultureInfo.InvariantCulture, "Request using bundles: [total = {0}]\n{1}", all.Count, text)
        );
        // The first occurrence fixes a name's place: a, b, a gives a, b. Without the cache check,
        // names the cache cannot give stay in the list.
        var result = new List<string>();
        foreach (var name in all)
            if ((!isCheckFromCache || IsBundleCanBeDownloadFromCache(name)) && !result.Contains(name))
                result.Add(name);
        return result;
    }

    /// <summary>The bundles of a battle of the region that are already loaded, for caching their configuration objects.</summary>
    public static List<string> GetAllBundlesListInRegionIDForStartBattle_Downloaded(
        int regionID,
        IReadOnlyList<string> listZombie
    )
    {
        // Rows of these kinds are skipped even when they belong to the region; zombies come from
        // the caller's list, guns and drones from what is equipped, all added below.
        var all = GetAllBundlesInGroupFromBundleConfig(
            [GroupRegionPrefix + regionID.ToString(CultureInfo.InvariantCulture)],
            ["GUN_NAME", "ZombieType", "DRONEIMAGE", "DRONEBULLET", "DRONE"]
        );
        all.AddRange(listZombie);
        all.AddRange(GetSceneMusicDataFromRegionID(regionID));
        all.AddRange(GetAllBundlesFromGunsInBattle());
        // Only the chosen hero counts here, while the full battle list takes every owned hero.
        all.AddRange(GetAllBundlesFromSelectedHeroes());
        all.AddRange(GetAllBundlesFromEquippedDrone());
        all.AddRange(GetTimelineInSceneDataFromRegionID(regionID));
        // Names that are not in memory are dropped without a log line, because the check is called
        // with false.
        var result = new List<string>();
        foreach (var name in all)
            if (CheckBundlesAlreadyLoadedToMemory(name, false) && !result.Contains(name))
                result.Add(name);
        return result;
    }

    /// <summary>The bundles of the mission's spawn census: zombies, NPCs, item boxes, soldiers and their guns.</summary>
    public static List<string> GetZombiesNPCObjectBundlesFromRegionID(int regionID, int missionID)
    {
        // Two digits at least: region 3 gives "missions_region03", region 12 gives
        // "missions_region12".
        string region = MissionsRegionPrefix + regionID.ToString("00", CultureInfo.InvariantCulture);
        // Stays empty for any battle type but the campaign, for an unknown mission id and for a
        // row without a codename.
        string mission =
            MainGame.Instance?.CurBattleType == (int)BattleType.Campaign
            && ConfigMission.Instance?.Index_Id.TryGetValue(missionID, out var row) == true
                ? row.Codename ?? ""
                : "";
        if (mission.Length == 0)
        {
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "strRegion is Null || strMission is Null; regionID = {0}; missionID = {1}",
                    regionID,
                    missionID
                )
            );
            return [];
        }
        var graph = ResourceBundleCachedCDN.Instance?.GetStateGraphAsset(region, mission, regionID);
        // A mission listed in ConfigMissionInitialize is counted from its rows even when a graph
        // was found; a missing graph leads to the rows too.
        bool coded = ConfigMissionInitialize.Instance?.Index_MissionID.ContainsKey(missionID) == true;
        return CensusBundles(coded || graph is null ? null : graph, missionID, region, mission);
    }

    /// <summary>
    /// The census's bundle names: with a graph, of its spawn units; without one, of the mission's rows (which hold
    /// no workers or boxes).
    /// </summary>
    internal static List<string> CensusBundles(StateGraphAsset? graph, int missionID, string region, string mission)
    {
        var list = new List<string>();
        list.AddRange(
            graph is null
                ? CountPooledController.PooledZombie(missionID, region, mission).Keys
                : CountPooledController.PooledZombie(graph, region, mission).Keys
        );
        // The counting calls below fill these lists. What they put into the inline [] arguments is
        // dropped, since only names matter here.
        List<string> gunners = [],
            gunnersGuns = [];
        List<DroneBulletType> bullets = [];
        if (graph is not null)
        {
            List<string> npcs = [],
                boxes = [];
            CountPooledController.StartCountNPC(graph, npcs, []);
            CountPooledController.StartCountNPCItemBox(graph, boxes, []);
            list.AddRange(npcs);
            list.AddRange(boxes);
            CountPooledController.StartCountGunnerAndGunnersGun(graph, gunners, [], gunnersGuns, [], bullets, []);
        }
        else
            CountPooledController.PooledGunnerAndGunnersGun(missionID, gunners, [], gunnersGuns, [], bullets, []);
        list.AddRange(gunners);
        list.AddRange(gunnersGuns);
        // The bullet types only decide whether the bundle is needed: one entry or five add the
        // same single name.
        if (bullets.Count > 0)
            list.Add(DroneBulletBundle);
        return list;
    }

    /// <summary>The bundle of the drone bullets that soldiers' guns fire.</summary>
    public const string DroneBulletBundle = "dronebulletapkcf";

    /// <summary>The model and perk bundles of every gun in the battle list, in its order.</summary>
    public static List<string> GetAllBundlesFromGunsInBattle()
    {
        // A null battle list counts as empty and null entries are skipped. A bundle shared by two
        // guns is listed once, at the first gun's place.
        var list = new List<string>();
        foreach (var gun in Weapons.GunManager.GetAllGunInBattle() ?? [])
            if (gun is not null)
                foreach (var name in Weapons.GunManager.GetListBundlesGun(gun.GunConfig))
                    if (!list.Contains(name))
                        list.Add(name);
        return list;
    }
}
