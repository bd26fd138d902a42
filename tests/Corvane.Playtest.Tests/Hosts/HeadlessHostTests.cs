/*
 * Runs a headless host without a window and checks what a test may rely on: fixed-step time,
 * seeded randomness, and who owns the data folder. Each test builds its own host, and calling
 * Start again on a host replaces its current world, which the tests use as a restart within one
 * process.
 */
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Maths;
using Xunit.Abstractions;

namespace Corvane.Playtest.Tests.Hosts;

public class HeadlessHostTests(ITestOutputHelper output)
{
    [Fact]
    public void FramesAdvanceByTheFixedStepFasterThanRealTime()
    {
        using var host = new HeadlessHost(seed: 1);
        var world = host.Start();
        var started = System.Diagnostics.Stopwatch.StartNew();
        // 600 frames give 10.0 seconds, so one step is 1/60 s. The world's clock is compared to 3
        // decimals, the host's to 9.
        host.Run(600);
        Assert.Equal(600, world.Clock.FrameCount);
        Assert.Equal(10.0, host.Clock.RealSeconds, 9);
        Assert.Equal(10.0, world.Clock.UnscaledTime, 3);
        // Printed, not asserted: speed belongs to the benchmark, and a loaded machine must not fail a test.
        output.WriteLine($"headless.600_frames_s {started.Elapsed.TotalSeconds:F3}");
    }

    [Fact]
    public void TheSeedReachesTheWorldsRandomAndAStartOverridesIt()
    {
        using var host = new HeadlessHost(seed: 7);
        // Looks up the service through host.World on each call, so after a restart it draws from
        // the new world's generator.
        uint A() => host.World.RequireService<GameRandom>().NextUInt();
        host.Start();
        uint first = A();
        host.Start();
        Assert.Equal(first, A());
        host.Start(seed: 8);
        Assert.NotEqual(first, A());
    }

    [Fact]
    public void PreferencesSurviveARestartInTheSameFolderAndTwoHostsNeverShareIt()
    {
        string folder = Path.Combine(Path.GetTempPath(), "playtest-" + Path.GetRandomFileName());
        try
        {
            using (var host = new HeadlessHost(seed: 1, folder))
            {
                host.Start().RequireService<Preferences>().SetInt("runs", 1);
                host.Start(); // quitting the first world flushes and frees the folder for the second
                Assert.Equal(1, host.World.RequireService<Preferences>().GetInt("runs"));

                // Opened while the first host still holds the folder, so its Start must throw.
                using var second = new HeadlessHost(seed: 1, folder);
                Assert.Throws<DataFolderInUseException>(() => second.Start());
            }
            Assert.True(Directory.Exists(folder), "a folder given to the host is the player's and stays");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AFreshTemporaryFolderIsRemovedAtTheEnd()
    {
        string folder;
        using (var host = new HeadlessHost(seed: 1))
        {
            host.Start();
            // Read before disposal, because the path is needed afterwards to check the removal.
            folder = host.DataFolder;
            Assert.True(Directory.Exists(folder));
        }
        Assert.False(Directory.Exists(folder));
    }
}
