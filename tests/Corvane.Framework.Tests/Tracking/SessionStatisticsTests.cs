/*
 * Simulates several launches of one installation to check the saved session and play day counts.
 * Each Launch resets the process-wide framework state and builds a new TestWorld, while the
 * preferences folder of the first launch is reused, so only what was flushed there carries over.
 * The wall clock shift decides which local day a launch falls on.
 */
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Framework.Tables;
using Corvane.Framework.Tracking;
using Newtonsoft.Json.Linq;

namespace Corvane.Framework.Tests.Tracking;

/// <summary>The framework's session statistics: one session per launch, days played counted once per local day.</summary>
public sealed class SessionStatisticsTests : IDisposable
{
    readonly List<TestWorld> worlds = [];
    string folder = "";

    public void Dispose()
    {
        FrameworkProcess.Reset();
        foreach (var world in worlds)
            world.Dispose();
    }

    /// <summary>One launch on the shared preferences, <paramref name="wallShift"/> after the first.</summary>
    JObject Launch(TimeSpan wallShift, out int groupedBefore)
    {
        FrameworkProcess.Reset();
        var run = new TestWorld();
        worlds.Add(run);
        // The first launch's folder becomes the shared one; later worlds still create their own
        // but don't save the statistics there.
        if (folder.Length == 0)
            folder = run.Folder;
        // Set before the provider is added, so that it sees the shifted day from the start.
        run.Clock.WallOffset = wallShift;
        var prefs = Preferences.Load(folder);
        // Replaces the preferences that TestWorld registered from its own folder.
        run.World.SetService(prefs);
        _ = new TrackingSystem();
        TrackingLogs.FromRows([]).Singleton();
        var holder = new SceneObject(run.World, "Tracking");
        var provider = holder.AddComponent<GameSessionDataProvider>();
        holder.AddComponent<GameSessionTrackingTrigger>();
        // Read before the first tick, while this launch is not yet counted.
        groupedBefore = (int)TrackingDataCollector.GetValue(TrackingDataKeys.GroupingSessionCount)!;
        run.Tick(3);
        // Writes to disk, where the next launch's Preferences.Load picks the counts up.
        prefs.Flush();
        Assert.Equal(provider.SessionCount, (int)TrackingDataCollector.GetValue(TrackingDataKeys.SessionCount)!);
        return JObject.Parse(prefs.GetString(GameSessionDataProvider.Key));
    }

    [Fact]
    public void LaunchesCountSessionsAndDistinctDays()
    {
        var first = Launch(TimeSpan.Zero, out _);
        Assert.Equal(1, (int)first["SessionCount"]!);
        Assert.Equal(1, (int)first["PlayDay"]!);

        Launch(TimeSpan.FromHours(1), out _); // the same local day
        Launch(TimeSpan.FromHours(2), out _);
        var fourth = Launch(TimeSpan.FromHours(3), out _);
        Assert.Equal(4, (int)fourth["SessionCount"]!);
        Assert.Equal(1, (int)fourth["PlayDay"]!);

        // Four earlier sessions fall in the group that starts at 2, and the new day raises PlayDay
        // from 1 to 2.
        var weekLater = Launch(TimeSpan.FromDays(7), out int grouped);
        Assert.Equal(2, grouped); // the fifth launch groups the four counted before it
        Assert.Equal(5, (int)weekLater["SessionCount"]!);
        Assert.Equal(2, (int)weekLater["PlayDay"]!);
    }
}
