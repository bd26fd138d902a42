/*
 * Runs the bundle system's startup check against a scripted network and a preference store, both
 * held by a BundleRig, and asserts which version, list and manifest come into force and what gets
 * stored. A test first shapes the network or the store, then drives the check with Check or by
 * ticking game time, and last reads System and World.Store. Restart followed by Check plays a
 * second start over the same store and network; request counts then tell a stored copy from a
 * fetched one. The last two tests leave Check aside for the part where time matters, because they
 * need to look at the system between ticks.
 */
using Corvane.Framework.Bundles;

namespace Corvane.Framework.Tests.Bundles;

public sealed class StartupCheckTests
{
    [Fact]
    public void The_check_brings_the_networks_list_and_manifest_and_stores_them_under_their_hashes()
    {
        using var rig = new BundleRig();
        var bytes = BundleRig.BundleBytes("zombie_walker");
        rig.Publish("v1", ("zombie_walker", bytes));

        rig.Check();

        var system = rig.System;
        Assert.True(system.IsReady);
        Assert.True(system.IsInternalReady);
        Assert.Equal(rig.Cdn.BaseUrl + "/v1", system.FullURL);
        Assert.Equal(bytes.Length, system.GetBundleConfig()["zombie_walker"].Size);
        Assert.Equal(Hash128.Of(bytes), system.GetBundleData("zombie_walker").Hash);
        var prefs = rig.World.Store;
        // Publish ties both hashes to the version name: v1 gives i-v1 for the list and m-v1 for
        // the manifest. The next start compares these stored values with the version file, so they
        // must be kept exactly as announced.
        Assert.Equal("i-v1", prefs.GetString(BundleSystem.BundleInfoHashKey));
        Assert.Equal("m-v1", prefs.GetString(BundleSystem.BundleManifestHashKey));

        // The next start finds both stored under the version's hashes and asks only for the version file.
        rig.Restart();
        rig.Check();
        Assert.True(rig.System.IsReady);
        // The counts run over both starts. One request each for the list and the manifest means
        // the second start added none, while the version file is asked for once per start and
        // reaches 2.
        Assert.Equal(1, rig.Cdn.CountRequests("/v1/BundlesConfig.json"));
        Assert.Equal(1, rig.Cdn.CountRequests("/v1/manifest"));
        Assert.Equal(2, rig.Cdn.CountRequests("/data1/bundle_server_version"));
        Assert.Equal(Hash128.Of(bytes), rig.System.GetBundleData("zombie_walker").Hash);
    }

    /// <summary>
    /// Nothing is published, so the request for the version file brings no data. The check must
    /// still complete, with the address ending in /builtin and the internal bundle listed and
    /// ready.
    /// </summary>
    [Fact]
    public void Without_a_version_file_the_built_in_one_and_the_built_in_list_stay_in_force()
    {
        using var rig = new BundleRig();
        using var log = new LogCapture();

        rig.Check();

        Assert.True(rig.System.IsGetUrlComplete());
        Assert.Equal(rig.Cdn.BaseUrl + "/builtin", rig.System.FullURL);
        Assert.True(rig.System.GetBundleConfig().ContainsKey(BundleRig.InternalName));
        Assert.True(rig.System.IsBundleReady(BundleRig.InternalName));
        // Only the start of the line is compared, so the text after the colon may vary without
        // breaking the test.
        Assert.Contains(
            log.Lines,
            l => l.Text.StartsWith("DownloadBundleServerVersion null data: ", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void The_developer_override_takes_the_version_file_from_its_own_folder()
    {
        using var rig = new BundleRig();
        // The override must be in the store before the check runs. Its value replaces the data1
        // folder in the address, so /qa/bundle_server_version is requested and
        // /data1/bundle_server_version is not.
        rig.World.Store.SetString(BundleSystem.FakeCdnUrlVersionKey, "qa");
        rig.Cdn.Put("/qa/bundle_server_version", """{"version": "vq", "manifestHash": "a", "bundleInfoHash": "b"}""");

        rig.Check();

        Assert.Equal(rig.Cdn.BaseUrl + "/vq", rig.System.FullURL);
        Assert.Equal(0, rig.Cdn.CountRequests("/data1/bundle_server_version"));
    }

    // A text can pass the brace test and still not be JSON; it must never be stored, so the next start is not stuck.
    [Theory]
    [InlineData("list", "{ not json")]
    [InlineData("list", "{\"a\": 5}")]
    [InlineData("manifest", "{ \"Data\": [ {\"Name\": \"x\", \"Hash128\": \"short\"} ] }")]
    [InlineData("manifest", "garbage }")]
    public void A_bad_list_or_manifest_is_not_stored_and_the_check_still_ends(string which, string text)
    {
        using var rig = new BundleRig();
        rig.Publish("v1", ("zombie_walker", BundleRig.BundleBytes("zombie_walker")));
        // This must follow Publish, because it overwrites one of the files Publish has just
        // placed. The version file and the other file stay good, so only the chosen one can fail.
        rig.Cdn.Put(which == "list" ? "/v1/BundlesConfig.json" : "/v1/manifest", text);

        rig.Check();

        var prefs = rig.World.Store;
        string dataKey = which == "list" ? BundleSystem.BundleInfoDataKey : BundleSystem.BundleManifestDataKey;
        string hashKey = which == "list" ? BundleSystem.BundleInfoHashKey : BundleSystem.BundleManifestHashKey;
        Assert.True(rig.System.IsGetUrlComplete());
        Assert.True(rig.System.IsReady);
        Assert.False(prefs.HasKey(dataKey));
        Assert.False(prefs.HasKey(hashKey));
        // A refused list leaves the built-in list in force. A refused manifest leaves a manifest
        // with exactly one entry.
        if (which == "list")
            Assert.True(rig.System.GetBundleConfig().ContainsKey(BundleRig.InternalName)); // the built-in one
        else
            Assert.Single(rig.System.ManifestFile.Data);

        // Repaired on the network, the next start takes it.
        rig.Publish("v1", ("zombie_walker", BundleRig.BundleBytes("zombie_walker")));
        // The version and its hashes are the same as before the repair, so the second start
        // fetches only because nothing was stored under them. Had the bad text been saved with its
        // hash, the hashes would match here.
        rig.Restart();
        rig.Check();
        Assert.True(prefs.HasKey(dataKey));
        Assert.True(rig.System.GetBundleConfig().ContainsKey("zombie_walker"));
    }

    /// <summary>
    /// The stored hash equals the published m-v1, but the text under it is not readable. A matching
    /// hash alone must not count as a usable copy: the check has to parse the text, fetch once more
    /// and overwrite it.
    /// </summary>
    [Fact]
    public void A_stored_copy_that_no_longer_reads_is_fetched_again()
    {
        using var rig = new BundleRig();
        rig.Publish("v1", ("zombie_walker", BundleRig.BundleBytes("zombie_walker")));
        var prefs = rig.World.Store;
        prefs.SetString(BundleSystem.BundleManifestHashKey, "m-v1");
        prefs.SetString(BundleSystem.BundleManifestDataKey, "{ broken");

        rig.Check();

        Assert.Equal(1, rig.Cdn.CountRequests("/v1/manifest"));
        Assert.StartsWith("{\"Data\"", prefs.GetString(BundleSystem.BundleManifestDataKey));
        Assert.True(rig.System.GetBundleData("zombie_walker").Hash.IsValid);
    }

    [Fact]
    public void A_stalled_version_file_times_out_after_five_and_a_half_seconds_of_game_time()
    {
        using var rig = new BundleRig();
        rig.Cdn.Hold("/data1/bundle_server_version");
        // Starts the check directly instead of through rig.Check, so the test can look at it while
        // the version request is still held.
        rig.System.InitCheckingSystem(false);

        rig.World.Tick(5, 1.0); // five seconds: still waiting
        Assert.False(rig.System.IsGetUrlComplete());
        // With steps of one second, the limit of 5.5 is first passed on the sixth tick, at 6.0.
        rig.TickUntil(rig.System.IsGetUrlComplete, 1.0);

        Assert.Equal(rig.Cdn.BaseUrl + "/builtin", rig.System.FullURL);
    }

    [Fact]
    public void The_refresh_brings_a_newer_version_into_force_after_ten_minutes()
    {
        using var rig = new BundleRig();
        rig.Publish("v1", ("zombie_walker", BundleRig.BundleBytes("zombie_walker")));
        rig.Check();
        rig.System.StartAutoCheckAndRefreshManifestData();
        // The padding changes the bytes and so their hash. Without a different hash the wait at
        // the end of this test would be over at once and prove nothing.
        var newer = BundleRig.BundleBytes("zombie_walker", padding: 3);
        rig.Publish("v2", ("zombie_walker", newer));

        rig.World.Tick(3, 100); // five minutes of real time
        Assert.Equal(rig.Cdn.BaseUrl + "/v1", rig.System.FullURL);
        // Three ticks of 100 seconds made 300; four more make 700, which passes the 600 seconds of
        // the refresh interval.
        rig.World.Tick(4, 100);
        // Passing the interval only starts the refresh. Its requests need further ticks, so the
        // test waits for the new bundle hash before it checks the address and the stored manifest
        // hash.
        rig.TickUntil(() => rig.System.GetBundleData("zombie_walker").Hash == Hash128.Of(newer));

        Assert.Equal(rig.Cdn.BaseUrl + "/v2", rig.System.FullURL);
        Assert.Equal("m-v2", rig.World.Store.GetString(BundleSystem.BundleManifestHashKey));
    }
}
