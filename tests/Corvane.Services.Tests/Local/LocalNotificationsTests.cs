/*
 * Checks how notifications move from scheduled to displayed to gone, with a manual clock that
 * moves only when a test advances it. A test sends notifications with fire times around a planned
 * jump, advances the clock and then looks at status, lists and cancels. A second service on the
 * same folder plays the restart.
 */
using Corvane.Engine.Device;
using Corvane.Services.Local;

namespace Corvane.Services.Tests.Local;

/// <summary>The desktop's notifications, kept in the data folder until their time has come.</summary>
public sealed class LocalNotificationsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "corvane-notes-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void KeptNotificationsAreDeliveredOnceTheirTimeHasComeAndSurviveARestart()
    {
        var clock = new ManualHostClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        var service = new LocalNotifications(folder, clock);
        // Fire times are given in local time while the clock runs in UTC; converting from the
        // clock keeps the result the same in any time zone.
        var soon = clock.UtcNow.ToLocalTime().AddMinutes(10);
        int id = service.SendNotification(new LocalNotification { Title = "Soon", FireTime = soon }, "c");
        service.SendNotification(new LocalNotification { Title = "Later", FireTime = soon.AddDays(1) }, "c");
        Assert.Equal(NotificationStatus.Scheduled, service.CheckScheduledNotificationStatus(id));
        Assert.Empty(service.TakeUnshown());

        // One hour passes the notification due in ten minutes but not the one a day later.
        clock.Advance(3600);
        var again = new LocalNotifications(folder, clock); // the next run reads the file
        Assert.Equal(NotificationStatus.Delivered, again.CheckScheduledNotificationStatus(id));
        Assert.Equal(["Soon"], again.TakeUnshown().Select(n => n.Title));
        // Taking hands a notification out once, so a second call finds nothing, though its status
        // is still Delivered until it is cancelled.
        Assert.Empty(again.TakeUnshown());
        again.CancelAllDisplayedNotifications();
        Assert.Equal(["Later"], again.Scheduled.Select(n => n.Title));
        Assert.Equal(NotificationStatus.Unknown, again.CheckScheduledNotificationStatus(id));
    }

    [Fact]
    public async Task EachCancelByIdTakesOnlyItsOwnKindAndThePermissionIsAlwaysThere()
    {
        var clock = new ManualHostClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        var service = new LocalNotifications(folder, clock);
        var now = clock.UtcNow.ToLocalTime();
        int due = service.SendNotification(new LocalNotification { Title = "Due", FireTime = now.AddMinutes(5) }, "c");
        int later = service.SendNotification(new LocalNotification { Title = "Later", FireTime = now.AddDays(1) }, "c");
        int other = service.SendNotification(new LocalNotification { Title = "Other", FireTime = now.AddDays(2) }, "c");
        // Ten minutes puts only "Due", set for five minutes, past its time.
        clock.Advance(600);
        // Unknown is the status of an id the service no longer holds, so any other status counts
        // as kept.
        bool Kept(int id) => service.CheckScheduledNotificationStatus(id) != NotificationStatus.Unknown;

        service.CancelScheduledNotification(due); // due already: not a scheduled one
        service.CancelDisplayedNotification(later); // not due yet: not a displayed one
        Assert.True(Kept(due) && Kept(later) && Kept(other));
        service.CancelDisplayedNotification(due);
        service.CancelScheduledNotification(later);
        Assert.False(Kept(due) || Kept(later));
        Assert.True(Kept(other));
        // This cancel is tried on a notification that is still scheduled and must remove it
        // without being told its kind.
        service.CancelNotification(other);
        Assert.False(Kept(other));

        Assert.True(service.HasPermission);
        Assert.True(await service.RequestPermissionAsync());
    }
}
