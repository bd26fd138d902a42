using Corvane.Game.Hub;
using Corvane.Game.Player;
using Newtonsoft.Json;

namespace Corvane.Game.Tests.Hub;

public sealed class TimeControllerTests
{
    const double Hour = 3600;

    /// <summary>Starts the clock on a copy of the saved record, as a new process would, and reads it.</summary>
    static (long now, SingleUserData single) Start(string saved, TestClock clock, bool saveAfter = true)
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path, clock);
        var single = JsonConvert.DeserializeObject<SingleUserData>(saved)!;
        UserData.SINGLE.Value = single;
        TimeController.Instance.InitTimer();
        run.Frame();
        long now = TimeController.GetTimestampFromRealTime_UTC();
        if (saveAfter)
            TimeController.Instance.SaveLastTimer();
        return (now, single);
    }

    static string Json(SingleUserData single) => JsonConvert.SerializeObject(single);

    [Fact]
    public void MovingTheDeviceDateWithoutARebootDoesNotMoveTheClock()
    {
        var clock = new TestClock();
        var (first, single) = Start(Json(new SingleUserData()), clock);
        clock.UtcNow += TimeSpan.FromDays(1);
        clock.UptimeSeconds += 60;
        var (second, _) = Start(Json(single), clock);
        Assert.InRange(second - first, 59, 62);
    }

    [Theory]
    // uptime at the new start, hours of device date since the save, new boot id, least and most hours gained
    [InlineData(1 * Hour, 3, "boot-b", 2.99, 3.01)] // rebooted 2 h after the save, started 1 h after the boot
    [InlineData(2 * Hour, 10, "boot-b", 9.99, 10.01)] // the new uptime exceeds the saved one: still a reboot
    // The device date cannot be trusted here: only the uptime since the boot, which surely passed, is counted.
    [InlineData(1 * Hour, -5, "boot-b", 0.99, 1.01)] // date set back across a reboot
    [InlineData(1 * Hour, 0.5, "boot-b", 0.99, 1.01)] // date closer than the uptime
    public void AfterARebootTheClockContinuesFromTheSave(
        double newUptime,
        double dateHours,
        string bootId,
        double leastHours,
        double mostHours
    )
    {
        var clock = new TestClock { UptimeSeconds = 5000 };
        var (atSave, single) = Start(Json(new SingleUserData()), clock);
        clock.UtcNow += TimeSpan.FromHours(dateHours);
        clock.UptimeSeconds = newUptime;
        clock.BootId = bootId;
        var (now, _) = Start(Json(single), clock);
        Assert.InRange((now - atSave) / Hour, leastHours, mostHours);
    }

    [Fact]
    public void ARebootIsCountedOnceEvenWhenTheNextStartCameBeforeAnySave()
    {
        var clock = new TestClock { UptimeSeconds = 5000 };
        var (atSave, single) = Start(Json(new SingleUserData()), clock);
        clock.UtcNow += TimeSpan.FromHours(4);
        clock.UptimeSeconds = 600;
        clock.BootId = "boot-b";
        var (afterReboot, unsaved) = Start(Json(single), clock, saveAfter: false);
        Assert.InRange((afterReboot - atSave) / Hour, 3.99, 4.01);

        // The process ended without a clock save (a crash); the next start is on the same boot.
        string crashed = Json(unsaved);
        clock.UtcNow += TimeSpan.FromSeconds(120);
        clock.UptimeSeconds += 120;
        var (again, _) = Start(crashed, clock);
        Assert.InRange(again - afterReboot, 118, 123);
    }

    [Fact]
    public void ReadsInOneFrameAgreeAndTheCheatOffsetShiftsOnlyItsOwnReads()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        UserData.SINGLE.Value = new SingleUserData();
        TimeController.Instance.InitTimer();
        run.Frame();
        int first = TimeController.GetTimestampFromRealTime_UTC();
        run.Clock.RealSeconds += 5; // process time moves inside the frame
        Assert.Equal(first, TimeController.GetTimestampFromRealTime_UTC());
        try
        {
            TimeController.TimestampCheat = 3600;
            run.Frame();
            Assert.Equal(
                TimeController.GetTimestampFromRealTime_UTC() + 3600,
                TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC()
            );
        }
        finally
        {
            TimeController.TimestampCheat = 0;
        }
    }
}
