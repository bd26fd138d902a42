/*
 * Follows bundle downloads from request to callback against a loopback server. A rig publishes
 * versions and runs the start-up check; a test then requests bundles and plays frames until
 * callbacks fill the done list. Results are read from the live record, the server's request log
 * and the cache's saved versions. TickUntil waits for real network answers, while a fixed number
 * of ticks shows what has or has not happened by then. Restart begins a new process over the same
 * data, and Check must run again before the next download. Disposing the rig resets the
 * process-wide state that the next test would otherwise inherit.
 */
using Corvane.Framework.Bundles;

namespace Corvane.Framework.Tests.Bundles;

public sealed class BundleDownloadTests
{
    const string Name = "zombie_walker";

    /// <summary>
    /// Publishes the bundles as v1 and finishes the check, so the caller can download at once. The
    /// caller owns the rig and must dispose it; the list starts empty for the callbacks to fill.
    /// </summary>
    static (BundleRig Rig, List<string> Done) Ready(params (string Name, byte[] Bytes)[] bundles)
    {
        var rig = new BundleRig();
        rig.Publish("v1", bundles);
        rig.Check();
        return (rig, []);
    }

    [Fact]
    public void A_bundle_downloads_in_pieces_with_progress_is_cached_and_fetched_again_when_its_hash_changes()
    {
        // Larger than two pieces, so the progress is seen between 0 and 1.
        var first = BundleRig.BundleBytes(Name, padding: 2 * BundleTransfer.PieceSize + 1000);
        var (rig, done) = Ready((Name, first));
        using var _ = rig;
        var record = rig.System.Download(Name, (note, name) => done.Add(note + ":" + name), "battle")!;
        var seen = new List<float>();
        rig.TickUntil(() =>
        {
            // The condition doubles as a probe: TickUntil evaluates it before and after each
            // frame, so the progress is sampled while pieces arrive.
            seen.Add(record.DownloadProgress);
            return done.Count > 0;
        });

        Assert.Equal(["battle:" + Name], done);
        Assert.Equal(BundleDownloadState.SUCCESS, record.DownloadState);
        Assert.Equal(Name, record.AssetBundle!.Name);
        Assert.Contains(seen, p => p > 0 && p < 1);
        // Two full pieces and one for the remaining bytes, each a ranged request of its own.
        Assert.Equal(3, rig.Cdn.CountRequests("/v1/" + Name));
        Assert.Equal(Hash128.Of(first), record.CachedHash);
        Assert.True(rig.System.Cache.IsVersionCached(Name, Hash128.Of(first)));
        Assert.Equal(0, rig.System.CurrentDownloadBundle);

        // A new start with the same manifest loads it from the cache, without the network.
        rig.Restart();
        rig.Check();
        done.Clear();
        var again = rig.System.Download(Name, (note, name) => done.Add(name), "")!;
        rig.TickUntil(() => done.Count > 0);
        Assert.Equal(BundleDownloadState.SUCCESS, again.DownloadState);
        // The count is still the 3 of the first download, so the reload asked the server for
        // nothing.
        Assert.Equal(3, rig.Cdn.CountRequests("/v1/" + Name));

        // A new version changes the hash: once cache-first mode is over, the new bytes come and the old version goes.
        var second = BundleRig.BundleBytes(Name, padding: 10);
        rig.Publish("v2", (Name, second));
        rig.Restart();
        // The flag is static and Restart resets the process state, so it is set after Restart and
        // before the download that depends on it.
        BundleSystem.IsLoadCacheFirst = false;
        rig.Check();
        done.Clear();
        var third = rig.System.Download(Name, (note, name) => done.Add(name), "")!;
        rig.TickUntil(() => done.Count > 0);
        Assert.Equal(BundleDownloadState.SUCCESS, third.DownloadState);
        // The small second file fits in one piece, hence one request.
        Assert.Equal(1, rig.Cdn.CountRequests("/v2/" + Name));
        Assert.Equal(Hash128.Of(second), third.CachedHash);
        // Comparing the whole list proves that the first version's entry is gone, not only that
        // the new one was added.
        Assert.Equal([Hash128.Of(second)], rig.System.Cache.GetCachedVersions(Name));
    }

    [Fact]
    public void In_cache_first_mode_the_saved_version_wins_and_is_unloaded_when_read_after_the_mode_ends()
    {
        var old = BundleRig.BundleBytes(Name, padding: 1);
        var (rig, done) = Ready((Name, old));
        using var _ = rig;
        rig.System.Download(Name, (n, name) => done.Add(name), "");
        rig.TickUntil(() => done.Count > 0);

        // One blank more of padding gives other bytes and so another hash, which makes the saved
        // version differ from the manifest's.
        rig.Publish("v2", (Name, BundleRig.BundleBytes(Name, padding: 2)));
        rig.Restart();
        rig.Check();
        done.Clear();
        var record = rig.System.Download(Name, (n, name) => done.Add(name), "")!;
        rig.TickUntil(() => done.Count > 0);
        Assert.Equal(BundleDownloadState.SUCCESS, record.DownloadState);
        // The manifest now names the v2 hash, yet the saved v1 bytes satisfy the request.
        Assert.Equal(0, rig.Cdn.CountRequests("/v2/" + Name));

        BundleSystem.IsLoadCacheFirst = false;
        // Reading AssetBundle has a side effect: with the mode over, the read itself drops the
        // outdated bundle. The state must therefore be checked after this line, not before.
        Assert.Null(record.AssetBundle);
        Assert.Equal(BundleDownloadState.NONE, record.DownloadState);
        Assert.False(rig.System.IsBundleReady(Name));
    }

    [Fact]
    public void Bytes_that_do_not_match_the_manifests_hash_fail_and_are_not_kept()
    {
        var served = BundleRig.BundleBytes(Name);
        var expected = BundleRig.BundleBytes(Name, padding: 5);
        using var rig = new BundleRig();
        // The manifest gives the size of the served bytes but the hash of others, so a length
        // check would pass and only the hash can refuse them.
        rig.Publish("v1", [(Name, Hash128.Of(expected).ToString(), (long)served.Length)], [(Name, served)]);
        rig.Check();
        var done = new List<string>();

        var record = rig.System.Download(Name, (n, name) => done.Add(name), "")!;
        rig.TickUntil(() => done.Count > 0);

        Assert.Equal(BundleDownloadState.FAIL, record.DownloadState);
        Assert.Null(record.AssetBundle);
        Assert.False(record.CachedHash.IsValid);
        Assert.Empty(rig.System.Cache.GetCachedVersions(Name));
        Assert.Equal(0, rig.System.CurrentDownloadBundle);
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("..")]
    [InlineData("sub/inner")]
    [InlineData("..\\escaped")]
    public void A_name_that_would_leave_the_cache_is_refused(string name)
    {
        var bytes = BundleRig.BundleBytes("x");
        using var rig = new BundleRig();
        // The name is listed properly but no file is served. A request that did go out would end
        // in a 404 and also fail, so the state alone proves little and the request log is checked
        // too.
        rig.Publish("v1", [(name, Hash128.Of(bytes).ToString(), (long)bytes.Length)], []);
        rig.Check();
        var done = new List<string>();

        var record = rig.System.Download(name, (n, bundle) => done.Add(bundle), "")!;
        rig.TickUntil(() => done.Count > 0);

        Assert.Equal(BundleDownloadState.FAIL, record.DownloadState);
        Assert.DoesNotContain(rig.Cdn.Requests, r => r.Contains("escaped") || r.Contains("inner"));
        // The cache is the BundleCache folder inside World.Folder, so "../escaped" would land
        // exactly here.
        Assert.False(Directory.Exists(Path.Combine(rig.World.Folder, "escaped")));
    }

    [Fact]
    public void A_cut_connection_fails_and_calls_back()
    {
        var bytes = BundleRig.BundleBytes(Name, padding: 100_000);
        var (rig, done) = Ready((Name, bytes));
        using var _ = rig;
        // Only the bundle's own path is cut, after the check has already fetched the list and
        // manifest, so the failure belongs to the transfer.
        rig.Cdn.Cut("/v1/" + Name);

        var record = rig.System.Download(Name, (note, name) => done.Add(note), "shop")!;
        rig.TickUntil(() => done.Count > 0);

        // A failure calls back just as a success does, with the caller's note; the outcome has to
        // be read from the record.
        Assert.Equal(["shop"], done);
        Assert.Equal(BundleDownloadState.FAIL, record.DownloadState);
        Assert.Equal(0, rig.System.CurrentDownloadBundle);
        Assert.False(rig.System.IsBundleReady(Name));
    }

    [Fact]
    public void A_stalled_transfer_times_out_after_sixty_seconds_and_frees_only_its_own_place()
    {
        var (rig, done) = Ready(("a", BundleRig.BundleBytes("a")), ("b", BundleRig.BundleBytes("b")));
        using var _ = rig;
        rig.Cdn.Hold("/v1/a");
        rig.Cdn.Hold("/v1/b");
        var a = rig.System.Download("a", (n, name) => done.Add(name), "")!;
        // The rig raises the largest frame time to 1 s, so 30 ticks count as 30 s. A has then
        // waited 30 s when b starts.
        rig.World.Tick(30, 1.0);
        var b = rig.System.Download("b", (n, name) => done.Add(name), "")!;
        rig.World.Tick(2, 1.0);
        Assert.Equal(2, rig.System.CurrentDownloadBundle);

        // A is now at 30 + 2 + 29 = 61 s, past its limit, while b is only at 31 s. One place is
        // freed and b runs on.
        rig.World.Tick(29, 1.0);
        Assert.Equal(["a"], done);
        Assert.Equal(BundleDownloadState.FAIL, a.DownloadState);
        Assert.Equal(BundleDownloadState.DOWNLOADING, b.DownloadState);
        Assert.Equal(1, rig.System.CurrentDownloadBundle);

        // B reaches 31 + 31 = 62 s and times out on its own clock.
        rig.World.Tick(31, 1.0);
        Assert.Equal(["a", "b"], done);
        Assert.Equal(0, rig.System.CurrentDownloadBundle);
    }

    [Fact]
    public void The_stall_timer_stands_still_while_the_game_is_paused()
    {
        var (rig, done) = Ready(("a", BundleRig.BundleBytes("a")));
        using var _ = rig;
        rig.Cdn.Hold("/v1/a");
        rig.System.Download("a", (n, name) => done.Add(name), "");
        Engine.Scenes.Time.TimeScale = 0;
        // Twice the limit in frames, but at scale 0 none of it counts towards the time-out.
        rig.World.Tick(120, 1.0);
        Assert.Empty(done);
        Engine.Scenes.Time.TimeScale = 1;
        // The full wait is still ahead once time runs again; 61 s just passes the limit.
        rig.World.Tick(61, 1.0);
        Assert.Equal(["a"], done);
    }

    [Fact]
    public void At_most_five_queued_transfers_run_and_a_ready_bundle_skips_the_queue()
    {
        var names = new[] { "q1", "q2", "q3", "q4", "q5", "q6" };
        var (rig, done) = Ready(names.Select(n => (n, BundleRig.BundleBytes(n))).ToArray());
        using var _ = rig;
        // The paths are held before the first request, so no transfer can finish and give its
        // place to q6.
        foreach (var name in names)
            rig.Cdn.Hold("/v1/" + name);
        foreach (var name in names)
            rig.System.Download(name, null, "");
        rig.World.Tick(3);

        Assert.Equal(5, names.Count(n => rig.System.GetBundleData(n).DownloadState == BundleDownloadState.DOWNLOADING));
        Assert.Equal(BundleDownloadState.IN_QUEUE, rig.System.GetBundleData("q6").DownloadState);

        string? internalDone = null;
        // The internal pack is read from the content folder. It finishes in two frames although
        // all five places are taken by held transfers.
        rig.System.Download(BundleRig.InternalName, (n, name) => internalDone = name, "");
        rig.World.Tick(2);
        Assert.Equal(BundleRig.InternalName, internalDone);
        Assert.True(rig.System.IsBundleLoadedToMemory(BundleRig.InternalName));
    }

    [Fact]
    public void Nothing_queued_starts_while_the_queue_is_paused_and_a_loaded_bundle_answers_at_once()
    {
        var (rig, done) = Ready((Name, BundleRig.BundleBytes(Name)));
        using var _ = rig;
        rig.System.SetPause(true);
        var record = rig.System.Download(Name, (n, name) => done.Add(name), "")!;
        rig.World.Tick(5);
        Assert.Equal(BundleDownloadState.IN_QUEUE, record.DownloadState);
        // The log also holds the check's own requests, so only paths ending in the bundle's name
        // are looked for.
        Assert.DoesNotContain(rig.Cdn.Requests, r => r.EndsWith(Name, StringComparison.Ordinal));

        rig.System.SetPause(false);
        rig.TickUntil(() => done.Count > 0);
        done.Clear();
        rig.System.Download(Name, (n, name) => done.Add("again"), "");
        // No frame is played in between, so the callback ran inside Download. Callers must be
        // ready for it before they have the returned record.
        Assert.Equal(["again"], done); // before the request returns
    }

    [Fact]
    public void A_cancel_with_the_matching_note_takes_a_queued_request_out()
    {
        var (rig, _) = Ready((Name, BundleRig.BundleBytes(Name)));
        using var __ = rig;
        // The pause keeps the request in the queue, so only a cancel can change its state.
        rig.System.SetPause(true);
        var record = rig.System.Download(Name, null, "map")!;
        // The note does not match the request's "map", so the request stays.
        rig.System.CancelDownload(Name, "shop");
        Assert.Equal(BundleDownloadState.IN_QUEUE, record.DownloadState);
        rig.System.CancelDownload(Name, "map");
        Assert.Equal(BundleDownloadState.NONE, record.DownloadState);
        // A name missing from the list gives null and no record, unlike a listed name that fails
        // later.
        Assert.Null(rig.System.Download("unknown_bundle", null, ""));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_loads_the_bundle_and_saves_no_version()
    {
        var (rig, done) = Ready((Name, BundleRig.BundleBytes(Name)));
        using var _ = rig;
        // A file at the folder's path makes creating the folder fail, whatever the user's rights.
        // It must be written before the first download, while no such folder exists.
        File.WriteAllText(Path.Combine(rig.World.Folder, "BundleCache"), "a file where the cache folder goes");

        var record = rig.System.Download(Name, (n, name) => done.Add(name), "")!;
        rig.TickUntil(() => done.Count > 0);

        Assert.Equal(BundleDownloadState.SUCCESS, record.DownloadState);
        Assert.NotNull(record.AssetBundle);
        // The bundle came from the received bytes; the invalid hash tells that no saved version
        // stands behind it.
        Assert.False(record.CachedHash.IsValid);
    }
}
