using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tutorial;
using Corvane.Game.Weapons;

namespace Corvane.Game.Loading;

public sealed partial class LoadingScreen
{
    /// <summary>The scene change, one step a frame; see the steps' comments for the percent each writes.</summary>
    IEnumerator LoadScene(
        LOADING_DIRECTION loadingDir,
        Action? loadingDone,
        string sceneName,
        int regionID,
        int fromPercent
    )
    {
        // 1: fromPercent, then 31.
        PercentLoad = fromPercent;
        double startTime = Time.RealtimeSinceStartup;
        InGameLoadingView.TimeLoadingScene = 0;
        yield return null;
        yield return null;
        PercentLoad = 31;

        // 2: the loading view's background animation.
        PercentLoad = 34;
        yield return InGameLoadingView.WaitForNewLoadingR11();

        // 3: the target.
        PercentLoad = 35;
        MainGame.CurSceneName = sceneName;
        bool battle = IsBattleScene(sceneName);
        if (battle)
        {
            MainGame.IsBattle = true;
            yield return null;
        }

        // 4: end what the last battle left running.
        SceneEffectObjectsController.Instance?.OnEndBattle();
        AffectBuffController.Instance?.OnEndBattle();
        SkinHeroPerkSystem.Instance?.OnEndBattle();
        EnvironmentObjectWithHeroManager.Instance?.OnEndBattle();
        HidingDataForHuman.ClearCoverMaps();
        yield return null;
        yield return null;

        // 5: a story holds the change.
        PercentLoad = 36;
        if (StoryTellerManager.StoryIsPlaying)
            BGLoadingManager.Instance?.FreeUILockForLoading();
        InGameLoadingView.TimeLoadingScene += (float)(Time.RealtimeSinceStartup - startTime);
        while (StoryTellerManager.StoryIsPlaying)
            yield return null;

        // 6: which scene bundle.
        PercentLoad = 40;
        startTime = Time.RealtimeSinceStartup;
        string bundleScene = MainBaseBundleScene;
        bool fromSplash = loadingDir == LOADING_DIRECTION.TO_MAINBASE_FROM_SPLASH;
        if (battle)
            bundleScene = "scene_" + sceneName.ToLowerInvariant();

        // 7: bundles into memory (41 to 60).
        if (IsServerMode)
        {
            if (!battle)
            {
                Bundles?.SetPause(false);
                yield return Pri_LoadBundleFromCacheToMemory_GoToMainBase(41, 60);
                PercentLoad = 60;
            }
            else
            {
                var missionBundles = CDNController.GetMissionsBundlesFromRegionID(regionID);
                yield return Pri_LoadBundleFromCacheToMemory_MissionFromRegionID(missionBundles, 41, 50);
                PercentLoad = 50;
                var keep = GetListBundleForStartBattle(regionID, bundleScene);
                keep.AddRange(missionBundles);
                ClearBattleBundle(keep);
                yield return Pri_LoadBundleFromCacheToMemory_ForStartBattle(
                    GetListBundleForStartBattle_FromCache(regionID, bundleScene),
                    51,
                    60,
                    bundleScene
                );
                PercentLoad = 60;
            }
            if (battle && LastFailure.Length > 0)
            {
                yield return AbandonBattleLoad();
                yield break;
            }
        }

        // 8: battle data (61 to 77), or the 2D resources of the main base (78, 79).
        if (battle)
        {
            yield return Pri_PooledDataForBattle(regionID);
            PercentLoad = 77;
        }
        else
        {
            var resources = Resource2DCDNManager.Instance;
            // A new player's first main base comes after the opening battle, not the splash: the 2D resources
            // (drone and hero pictures among them) load at the first main base of the process either way.
            if (IsServerMode && resources is not null && (fromSplash || !resources.IsLoaded))
            {
                resources.Loading(true, false, null);
                while (resources.LoadingDependencyBundle is { IsAllReady: false })
                    yield return null;
            }
            PercentLoad = 78;
            if (resources is not null)
            {
                resources.LoadingNeededInternalBundle();
                while (!resources.LoadingNeededBundleDone)
                    yield return null;
            }
            PercentLoad = 79;
        }

        // 9: the scene (80 to 90).
        int indexScene = 0;
        if (!battle)
        {
            if (bundleScene == MainBaseBundleScene && loadingDir != LOADING_DIRECTION.TO_MAINBASE_FROM_BATTLE)
            {
                int region = UserData.MISSION.Value?.CurRegion ?? 0;
                if (region == 0)
                    region = 1;
                bundleScene = ChangeBundle3DMainScene(region, out indexScene);
                CDNController.Download(bundleScene, null, "");
                var wait = WaitLoadedToMemory([bundleScene]);
                while (wait.MoveNext())
                    yield return wait.Current;
                if (LastFailure.Length > 0 && bundleScene != FallbackBundleScene)
                {
                    // The picked backdrop did not come: the shipped alley stands in.
                    Log.Warning("The main base falls back to " + FallbackBundleScene + ": " + LastFailure);
                    LastFailure = "";
                    bundleScene = FallbackBundleScene;
                    indexScene = 0;
                    CDNController.Download(bundleScene, null, "");
                    wait = WaitLoadedToMemory([bundleScene]);
                    while (wait.MoveNext())
                        yield return wait.Current;
                }
                if (LastFailure.Length > 0)
                {
                    ReportFailure(LastFailure);
                    IsLoading = false;
                    yield break;
                }
                PercentLoad = 80;
            }
        }
        else
        {
            indexScene = CurrentMissionRow()?.IndexScene ?? 0;
        }
        var loadingScene = Pri_LoadingScene(bundleScene, indexScene, loadingDir);
        while (loadingScene.MoveNext())
            yield return loadingScene.Current;
        if (LastFailure.Length > 0)
        {
            if (battle)
                yield return AbandonBattleLoad();
            else
                IsLoading = false;
            yield break;
        }

        // 10: leave cache-first mode after the first change from the splash.
        PercentLoad = 91;
        if (fromSplash)
            BundleSystem.IsLoadCacheFirst = false;
        yield return null;

        // 11: the scene is in place.
        IsLoading = false;
        // The loading view frees the loading backgrounds' input lock as it closes; a change to the main base that
        // ends with the lock still on would leave the base taking no tap at all.
        if (!battle)
            BGLoadingManager.Instance?.FreeUILockForLoading();
        yield return null;

        // 12: release unused assets.
        // The engine has no separate release of unused assets: what no object holds goes with the collector.
        PercentLoad = 92;
        PercentLoad = 93;
        yield return null;

        // 13: collect once the main tutorial is over.
        if (QlTutorialManager.Instance?.IsTutorialComplete == true)
        {
            GC.Collect();
            yield return null;
        }
        PercentLoad = 94;
        PercentLoad = 95;
        yield return Wait.Seconds(0.1f);

        // 14: preload the listed views.
        if (
            !battle
            && loadingDir is LOADING_DIRECTION.TO_MAINBASE_FROM_SPLASH or LOADING_DIRECTION.TO_MAINBASE_FROM_BATTLE
        )
        {
            if (CacheUILoad.Instance is { } cache)
            {
                cache.PreLoadingUI();
                while (!CacheUILoad.IsLoaded)
                    yield return null;
            }
            PercentLoad = 99;
        }

        // 15: done.
        PercentLoad = 100;
        if (battle)
            Bundles?.SetPause(true);
        else
        {
            MainGame.IsBattle = false;
            yield return null;
        }

        // 16: battle sounds, the effects' warm-up camera, the caller.
        SoundManager.Instance?.LoadSoundBattle();
        if (!battle)
            SoundManager.WarmUpBattleMusic?.Invoke(Math.Max(1, UserData.MISSION.Value?.CurRegion ?? 1));
        if (EffectsManager.Instance is { CamInit: { } warmUp })
            warmUp.SetActive(false);
        loadingDone?.Invoke();
        InGameLoadingView.TimeLoadingScene += (float)(Time.RealtimeSinceStartup - startTime);
    }

    /// <summary>The scene load proper (81 to 90): the backdrop gets or loses its battle logic, or a scene is built.</summary>
    IEnumerator Pri_LoadingScene(string bundleSceneName, int indexScene, LOADING_DIRECTION loadingDir)
    {
        if (loadingDir == LOADING_DIRECTION.TO_MAINBASE_FROM_BATTLE)
        {
            LogicInSceneAssist.Instance?.UnloadLogic();
            PercentLoad = 90;
            yield break;
        }
        string key = bundleSceneName + "_" + indexScene.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (
            loadingDir == LOADING_DIRECTION.TO_BATTLE_FROM_MAINBASE
            && string.Equals(key, curBundleSceneName, StringComparison.Ordinal)
        )
        {
            // From one battle straight into another on the same backdrop: the last battle's logic goes first.
            if (Battle.GameStateGraphScript.Instance is not null && LogicInSceneAssist.Instance is { } assist)
            {
                assist.UnloadLogic();
                yield return null;
            }
            LogicInSceneAssist.Instance?.LoadLogic();
            PercentLoad = 90;
            yield break;
        }
        curBundleSceneName = key;
        var world = SceneObject.World;
        world.LoadScene(DummySceneName);
        backdropLost = true;
        yield return null;

        if (!IsServerMode)
        {
            Fail("Khong the load Scene " + MainGame.CurSceneName + " o mode EDITOR_DIRECT_ACCESS");
            yield break;
        }
        var bundle = CDNController.GetAssetBundle(bundleSceneName);
        string? path =
            bundle is not null && indexScene >= 0 && indexScene < bundle.AssetPaths.Count
                ? bundle.AssetPaths[indexScene]
                : null;
        if (path is null || Assets.Load<ILoadableScene>(path) is not { } scene)
        {
            Fail("The scene " + indexScene + " of the bundle " + bundleSceneName + " is not there.");
            yield break;
        }
        PercentLoad = 81;
        world.LoadScene(Path.GetFileNameWithoutExtension(path));
        LoadedSceneRoot = scene.BuildScene(world, world.GetService<Engine.Device.HostContext>()?.Seed ?? 1);
        backdropLost = false;
        PercentLoad = 85;
        yield return null;

        PercentLoad = 86;
        if (loadingDir == LOADING_DIRECTION.TO_BATTLE_FROM_MAINBASE)
            LogicInSceneAssist.Instance?.LoadLogic();
        PercentLoad = 90;
    }
}
