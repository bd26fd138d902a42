/*
 * Covers what start-up creates and asks for: the controllers, the frame rate of the device tier
 * and the player's country. The first test drives a MainGameLoading of its own with a hand-made
 * list, while the others boot the whole hub and look at the result. The country tests answer web
 * requests in process and count them. Several tests change static members, which outlive a world,
 * so they put them back at the end for the tests that follow.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Player;

namespace Corvane.Game.Tests.Hub;

public sealed class StartUpTests
{
    [Fact]
    public void ControllersAreCreatedOnceEachInOrderAndReleaseSkipsDeveloperOnes()
    {
        // The asset registry is shared by tests in the process, so a template that is already
        // registered is left alone.
        foreach (var name in new[] { "ProbeSound", "ProbeCheats", "ViewManager" })
            if (!Assets.IsRegistered(MainGameLoading.TemplateFolder + name))
                Assets.Register(MainGameLoading.TemplateFolder + name, () => new SceneObject(name + " template"));
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var loaderObject = new SceneObject(run.World, "Loader");
        var data = loaderObject.AddComponent<LoadingGOData>();
        // The list holds one case of each kind: a plain controller, one excluded below, a repeat
        // of the first, and the ViewManager, which gets a different parent.
        foreach (var name in new[] { "ProbeSound", "ProbeCheats", "ProbeSound", "ViewManager" })
            data.GOList.Add(new GONameStructure { GOName = name });
        data.DontLoadOnRelease.Add("ProbeCheats");
        var controllers = new SceneObject(run.World, "Controllers");
        var loader = loaderObject.AddComponent<MainGameLoading>();
        loader.TransformControllers = controllers.Transform;

        loader.StartRoutine(loader.StartLoadingGOs(useLogOnScreen: false));
        run.Frames(10);

        // Of four entries two are created: ProbeCheats is excluded and the second ProbeSound is a
        // repeat. ProbeSound hangs under the controllers' transform, ViewManager under the
        // loader's own object.
        Assert.Equal(2, loader.count);
        Assert.Equal(["ProbeSound"], controllers.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(["ViewManager"], loaderObject.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(13, LoadingScreen.PercentLoad); // skipped entries still count: 11 + 4 x 2/4
    }

    [Fact]
    public void TheHubsLoaderCreatesTheLiveOperationsClientOnceTheRecordsAreIn()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var hub = run.Boot();
        var loader = hub.MainGameLoading!;
        Assert.NotNull(loader);
        var server = Corvane.Game.Online.DatabaseServer.Instance!;
        Assert.NotNull(server);
        Assert.Same(loader.TransformControllers, server.Transform.Parent);
        Assert.Equal(HubControllers.DatabaseServerName, server.SceneObject.Name);
        Assert.NotNull(server.GetComponent<Corvane.Game.Online.DatabaseServerCallback>());
        // The save callback must be the component on the server's own object, not a separate
        // instance.
        Assert.Same(server.GetComponent<Corvane.Game.Online.DatabaseServerCallback>(), server.GetLocalSaveCallback());
        // The count equals the length of the list, so in a normal boot no entry is skipped as a
        // repeat or as excluded.
        Assert.Equal(HubControllers.LoadedAtStart.Length, loader.count);
        // The game-start trigger comes with the loaded controllers, once its table rows are in, so it is not lost.
        var gameStart = Corvane
            .Engine.Scenes.World.Current.FindObjectsOfType<Corvane.Framework.Tracking.GameStartDataProvider>()
            .Single();
        Assert.Same(loader.TransformControllers, gameStart.Transform.Parent);
        Assert.Contains(
            ((Corvane.Services.Local.LocalAnalytics)run.World.RequireService<Corvane.Services.IAnalytics>()).ReadAll(),
            e => e.Name == "GameStart"
        );
    }

    [Fact]
    public void TheFirstSceneAppliesTheFrameRateOfTheDeviceTier()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        // The original screen size is static. It is zeroed before the boot so that no earlier
        // test's size is used, and again at the end.
        ReduceResolution.OriginalScreenWidth = ReduceResolution.OriginalScreenHeight = 0;
        run.Boot();
        // The expected rate follows the tier of the machine running the test, so the whole mapping
        // is repeated here. An unknown tier is treated as medium and gets 50.
        int expected = SystemInstall.Performance switch
        {
            GPU_PERFORMANCE.LOW => 45,
            GPU_PERFORMANCE.UNKNOWN or GPU_PERFORMANCE.MEDIUM => 50,
            _ => 65,
        };
        Assert.Equal(expected, Screen.Of(run.World).TargetFrameRate);
        ReduceResolution.OriginalScreenWidth = ReduceResolution.OriginalScreenHeight = 0;
    }

    /// <summary>
    /// A usable answer ends the lookup after one request. An answer without a country code is asked
    /// for again until three requests are made, and the saved country then stays empty.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"success\",\"countryCode\":\"DE\",\"city\":\"Berlin\"}", "DE", 1)]
    [InlineData("{\"status\":\"fail\"}", "", 3)]
    public void TheCountryIsAskedAtMostThreeTimesPerStart(string answer, string expected, int requests)
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        int asked = 0;
        ((InProcessWebTransport)run.World.RequireService<IWebTransport>()).Register(
            "http://geo.test/",
            _ =>
            {
                asked++;
                return WebResponse.Ok(answer);
            }
        );
        MainGame.CountryLookupUrl = "http://geo.test/json";
        try
        {
            var hub = run.Boot();
            // The lookup goes on over frames after the boot, so the retries need these to finish
            // before the count is checked.
            run.Frames(20);
            Assert.Equal(expected, UserData.SINGLE.Value.CountryAutoDetect);
            Assert.Equal(requests, asked);
            // A found country also has to reach the hub's culture, whose region must then be DE.
            // In the failing case there is no country to compare with.
            if (expected.Length > 0)
                Assert.Equal("DE", new System.Globalization.RegionInfo(hub.CultureInfoData!.Name).Name);
        }
        finally
        {
            MainGame.CountryLookupUrl = "";
        }
    }

    [Fact]
    public void TheCountryIsAskedOnlyOnceTheDeviceIsOnline()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        int asked = 0;
        ((InProcessWebTransport)run.World.RequireService<IWebTransport>()).Register(
            "http://geo.test/",
            _ =>
            {
                asked++;
                return WebResponse.Ok("{\"countryCode\":\"DE\"}");
            }
        );
        MainGame.CountryLookupUrl = "http://geo.test/json";
        // Set before Boot so that the lookup finds the device offline from its first look.
        MainGame.Reachability = static () => NetworkReachability.NotReachable;
        try
        {
            run.Boot();
            run.Frames(200);
            // Being offline must not send a request at all, so the single one counted later
            // belongs to the time after the connection returns.
            Assert.Equal(0, asked);
            Assert.Equal("", UserData.SINGLE.Value.CountryAutoDetect);

            MainGame.Reachability = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
            // The lookup polls for a connection, so the frames run here must cover more than one
            // full wait.
            run.Frames(360); // the next look comes within five seconds
            Assert.Equal(1, asked);
            Assert.Equal("DE", UserData.SINGLE.Value.CountryAutoDetect);
        }
        finally
        {
            MainGame.CountryLookupUrl = "";
            // Puts the real device check back; otherwise later tests would go on seeing the
            // simulated network.
            MainGame.Reachability = MainGame.DeviceReachability;
        }
    }
}
