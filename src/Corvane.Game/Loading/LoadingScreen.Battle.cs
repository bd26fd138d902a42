using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Dismemberment;

namespace Corvane.Game.Loading;

public sealed partial class LoadingScreen
{
    /// <summary>The timeline bundles of the battle being prepared.</summary>
    public readonly List<string> TimelineBundles = [];

    /// <summary>The zombie keys of the battle's spawn census, each a bundle name.</summary>
    public IReadOnlyList<string> CensusKeys { get; private set; } = [];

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
            if (CDNController.CheckBundlesAlreadyLoadedToMemory_HaveBackup(list, true))
            {
                Resource2DCDNManager.Instance?.PrepareUICDNSprite(list);
                Log.Info("Load Bundle To MainBase - Done");
                yield break;
            }
            if (index >= list.Count && FindUnreachable(list) is { } why)
            {
                // A main-base bundle that cannot come is left out; the base opens without it.
                Log.Warning("Load Bundle To MainBase: " + why);
                yield break;
            }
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
        if (bundleList.Count == 0)
            yield break;
        int index = 0;
        CDNController.Download(bundleList[0], null, "");
        while (true)
        {
            PercentLoad = Progress(fromPercent, toPercent, index, bundleList.Count);
            if (CDNController.CheckBundlesAlreadyLoadedToMemory(bundleList[index], false))
            {
                index++;
                if (index >= bundleList.Count)
                    yield break;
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
        TimelineBundles.Clear();
        CensusKeys = [];
        if (ResourceBundleCachedCDN.Instance is { } cache)
        {
            Zombie.CheckToUseVirtualHead = true;
            if (MainGame.Instance?.CurBattleType == (int)BattleType.Campaign)
            {
                int id = UserData.MISSION.Value?.CurMission ?? 0;
                var row = ConfigMission.Instance?.Index_Id.TryGetValue(id, out var found) == true ? found : default;
                CampaignMissionsView.StrRegion =
                    CDNController.MissionsRegionPrefix + row.Region.ToString("00", CultureInfo.InvariantCulture);
                CampaignMissionsView.StrMission = row.Codename ?? "";
                CampaignMissionsView.IntRegion = row.Region;
                CampaignMissionsView.MissionID = row.Id;
                CampaignMissionsView.IsCVF = !row.isShowDroneLoadout;
                if (!string.IsNullOrEmpty(row.TimelineStart))
                    TimelineBundles.Add(row.TimelineStart.ToLowerInvariant());
            }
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
            if (!coded && graph is not null)
                Pending.Work(); // the census from the mission's state graph belongs to the battle flow
            else
                CensusKeys = CountPooledController
                    .PooledZombie(
                        CampaignMissionsView.MissionID,
                        CampaignMissionsView.StrRegion,
                        CampaignMissionsView.StrMission
                    )
                    .Keys;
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

        // The effects manager comes with the first battle scene; before it does there is nothing to warm up.
        var effects = EffectsManager.Instance;
        PercentLoad = 61;
        while (effects is { IsLoading: true })
        {
            PercentLoad = (int)(61 + 4 * Math.Clamp(effects.CurLoadPercent, 0f, 1f));
            yield return null;
        }
        PercentLoad = 66;
        PercentLoad = 71;
        PercentLoad = 72;
        PercentLoad = 73;
        PercentLoad = 75;
        Dismemberment.PreloadResources();
        PercentLoad = 76;
    }
}
