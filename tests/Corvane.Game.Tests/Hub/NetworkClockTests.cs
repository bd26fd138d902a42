/*
 * Boots a hub world over a temporary folder and inspects the RealTimeController instance that
 * start-up leaves behind, once with default preferences and once with the developer switch stored
 * before the boot.
 */
using Corvane.Framework.NetworkTime;
using Corvane.Game.Screens;

namespace Corvane.Game.Tests.Hub;

public sealed class NetworkClockTests
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void TheFirstSceneHasANetworkClockThatLearnsTheTimeOnceAndThenRunsOnRealTime()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();

        var clock = RealTimeController.Instance;
        Assert.NotNull(clock);
        Assert.True(clock.Verified());
        // The timestamp counts whole seconds since 1970, so it may trail the run's clock by up to
        // two seconds but must not lead it.
        long expected = (long)(run.Clock.UtcNow - Epoch).TotalSeconds;
        Assert.InRange(clock.Timestamp, expected - 2, expected);

        // A device date moved by a day no longer moves the network time: only real time does.
        long before = clock.Timestamp;
        run.Clock.UtcNow += TimeSpan.FromDays(1);
        run.Frames(60);
        Assert.InRange(clock.Timestamp - before, 0, 2);
    }

    [Fact]
    public void TheDeveloperSwitchLeavesTheNetworkClockInactiveAndUnverified()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        // Stored before Boot because the assertions look at the state right after start-up, with
        // no further frames run.
        run.Prefs.SetInt(SettingMainMenuView.CheatNotSyncTimeKey, 0);
        run.Boot();

        var clock = RealTimeController.Instance;
        Assert.NotNull(clock);
        Assert.False(clock.SceneObject.ActiveSelf);
        Assert.False(clock.Verified());
    }
}
