/*
 * Checks that the loading routines come to an end when a bundle is unknown or its load fails, and
 * that they report no failure when everything is in memory. The tests write bundle records
 * straight into a BundleSystem, then step a LoadingScreen routine by hand or run frames until
 * BGLoadingManager is ready. Every wait has a frame limit, so a routine that hangs shows up as a
 * failed assertion and not as a stuck run. The constructor publishes small configuration tables,
 * which a test may replace.
 */
using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Loading;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Loading;

/// <summary>The waits of scene changes and of the loading backgrounds end on a bundle that can never arrive.</summary>
public sealed class LoadingWaitsTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;
    readonly BundleSystem bundles;
    readonly LoadingScreen loading;

    public LoadingWaitsTests()
    {
        run = new HubWorld(folder.Path);
        run.World.MakeCurrent();
        Assets.ContentRoot = AppContext.BaseDirectory;
        bundles = new BundleSystem();
        bundles.Setup();
        loading = new SceneObject(run.World, "Loading").AddComponent<LoadingScreen>();
        // This row ties the background bundle to the group bgloading_r9. The background test gives
        // its record the same group name.
        ConfigBundles
            .FromRows([
                new()
                {
                    BundleName = "bgloading_region9",
                    GameType = "BGLOADING",
                    Groups = "bgloading_r9",
                    Path = [],
                },
            ])
            .Singleton();
        ConfigDynamicBundles.FromRows([]).Singleton();
        ConfigMission.FromRows([]).Singleton();
        run.Frames(3);
        // Errors logged while the world settles are dropped, so that the count read by the
        // background test starts from zero.
        Log.ResetErrorCount();
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>Steps a routine a frame at a time; false when it is still waiting after the given frames.</summary>
    bool Ends(IEnumerator routine, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Moves the routine before running the frame, so one that ends at its first step costs
            // no frame. What the routine yields is ignored: a nested routine would not be run from
            // here.
            if (!routine.MoveNext())
                return true;
            run.Frame();
        }
        return false;
    }

    [Fact]
    public void A_battle_bundle_that_no_list_knows_ends_the_wait_with_the_reason()
    {
        // The name has no record set up by this test, so the wait must give up by itself well
        // inside the 50 steps and leave the name in LastFailure.
        Assert.True(Ends(loading.Pri_LoadBundleFromCacheToMemory_ForStartBattle(["no_such_bundle"], 51, 60, ""), 50));
        Assert.Contains("no_such_bundle", loading.LastFailure);
    }

    [Fact]
    public void A_mission_bundle_whose_load_failed_ends_the_wait()
    {
        // Internal by its list entry, but its file is not there: the load fails.
        bundles.GetBundleData("missions_region42").BundleInfo = new BundleInfo { StoreType = "INTERNAL" };
        Assert.True(
            Ends(loading.Pri_LoadBundleFromCacheToMemory_MissionFromRegionID(["missions_region42"], 41, 50), 100)
        );
        Assert.Contains("missions_region42", loading.LastFailure);
        // The record ends in FAIL, which tells a load that was tried and failed from one that was
        // never begun.
        Assert.True(bundles.GetBundleData("missions_region42").CheckState(BundleDownloadState.FAIL));
    }

    [Fact]
    public void Bundles_that_are_in_memory_end_the_wait_without_a_failure()
    {
        var data = bundles.GetBundleData("loaded_one");
        data.BundleInfo = new BundleInfo { StoreType = "ONLINE" };
        // An ONLINE bundle counts as in memory once the record holds its AssetBundle and its state
        // is SUCCESS, so no file or network is needed here.
        data.AssetBundle = new AssetBundle("loaded_one", [], []);
        data.DownloadState = BundleDownloadState.SUCCESS;
        Assert.True(Ends(loading.Pri_LoadBundleFromCacheToMemory_ForStartBattle(["loaded_one"], 51, 60, ""), 10));
        Assert.Equal("", loading.LastFailure);
        // Null means that none of the given names is out of reach.
        Assert.Null(LoadingScreen.FindUnreachable(["loaded_one"]));
    }

    [Fact]
    public void A_region_without_mission_rows_or_with_an_uncached_scene_gets_the_alley()
    {
        // Region 7 has no row in the empty mission table, so the fallback scene comes back with
        // index 0.
        Assert.Equal(LoadingScreen.FallbackBundleScene, LoadingScreen.ChangeBundle3DMainScene(7, out int index));
        Assert.Equal(0, index);
        ConfigMission
            .FromRows([
                new()
                {
                    Id = 5001,
                    Region = 5,
                    SceneName = "Harbour",
                    IndexScene = 2,
                },
            ])
            .Singleton();
        // Region 5 does have a row, but its scene is not cached. The index is 0 and not the row's
        // 2, because the fallback replaces the scene and its index together.
        Assert.Equal(LoadingScreen.FallbackBundleScene, LoadingScreen.ChangeBundle3DMainScene(5, out index));
        Assert.Equal(0, index);
    }

    [Fact]
    public void The_loading_backgrounds_of_a_region_whose_bundle_fails_end_ready_and_empty()
    {
        var record = bundles.GetBundleData("bgloading_region9");
        record.BundleInfo = new BundleInfo { StoreType = "INTERNAL", GroupName = "bgloading_r9" };
        var backgrounds = new SceneObject(run.World, "Backgrounds").AddComponent<BGLoadingManager>();
        // The region is set before the load starts, since the start call takes no region of its
        // own.
        backgrounds.SetRegion(9);
        backgrounds.StartLoadBGLoadingSprite();
        for (int i = 0; i < 120 && !backgrounds.isReady; i++)
            run.Frame();
        // Ready here means that the wait is over, not that a sprite exists: the manager must be
        // ready and still have none to offer.
        Assert.True(backgrounds.isReady);
        Assert.Null(backgrounds.TryPickASprite());
        Assert.True(Log.ErrorCount >= 1, "the failed background bundle is reported");
    }
}
