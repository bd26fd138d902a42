/*
 * Checks the bundle list and manifest in the repository's content folder, where the other bundle
 * tests make up their own. The constructor finds that folder and points the asset root at it;
 * since Assets and BundleSystem keep static state, both are reset before and after each test. One
 * test loads the listed bundles with no network, one asks LocalContentNetwork directly for status
 * codes, and one runs the start-up check through it over outdated saved data.
 */
using Corvane.Engine.Assets;
using Corvane.Framework.Bundles;

namespace Corvane.Framework.Tests.Bundles;

/// <summary>The built-in list, manifest and version files as the game ships them.</summary>
public sealed class ShippedBundlesTests : IDisposable
{
    readonly TestWorld world = new();

    public ShippedBundlesTests()
    {
        // Climbs from the test's output folder to the one holding the solution file, so the tests
        // must run from inside the repository.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvane.slnx")))
            dir = dir.Parent;
        Assets.Reset();
        // Set after Reset, so that the reset cannot undo it.
        Assets.ContentRoot = Path.Combine(dir!.FullName, "src", "Corvane.Content");
        BundleSystem.ResetProcessState();
        BundleSystem.BuildNumber = 1;
    }

    public void Dispose()
    {
        BundleSystem.ResetProcessState();
        Assets.Reset();
        world.Dispose();
    }

    [Fact]
    public void Every_shipped_bundle_is_internal_and_loads_offline()
    {
        var system = new BundleSystem();
        system.Setup();
        system.SetCDNServerURL("https://cdn.example");
        system.InitCheckingSystem(false); // the default transport answers nothing: the built-in files stay
        world.Tick(5);
        Assert.True(system.IsGetUrlComplete());
        Assert.True(system.IsReady);

        var list = system.GetBundleConfig();
        Assert.Contains("scene_alley", list.Keys);
        Assert.Contains("scratch_internal", list.Keys);
        // List and manifest are kept as separate files; equal counts catch a bundle added to only
        // one of them.
        Assert.Equal(list.Count, system.ManifestFile.Data.Count);
        foreach (var (name, info) in list)
        {
            Assert.Equal(BundleStoreType.INTERNAL, info.StoreType);
            // Declared inside the loop, so an earlier bundle's callback cannot pass for this
            // one's.
            var done = false;
            var record = system.Download(name, (_, _) => done = true, "")!;
            world.Tick(2);
            Assert.True(done);
            Assert.Equal(BundleDownloadState.SUCCESS, record.DownloadState);
            Assert.Equal(name, record.AssetBundle!.Name);
        }
    }

    [Fact]
    public void The_local_content_network_serves_only_shipped_files_of_its_own_address()
    {
        const string prefix = "https://cdn.example/";
        string ext = ConfigGame.Instance.Bundle_Ext;
        // Calls the answering function directly, without a transport or frames, and keeps only the
        // status.
        int Status(string url, string method = "GET") =>
            LocalContentNetwork
                .Answer(new Corvane.Engine.Device.WebRequest { Url = url, Method = method }, prefix)
                .Status;

        Assert.Equal(200, Status(prefix + "v1/" + BundleSystem.BundlesConfig + ".json"));
        // The query is ignored when the file is looked up.
        Assert.Equal(200, Status(prefix + "v1/" + BundleSystem.manifest + ext + "?t=1"));
        Assert.Equal(404, Status(prefix + "v1/" + BundleSystem.BundlesConfig + ".json", "POST"));
        // The path is a good one, so the foreign host alone causes the refusal.
        Assert.Equal(404, Status("https://elsewhere.example/v1/" + BundleSystem.BundlesConfig + ".json"));
        Assert.Equal(404, Status(prefix + BundleSystem.BundlesConfig + ".json")); // no version folder
        Assert.Equal(404, Status(prefix + "v1/no_such_bundle" + ext));
        Assert.Equal(404, Status(prefix + "v1/.." + ext));
    }

    [Fact]
    public void A_data_folder_of_an_older_build_takes_the_shipped_list_and_manifest()
    {
        // What a folder kept from a build that lacked a story's bundle: its list and manifest without the bundle,
        // under the hash that the version file then gave both, "builtin".
        const string added = "story_1018001_wave3";
        var shippedList = Newtonsoft.Json.Linq.JObject.Parse(Assets.ReadText("Data/Bundles/BundlesConfig.json")!);
        // Also guards the test itself: were the bundle no longer in the shipped list, nothing
        // would be missing from the old copy and the checks below would prove nothing.
        Assert.True(shippedList.Remove(added));
        var shippedManifest = Newtonsoft.Json.Linq.JObject.Parse(Assets.ReadText("Data/Bundles/manifest.json")!);
        var entries = (Newtonsoft.Json.Linq.JArray)shippedManifest["Data"]!;
        // ToList takes a copy first, because removing entries changes the array being enumerated.
        entries.Where(e => (string?)e["Name"] == added).ToList().ForEach(e => e.Remove());
        // The old data is stored before the system is created, so that it looks like the remains
        // of an earlier run.
        var prefs = world.Store;
        prefs.SetString(BundleSystem.BundleInfoHashKey, "builtin");
        prefs.SetString(BundleSystem.BundleInfoDataKey, shippedList.ToString());
        prefs.SetString(BundleSystem.BundleManifestHashKey, "builtin");
        prefs.SetString(BundleSystem.BundleManifestDataKey, shippedManifest.ToString());

        var transport = new Corvane.Engine.Device.InProcessWebTransport();
        // Replaces the world's host service with one whose transport can answer. This has to
        // precede the check, which makes the requests.
        world.World.SetService(
            new Corvane.Engine.Device.HostContext
            {
                Clock = world.Clock,
                DataFolder = world.Folder,
                Transport = transport,
            }
        );
        LocalContentNetwork.Install(transport, "https://cdn.example");
        var system = new BundleSystem();
        system.Setup();
        system.SetCDNServerURL("https://cdn.example");
        system.InitCheckingSystem(false);
        // The limit of 600 frames stops a check that never completes; the assertion after the loop
        // then reports it.
        for (int frame = 0; frame < 600 && !system.IsGetUrlComplete(); frame++)
            world.Tick();

        Assert.True(system.IsGetUrlComplete());
        Assert.Contains(added, system.GetBundleConfig().Keys);
        Assert.Contains(system.ManifestFile.Data, e => e.Name == added);
        // The saved copies must change as well as those in memory, or the next start would begin
        // from the old data again.
        Assert.Contains(added, prefs.GetString(BundleSystem.BundleInfoDataKey));
        Assert.Contains(added, prefs.GetString(BundleSystem.BundleManifestDataKey));
    }
}
