/*
 * Loads the bundles a scene change needs and prepares a battle's data and effects, as routines
 * that yield between frames and move PercentLoad through their share of the range. A mission or
 * battle bundle that cannot be reached ends its routine with the reason in LastFailure, while the
 * main base only logs it and goes on. Battle preparation first records the mission's identity and
 * zombie census, then collects the player's effects into shared lists, and last has the effects
 * manager load what those lists select. That order matters, since each stage reads what the one
 * before it stored.
 */
using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Dismemberment;

namespace Corvane.Game.Loading;

public sealed partial class LoadingScreen
{
    /// <summary>The timeline bundles of the battle being prepared.</summary>
    public readonly List<string> TimelineBundles = [];

    /// <summary>The zombie keys of the battle's spawn census, each a bundle name.</summary>
    public IReadOnlyList<string> CensusKeys { get; private set; } = [];

    /// <summary>
    /// Maps index out of total onto the percent range and cuts off the fraction: 5 of 10 between 41
    /// and 60 gives 41 + 19 * 0.5 = 50.5, so 50. An empty total counts as finished and gives
    /// toPercent.
    /// </summary>
    static int Progress(int fromPercent, int toPercent, int index, int total) =>
        (int)(fromPercent + (toPercent - fromPercent) * Math.Clamp(total == 0 ? 1f : (float)index / total, 0f, 1f));

    /// <summary>The main-base bundles from the cache (41 to 60), one request a frame.</summary>
    public IEnumerator Pri_LoadBundleFromCacheToMemory_GoToMainBase(int fromPercent, int toPercent)
    {
        var list = CDNController.GetBundlesToMainBase_FromCache();
        if (list.Count == 0)
        {
            Log.Info("Load Bundle To MainBase - Done");
            yield break;
        }
        int index = 0;
        while (true)
        {
            // Tested before any request goes out, so a list already in memory ends the routine
            // without a download.
            if (CDNController.CheckBundlesAlreadyLoadedToMemory_HaveBackup(list, true))
            {
                // The sprites are prepared only when the whole list has come; the exit for an
                // unreachable bundle skips this.
                Resource2DCDNManager.Instance?.PrepareUICDNSprite(list);
                Log.Info("Load Bundle To MainBase - Done");
                yield break;
            }
            // Judged only after each bundle has been requested once; from then on the loop just
            // polls.
            if (index >= list.Count && FindUnreachable(list) is { } why)
            {
                // A main-base bundle that cannot come is left out; the base opens without it.
                Log.Warning("Load Bundle To MainBase: " + why);
                yield break;
            }
            // Counts requests sent, not bundles arrived, so the percent can stand at toPercent
            // while the last ones are still coming.
            PercentLoad = Progress(fromPercent, toPercent, index, list.Count);
            if (index < list.Count)
                CDNController.DownloadFromCache_HaveBackup(list[index++], null, "");
            yield return null;
        }
    }

    /// <summary>The mission bundles of a region (41 to 50), one request a frame.</summary>
    public IEnumerator Pri_LoadBundleFromCacheToMemory_MissionFromRegionID(
        IReadOnlyList<string> bundleList,
        int fromPercent,
        int toPercent
    )
    {
        if (bundleList.Count == 0)
            yield break;
        int index = 0;
        while (!CDNController.CheckBundlesAlreadyLoadedToMemory(bundleList, false))
        {
            if (index >= bundleList.Count && FindUnreachable(bundleList) is { } why)
            {
                // The routine ends the same way on success and on failure; LastFailure is what
                // tells the two apart.
                LastFailure = why;
                yield break;
            }
            PercentLoad = Progress(fromPercent, toPercent, index, bundleList.Count);
            if (index < bundleList.Count)
                CDNController.Download(bundleList[index++], null, "");
            yield return null;
        }
    }

    /// <summary>The battle bundles (51 to 60), strictly one after the other.</summary>
    public IEnumerator Pri_LoadBundleFromCacheToMemory_ForStartBattle(
        IReadOnlyList<string> bundleList,
        int fromPercent,
        int toPercent,
        string bundleNameScene
    )
    {
        // The first request below reads element 0, so an empty list has to leave here.
        if (bundleList.Count == 0)
            yield break;
        int index = 0;
        CDNController.Download(bundleList[0], null, "");
        while (true)
        {
            // The index counts bundles already in memory: with three of four there, 51 to 60 gives
            // 51 + 9 * 0.75, so 57. The routine ends before it would show toPercent itself.
            PercentLoad = Progress(fromPercent, toPercent, index, bundleList.Count);
            if (CDNController.CheckBundlesAlreadyLoadedToMemory(bundleList[index], false))
            {
                index++;
                if (index >= bundleList.Count)
                    yield break;
                // The next request waits until the one before it is in memory. The loop yields
                // after each step, so it moves on by at most one bundle a frame, even when they
                // are all loaded already.
                CDNController.Download(bundleList[index], null, "");
            }
            else if (FindUnreachable([bundleList[index]]) is { } why)
            {
                LastFailure = why;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Prepares the battle before its scene loads (61 to 76): the mission's identity, music, environment, effects.</summary>
    public IEnumerator Pri_PooledDataForBattle(int regionID)
    {
        // Cleared before the cache is checked, so that without a cache no timeline or census of an
        // earlier battle is left over.
        TimelineBundles.Clear();
        CensusKeys = [];
        CensusZombieTypes = [];
        if (ResourceBundleCachedCDN.Instance is { } cache)
        {
            Zombie.CheckToUseVirtualHead = true;
            // Only a campaign battle sets the mission's identity here; for other types the fields
            // read below keep the values they had.
            if (MainGame.Instance?.CurBattleType == (int)BattleType.Campaign)
            {
                int id = UserData.MISSION.Value?.CurMission ?? 0;
                var row = ConfigMission.Instance?.Index_Id.TryGetValue(id, out var found) == true ? found : default;
                // The region number is padded to two digits, so region 3 gives the prefix followed
                // by 03.
                CampaignMissionsView.StrRegion =
                    CDNController.MissionsRegionPrefix + row.Region.ToString("00", CultureInfo.InvariantCulture);
                CampaignMissionsView.StrMission = row.Codename ?? "";
                CampaignMissionsView.IntRegion = row.Region;
                CampaignMissionsView.MissionID = row.Id;
                CampaignMissionsView.IsCVF = !row.isShowDroneLoadout;
                if (!string.IsNullOrEmpty(row.TimelineStart))
                    TimelineBundles.Add(row.TimelineStart.ToLowerInvariant());
            }
            // Builds a short label of region, mission and battle type: region 3 with codename X1
            // in a campaign reads "R03/X1 Campaign".
            CampaignMissionsView.SttCurBattleInforCheat =
                CampaignMissionsView.StrRegion.Replace(
                    CDNController.MissionsRegionPrefix,
                    "R",
                    StringComparison.Ordinal
                )
                + "/"
                + CampaignMissionsView.StrMission
                + " "
                + (BattleType)(MainGame.Instance?.CurBattleType ?? 0);
            bool coded =
                ConfigMissionInitialize.Instance?.Index_MissionID.ContainsKey(CampaignMissionsView.MissionID) == true;
            // In server mode the region's bundle is referenced before the state graph is asked of
            // the same cache just below.
            if (IsServerMode)
                cache.ReferencesConfigCF(
                    "",
                    [
                        CDNController.MissionsRegionPrefix
                            + CampaignMissionsView.IntRegion.ToString("00", CultureInfo.InvariantCulture),
                    ]
                );
            // A coded mission, or one without its state graph, counts its zombies from its spawn rows.
            var graph = cache.GetStateGraphAsset(
                CampaignMissionsView.StrRegion,
                CampaignMissionsView.StrMission,
                CampaignMissionsView.IntRegion
            );
            // Both overloads answer a census of the same shape: its keys name the zombie bundles
            // referenced below, and its types choose the zombie effects loaded later.
            var census =
                !coded && graph is not null
                    ? CountPooledController.PooledZombie(
                        graph,
                        CampaignMissionsView.StrRegion,
                        CampaignMissionsView.StrMission
                    )
                    : CountPooledController.PooledZombie(
                        CampaignMissionsView.MissionID,
                        CampaignMissionsView.StrRegion,
                        CampaignMissionsView.StrMission
                    );
            CensusKeys = census.Keys;
            CensusZombieTypes = census.Types;
            // This second call needs the census keys, so it has to follow the count.
            if (IsServerMode)
                cache.ReferencesConfigCF(
                    "",
                    CDNController.GetAllBundlesListInRegionIDForStartBattle_Downloaded(regionID, CensusKeys)
                );
            else
                cache.ReferencesConfigCF("", null);
        }
        SoundManager.Instance?.LoadBGMToCache(regionID);
        EnvironmentObjectWithHeroManager.Instance?.LoadBundleByRegion(regionID);
        foreach (var name in TimelineBundles)
            if (name.Length > 0)
                Resource2DCDNManager.Instance?.InitDataBundle(name);
        string hero = HeroUserDataController.CurrentBattleHero;
        if (hero.Length > 0 && MainGameHeroSkin.GetCurSkinPerkBundleByHero(hero) is { Length: > 0 } perkBundle)
            Resource2DCDNManager.Instance?.InitDataBundle(perkBundle);

        // Has to run before the effects manager is given the lists and before TemplatesWanted
        // filters by them; otherwise they would still hold the previous battle's effects.
        CollectBattleEffects(hero);

        // The effects manager comes with the first battle scene.
        EffectsManager? effects;
        // There is no time limit: the routine stays here, with the percent unchanged, until an
        // instance exists.
        while ((effects = EffectsManager.Instance) is null)
            yield return null;
        PercentLoad = 61;
        // Loading the manager is already busy with has to finish before the first request is made
        // of it.
        while (effects.IsLoading)
        {
            // Half-way progress gives 61 + 4 * 0.5 = 63.
            PercentLoad = LoadPercent(61, 4, effects.CurLoadPercent);
            yield return null;
        }
        PercentLoad = 66;
        effects.LoadEffectByGunAndZombie(GunEffects, SkinPerks, ActiveSkinPerks, CensusZombieTypes, 0);
        while (effects.IsLoading)
        {
            PercentLoad = LoadPercent(66, 4, effects.CurLoadPercent);
            yield return null;
        }
        PercentLoad = 71;
        if (Resource2DCDNManager.Instance is { } art)
            foreach (var (group, templates) in art.dicGroupVisualEffectTypeTemplate)
            {
                // The groups go one at a time: each waits until the manager is idle before the
                // next is requested. The percent becomes 72 after the first group and stays there
                // for the rest.
                var list = TemplatesWanted(templates.Values);
                effects.LoadEffectsInBundle(list, group);
                while (effects.IsLoading)
                    yield return null;
                PercentLoad = 72;
            }
        while (effects.IsLoading)
        {
            PercentLoad = LoadPercent(73, 1, effects.CurLoadPercent);
            yield return null;
        }
        PercentLoad = 75;
        // Runs within a single frame, as nothing yields between here and the end of the routine.
        Dismemberment.PreloadResources();
        PercentLoad = 76;
    }

    /// <summary>The zombie kinds of the battle's spawn census.</summary>
    public IReadOnlyList<ZombieType> CensusZombieTypes { get; private set; } = [];

    /// <summary>The gun effects the battle's guns and drones bring; a gun effect may be listed twice.</summary>
    public readonly List<GUN_EFFECT> GunEffects = [];

    /// <summary>The passive skin perks of the hero chosen for battle.</summary>
    public readonly List<SKIN_PERK_HERO> SkinPerks = [];

    /// <summary>The active perk of the skin the chosen hero wears.</summary>
    public readonly List<SKIN_PERK_HERO_ACTIVE> ActiveSkinPerks = [];

    // Percent from a base over a span by the effects manager's progress; a negative progress counts as 0.
    static int LoadPercent(int from, int span, float progress) => (int)(from + span * Math.Clamp(progress, 0f, 1f));

    /// <summary>The effects the player brings: the guns' perks, the equipped drones' and the worn skin's.</summary>
    void CollectBattleEffects(string hero)
    {
        // The lists are kept from battle to battle, so they are emptied before being filled again.
        GunEffects.Clear();
        SkinPerks.Clear();
        ActiveSkinPerks.Clear();
        foreach (var gun in GunManager.GetAllGunInBattle() ?? [])
            if (gun is not null && new EffectPerkData(gun.GunConfig).Effect is var effect && effect != 0)
                GunEffects.Add(effect);
        var drones = UserData.DRONE.Value;
        if (ConfigDroneEvol.Instance is { } evolutions)
            foreach (int id in MainGameDrone.DroneEquipped)
            {
                // A drone without saved data counts as evolution 0.
                int evolution = drones?.GetDroneEvolution(id) ?? 0;
                if (!evolutions.Group_IDDrone.TryGetValue(id, out var rows))
                    continue;
                // A row counts only when its EvolutionStart equals the drone's evolution exactly:
                // at evolution 2 a row starting at 2 is taken and one starting at 1 is not.
                foreach (var row in rows)
                    if (row.EvolutionStart == evolution)
                    {
                        AddDroneEffect(row.EffectFirst);
                        AddDroneEffect(row.EffectSecond);
                        AddDroneEffect(row.EffectThird);
                    }
            }
        // The system may list perks of other heroes too, so only those made for the chosen hero
        // are taken, each once.
        if (SkinHeroPerkSystem.Instance is { } perks)
            foreach (var skinEffect in perks.listSkinEffect)
                if (
                    skinEffect.SkinEffectPerkData is { Effect: not 0 } data
                    && !SkinPerks.Contains(data.Effect)
                    && data.ForHero == hero
                )
                    SkinPerks.Add(data.Effect);
        ActiveSkinPerks.Add(MainGameHeroSkin.GetSkinEvolveByHero(hero).ActiveEffect);
    }

    /// <summary>
    /// Adds a drone's effect once, leaving out 0. A 0 in the list would make TemplatesWanted accept
    /// each template whose ForGunEffect is 0.
    /// </summary>
    void AddDroneEffect(GUN_EFFECT effect)
    {
        if (effect != 0 && !GunEffects.Contains(effect))
            GunEffects.Add(effect);
    }

    /// <summary>The templates of one visual group that the battle's effects, or the region's environment objects, use.</summary>
    List<EffectTypeTemplate> TemplatesWanted(IEnumerable<EffectTypeTemplate> templates)
    {
        // One match is enough to keep a template. Without an environment manager the last test
        // fails, and only the player's own effects decide.
        var environment = EnvironmentObjectWithHeroManager.Instance;
        var list = new List<EffectTypeTemplate>();
        foreach (var template in templates)
            if (
                GunEffects.Contains(template.ForGunEffect)
                || SkinPerks.Contains(template.ForSkinPerkHero)
                || ActiveSkinPerks.Contains(template.ForSkinPerkHeroActive)
                || environment?.IsEffectIDLoaded(template.EffectID) == true
            )
                list.Add(template);
        return list;
    }
}
