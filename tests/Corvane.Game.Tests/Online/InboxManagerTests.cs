/*
 * Runs the inbox manager inside a booted hub world and checks which mails it shows, how user
 * filters decide, and when it fetches. Filter fills ListInboxData and the sort then reorders that
 * same list, so the two are called in that order. Filter decisions also rest on shared player
 * state, namely the owned packages and the remembered mail ids, which the tests set up after Boot.
 * Fetch spacing is driven by the world's clock, moved by hand.
 */
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Online;

public sealed class InboxManagerTests
{
    [Fact]
    public void TheFilterKeepsMailsOfThePresentWhoseFiltersPassAndTheSortPutsUnreadFirst()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        // Seconds become milliseconds here, the unit mail dates are compared in.
        long now = (long)TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC() * 1000;
        DbInboxData Mail(string title, long begin, long end, params DbInboxUserFilters?[] filters) =>
            new()
            {
                Id = title,
                Title = title,
                DateBegin = begin,
                DateEnd = end,
                UserFilters = filters!,
            };
        // Matches the running build, so this filter passes and only its neighbours in a mail can
        // cause a refusal.
        var version = new DbInboxUserFilters { name = "Wn3D_user_version", value = BuildInfo.BuildVersion };
        var read = Mail("read", now - 1, now + 1);
        read.ContentStatus = 1;
        var inbox = InboxManager.Instance!;
        // Both ends of the date range count as present: "starts now" and "ends now" stay, while
        // one millisecond outside drops "later" and "over". A single failing or null filter
        // refuses its mail even beside one that passes, and a null mail is skipped.
        inbox.Filter([
            read,
            Mail("starts now", now, now + 1000),
            Mail("ends now", now - 1000, now),
            Mail("later", now + 1, now + 9000),
            Mail("over", now - 9000, now - 1),
            Mail("mine", now - 1, now + 1, version),
            Mail("old build", now - 1, now + 1, new DbInboxUserFilters { name = "Wn3D_user_version", value = "0.0.1" }),
            Mail("missing filter", now - 1, now + 1, version, null),
            null!,
        ]);
        // The read mail was fed in first and must come out last, while the unread ones keep the
        // order they were given in.
        inbox.SortListInboxDataByRead();
        Assert.Equal(["starts now", "ends now", "mine", "read"], inbox.ListInboxData.Select(m => m.Title));
    }

    /// <summary>
    /// An empty or unknown filter name refuses the mail instead of letting it through. Product ids
    /// are compared without regard to case, so CORVANE.GOLD.SMALL finds the owned
    /// corvane.gold.small.
    /// </summary>
    [Theory]
    [InlineData("Wn3D_user_version", "@build", true)]
    [InlineData("Wn3D_user_version", "0.0.1", false)]
    [InlineData("Wn3D_user_region", "x", false)]
    [InlineData("", "1", false)]
    [InlineData("Wn3D_user_unknown", "1", false)]
    [InlineData("Wn3D_user_IAP", "CORVANE.GOLD.SMALL", true)]
    [InlineData("Wn3D_user_IAP", "corvane.gold.large", false)]
    [InlineData("Wn3D_user_IAP", "", false)]
    public void AUserFilterPassesOnlyWhenItsTestDoes(string name, string value, bool passes)
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        Game.Shop.IAPManager.UserDataIAPPackages.Add(new Player.IAPUserDataItem { ProductId = "corvane.gold.small" });
        // An owned package with an empty id makes the last row meaningful: an empty filter value
        // must not match it.
        Game.Shop.IAPManager.UserDataIAPPackages.Add(new Player.IAPUserDataItem { ProductId = "" });
        var filter = new DbInboxUserFilters { name = name, value = value == "@build" ? BuildInfo.BuildVersion : value };
        Assert.Equal(passes, InboxManagerUserFilter.IsUserFilterPassed(filter, new DbInboxData { Id = "f" }));
    }

    [Fact]
    public void AReceiveTimeFilterIsDecidedOnceAndRemembered()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        // No freshly booted player meets this value, so the first look refuses the mail and writes
        // its id to the banned list.
        var filter = new DbInboxUserFilters { name = "Wn3D_user_mission_when_receive_mail", value = "999999" };
        Assert.False(InboxManagerUserFilter.IsUserFilterPassed(filter, new DbInboxData { Id = "late" }));
        Assert.Contains("late", Player.UserData.INBOX_USER_DATA.Value!.ListMailIDsBannedFilterWhenReceiveMail);
        // The same filter now passes for "early": a recorded decision is used in place of testing
        // the mission again.
        Player.UserData.INBOX_USER_DATA.Value.AllowMailIDWhenReceiveMail("early");
        Assert.True(InboxManagerUserFilter.IsUserFilterPassed(filter, new DbInboxData { Id = "early" }));
    }

    [Fact]
    public void FetchesAreSpacedAndKeepClearOfReports()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        var inbox = InboxManager.Instance!;
        // Goes beyond the 300 s spacing, so a fetch made during start-up cannot hold back the one
        // asked for next.
        run.Clock.Advance(400);
        run.Frame();
        inbox.RequestFetchMails(0);
        run.Frames(2);
        Assert.True(inbox.IsDoneFetchingMails());
        inbox.RequestFetchMailsSilent(); // within 300 s of the last
        Assert.True(inbox.IsDoneFetchingMails());
        // Marks the time of a report, from which the next fetch must keep its distance.
        inbox.RequestReaded("m1");
        run.Clock.Advance(4);
        run.Frame();
        inbox.RequestFetchMails(0); // 4 s after a report: dropped
        Assert.Equal(InboxManager.STATE_FETCH_MAILS.DONE_FETCH, inbox.State);
        // A missing mail has a status of its own, while a mail without rewards is judged by its
        // content alone.
        Assert.Equal(InboxManager.MAIL_STATUS.UNKNOWN, InboxManager.GetMailStatus(null));
        Assert.Equal(
            InboxManager.MAIL_STATUS.CONTENT_NOT_READ,
            InboxManager.GetMailStatus(new DbInboxData { Rewards = [] })
        );
    }
}
