/*
 * Runs once per facade, started by its first Update, and brings the battle from a loaded scene to
 * a running mission. It first waits for tables and managers, then initialises the mission driver
 * and the graph data, prepares pools, music and fog, and plays any opening timeline. The mission
 * starts last, so its first actions find all of this in place.
 */
using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// The start sequence: waits for what the battle needs, sets the mission driver up and starts the mission.
public sealed partial class GameStateGraphScript
{
    IEnumerator StartBattleRoutine()
    {
        while (ConfigHero.Instance is null)
            yield return null;
        while (ConfigZombie.Instance is null)
            yield return null;
        while (ConfigMission.Instance is null)
            yield return null;
        while (ResourceBundleCachedCDN.Instance is null)
            yield return null;
        while (AffectBuffController.Instance is null)
            yield return null;
        // A missing loading screen counts as finished; only one that is still loading holds the
        // battle back.
        while (LoadingScreen.Instance is { IsLoading: true })
            yield return null;

        // True only when the mission has a row in the initialise table; a missing table gives
        // false.
        IsSpawnV2 =
            ConfigMissionInitialize.Instance?.Index_MissionID.ContainsKey(CampaignMissionsView.MissionID) ?? false;
        AffectBuffController.Instance.Init();
        if (BulletPoolManager.Instance is null)
            new SceneObject(SceneObject.World, "BulletPoolManager").AddComponent<BulletPoolManager>();
        // Throwing here ends the routine before the mission driver is initialised.
        _ = MainGame.Instance ?? throw new InvalidOperationException("A battle needs the hub.");
        MissionStateWrapper?.Init();
        yield return null;

        GameStateGraphDataRef?.Init();
        yield return null;

        // Yielding the nested routine holds the sequence until the pooling has finished.
        if (ZombieDismembermentManager.Instance is { } dismemberment)
            yield return StartRoutine(dismemberment.PoolData());

        while (SoundManager.Instance is null)
            yield return null;
        SoundManager.Instance.PlayRegionBattleMusic(CampaignMissionsView.IntRegion);
        yield return null;

        if (LogicInSceneAssist.Instance is { } logic)
            FogController.SettingFog(logic.PostProcessing, null);
        // Tracking begins only for a region with a known wave count; a player without mission data
        // is recorded as mission 0.
        if (
            TrackingPerformanceShootInBattle.Instance is { } tracking
            && CountPooledController.DicCountWave.TryGetValue(CampaignMissionsView.CurIDRegion, out int waves)
        )
            tracking.NewBattle(UserData.MISSION.Value?.CurMission ?? 0, waves);

        yield return TimelineInSceneManager.CheckPlayTimelineInSceneStart(UserData.MISSION.Value?.CurMission ?? 0);

        MissionStateWrapper?.StartMission();
        Log.Info("[Battle] mission started");
    }
}
