/*
 * Checks how reminders get their time and when they are sent. Slot placement, the night rule and
 * calendar reading are static functions of their arguments, tested without a world. The later
 * tests boot a hub, swap in a recording notification service and a chosen daily maximum, and drive
 * the controller that start-up created. A reminder is first registered and goes out only on a
 * push; pausing the application clears what was set before.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Online;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tests.Hub;
using Corvane.Services;

namespace Corvane.Game.Tests.Online;

/// <summary>Reminders on the calendar's free slots, the night rule, the day's maximum and when a pass runs.</summary>
public sealed class LocalNotificationTests
{
    /// <summary>
    /// Positions passed to PlaceOnCalendar index this array: 0 is 09:00 and 1 is 20:00.
    /// </summary>
    static readonly (int, int)[] NineAndEight = [(9, 0), (20, 0)];

    static DateTime At(int day, int hour, int minute = 0) => new(2026, 3, day, hour, minute, 0);

    /// <summary>
    /// At 21:00 both slots of day 1 have passed, so the search moves on to 09:00 on day 2.
    /// </summary>
    [Fact]
    public void AReminderAfterTheDaysLastSlotTakesTheFirstOfTheNextDay() =>
        Assert.Equal(At(2, 9), LocalNotificationController.PlaceOnCalendar(At(1, 21), [0, 1], NineAndEight, []));

    [Fact]
    public void ATakenSlotSendsTheNextReminderToItsNextFreePosition()
    {
        var first = LocalNotificationController.PlaceOnCalendar(At(1, 8), [0, 1], NineAndEight, []);
        // The taken list holds the first answer, 09:00, so the same request falls to 20:00 on the
        // same day.
        var second = LocalNotificationController.PlaceOnCalendar(At(1, 8), [0, 1], NineAndEight, [first!.Value]);
        Assert.Equal(At(1, 9), first);
        Assert.Equal(At(1, 20), second);
    }

    [Fact]
    public void TheSlotSearchEndsForACalendarThatCannotHoldTheReminder()
    {
        // Null means no slot was found, and the search has to stop by itself to say so. An empty
        // position list is a different case: the wanted time comes back unchanged.
        Assert.Null(LocalNotificationController.PlaceOnCalendar(At(1, 8), [0], [(0, 0)], []));
        Assert.Null(LocalNotificationController.PlaceOnCalendar(At(1, 8), [5], NineAndEight, [])); // outside it
        Assert.Equal(At(1, 8), LocalNotificationController.PlaceOnCalendar(At(1, 8), [], NineAndEight, []));
    }

    /// <summary>
    /// Delays are given in minutes here and in seconds to the rule. From 01:00 a delay of 90
    /// minutes lands at 02:30, so it grows to the 300 minutes that reach 06:00. The rule can also
    /// shorten: from 05:00, 100 minutes become 60.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90, 5 * 60)] // lands at 02:30: moved to 06:00
    [InlineData(5, 0, 100, 60)] // lands at 06:40 while 06:00 is ahead: 06:00
    [InlineData(6, 30, 10, 10)] // lands at 06:40 after 06:00 passed: stays
    [InlineData(10, 0, 60, 60)] // daytime: stays
    public void TheNightRuleMovesANightDelayToTheMorning(int hour, int minute, int delayMinutes, int expectedMinutes) =>
        Assert.Equal(
            expectedMinutes * 60.0,
            LocalNotificationController.NightRule(delayMinutes * 60.0, At(1, hour, minute)),
            3
        );

    /// <summary>
    /// Entries are split by semicolons and each needs both hour and minute as numbers; one bad
    /// entry rejects the whole text.
    /// </summary>
    [Theory]
    [InlineData("9:00;20:00", true)]
    [InlineData("", false)]
    [InlineData("9:00;20", false)]
    [InlineData("9:00;x:10", false)]
    public void ACalendarThatDoesNotReadLeavesTheControllerOff(string text, bool reads) =>
        Assert.Equal(reads, LocalNotificationController.TryReadCalendar(text, out _));

    /// <summary>
    /// Keeps what is sent through the overload that returns an id and counts
    /// CancelAllNotifications; the other calls have no effect, so tests can rely on just these two
    /// records.
    /// </summary>
    sealed class Recorder : INotificationService
    {
        public readonly List<LocalNotification> Sent = [];
        public int Clears;

        public bool HasPermission => true;

        public Task<bool> RequestPermissionAsync() => Task.FromResult(true);

        public bool RegisterChannel(NotificationChannel channel) => true;

        public int SendNotification(LocalNotification notification, string channelId)
        {
            Sent.Add(notification);
            // Ids run from 1 in the order of sending.
            return Sent.Count;
        }

        public void SendNotification(LocalNotification notification, string channelId, int id) { }

        public NotificationStatus CheckScheduledNotificationStatus(int id) => NotificationStatus.Scheduled;

        public void CancelDisplayedNotification(int id) { }

        public void CancelNotification(int id) { }

        public void CancelScheduledNotification(int id) { }

        public void CancelAllDisplayedNotifications() { }

        public void CancelAllNotifications() => Clears++;

        public void CancelAllScheduledNotifications() { }

        public IReadOnlyList<LocalNotification> TakeUnshown() => [];
    }

    /// <summary>
    /// Returns the world and its folder along with the controller, because the caller must dispose
    /// of both.
    /// </summary>
    static (HubWorld Run, TempFolder Folder, Recorder Service, LocalNotificationController Controller) Boot(int max)
    {
        var folder = new TempFolder();
        var run = new HubWorld(folder.Path);
        run.Boot();
        var service = new Recorder();
        // Replaced after start-up, so the controller has to ask the world for the service when it
        // sends, not keep an earlier one.
        run.World.SetService<INotificationService>(service);
        // The existing maximum is taken out before the new row is added, so the table holds only
        // one and the test's number decides.
        var rows = ConfigSingleParams.Instance!.dataArray.Where(r => r.Type != "MaxNotiPushPerDay").ToList();
        rows.Add(new ConfigSingleParamsData { Type = "MaxNotiPushPerDay", ValueInt = max });
        ConfigSingleParams.FromRows([.. rows]).Singleton();
        return (run, folder, service, LocalNotificationController.Instance); // the one the hub's start-up made
    }

    /// <summary>
    /// Two reminders are registered, so a maximum of 0 or 1 cuts the list. With 2 both go out and
    /// the group summary makes a third message, which does not count against the maximum.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)] // the second is followed by the group summary
    public void TheDaysMaximumLimitsTheReminders(int max, int sent)
    {
        var (run, folder, service, controller) = Boot(max);
        using var _ = run;
        using var __ = folder;
        Assert.True(controller.IsAlreadyInit);
        controller.RegisterQX2Notification("A", "a", "Corvane", 0, [0]);
        controller.RegisterQX2Notification("B", "b", "Corvane", 3600, [1]);
        controller.PushQX2Notifications();
        Assert.Equal(sent, service.Sent.Count);
        if (sent == 3)
            Assert.True(service.Sent[2].GroupSummary);
    }

    [Fact]
    public void APauseDuringAPurchaseClearsAndSchedulesNothingAndAfterQuitPausesDoNothing()
    {
        var (run, folder, service, controller) = Boot(2);
        using var _ = run;
        using var __ = folder;
        IAPManager.Instance!.IsProcessPurchasing = true;
        // Compared as a difference, so clears made earlier do not matter.
        int clears = service.Clears;
        run.World.NotifyPause(true);
        Assert.Empty(service.Sent);
        Assert.True(service.Clears > clears);

        IAPManager.Instance.IsProcessPurchasing = false;
        // After this call the controller ignores pause and focus alike, and the reminders already
        // set stay in place.
        controller.Public_ApplicationQuit();
        clears = service.Clears;
        run.World.NotifyPause(true);
        run.World.NotifyFocus(true);
        Assert.Equal(clears, service.Clears);
    }
}
