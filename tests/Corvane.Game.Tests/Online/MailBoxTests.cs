/*
 * Drives the mailbox screen and the inbox list behind it inside a HubWorld, checking what rows
 * show, what claims pay, which links open and what a hanging fetch leads to. Screen assembles the
 * panel by hand, and Show replaces the list held by the shared InboxManager and redraws. A test
 * then calls the panel's button handlers directly and reads the outcome from UserStorage, the
 * manager or the panel. Screen has to run before Show, because booting the world comes before
 * InboxManager.Instance is used. The timeout test builds its own world instead, on a server that
 * leaves mail commands unanswered.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Screens.MailBox;
using Corvane.Game.Storage;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Online;

public sealed class MailBoxTests
{
    /// <summary>
    /// The date window runs from 0 to long.MaxValue, so no clock reading can put a mail outside it.
    /// Leaving out the rewards gives an empty array: a mail with nothing to claim.
    /// </summary>
    static DbInboxData Mail(string id, string title = "T", params DbInboxReward[] rewards) =>
        new()
        {
            Id = id,
            Title = title,
            DateBegin = 0,
            DateEnd = long.MaxValue,
            Rewards = rewards,
        };

    /// <summary>
    /// The code picks the game type and the name picks the resource within it; the claim-all test
    /// keeps the name, changes the code and expects no payment.
    /// </summary>
    static DbInboxReward Gold(long amount) =>
        new()
        {
            name = "GOLD",
            code = "RESOURCE_TYPE",
            value = amount,
        };

    /// <summary>A booted game with a mailbox screen panel built from plain objects: rows and cells from templates.</summary>
    static (HubWorld run, MailBoxMain main) Screen(TempFolder folder)
    {
        // The world goes back to the caller, who must dispose it. Tests declare it after the
        // folder, and using variables are disposed in reverse, so the world closes before the
        // folder it saves into.
        var run = new HubWorld(folder.Path);
        run.Boot();
        var world = run.World;
        var root = new SceneObject(world, "MailBox");
        var main = root.AddComponent<MailBoxMain>();
        var items = new SceneObject(world, "Items");
        var row = new SceneObject(world, "Row");
        row.Transform.SetParent(items.Transform, false);
        var item = row.AddComponent<MailBoxItemUI>();
        item.txtTitle = new SceneObject(world, "Title").AddComponent<Text>();
        item.txtTitle.SceneObject.Transform.SetParent(row.Transform, false);
        // White is the colour an unread row must return to; the row reuse test compares against
        // exactly this value.
        item.txtTitle.Color = Vector4.One;
        item.arrTxtGrey = [item.txtTitle];
        item.goSelect = new SceneObject(world, "Select");
        item.goSelect.Transform.SetParent(row.Transform, false);
        // This row is a pattern for the rows made from mails, so it stays hidden itself.
        row.SetActive(false);
        main.templateItem = item;
        main.tfContentItems = items.Transform;
        // Bare objects are enough for the buttons, because tests read their ActiveSelf and call
        // the click handlers on the panel themselves.
        main.goButtonClaim = new SceneObject(world, "Claim");
        main.goButtonDelete = new SceneObject(world, "Delete");
        main.goButtonClaimAll = new SceneObject(world, "ClaimAll");
        main.goButtonDeleteAll = new SceneObject(world, "DeleteAll");
        main.goButtonOpenLink = new SceneObject(world, "Link");
        return (run, main);
    }

    static void Show(MailBoxMain main, params DbInboxData[] mails)
    {
        var inbox = InboxManager.Instance!;
        // Clearing first makes the given mails the whole list, in the given order, so Items[0]
        // belongs to the first one. The list is changed directly, without a fetch, and RefreshUI
        // is what carries it to the rows.
        inbox.DeleteAllInboxData();
        inbox.ListInboxData.AddRange(mails);
        main.RefreshUI();
    }

    [Fact]
    public void ARowCutsLongTitlesAndTurnsGreyWhenReadAndBackWhenReused()
    {
        using var folder = new TempFolder();
        var (run, main) = Screen(folder);
        using var _ = run;
        // The longest title shown whole has 45 characters. One more and it is cut to 42 characters
        // plus three dots, which is 45 again.
        string title45 = new('a', 45);
        string title46 = new('b', 46);
        Show(main, Mail("m1", title45), Mail("m2", title46));
        var first = main.Items[0];
        Assert.Equal(title45, first.txtTitle!.Value);
        Assert.Equal(new string('b', 42) + "...", main.Items[1].txtTitle!.Value);
        // The first row is selected on opening, so its mail counts as read and its text is grey.
        Assert.Equal(1, first.InboxData!.ContentStatus);
        Assert.Equal(first.colorTextGrey, first.txtTitle.Color);
        Show(main, Mail("m3", "new"));
        Assert.Equal(1, main.Items[0].InboxData!.ContentStatus);
        // InitUI is called on the row itself, so m4 is never selected and stays unread. The row
        // was grey for m3, and must turn white rather than keep the colour of its last mail.
        main.Items[0].InitUI(Mail("m4"));
        Assert.Equal(Vector4.One, main.Items[0].txtTitle!.Color);
    }

    [Fact]
    public void AMailPaysOnceEvenWhenTheServerForgetsTheClaim()
    {
        using var folder = new TempFolder();
        var (run, main) = Screen(folder);
        using var _ = run;
        // The balance is read after start-up and later checks are relative to it, so the test does
        // not depend on what a new player owns.
        long gold = UserStorage.Get(RESOURCE_TYPE.GOLD);
        Show(main, Mail("gift", "Gift", Gold(300)));
        Assert.True(main.goButtonClaim!.ActiveSelf);
        Assert.True(main.goButtonClaimAll!.ActiveSelf);
        main.OnBtnClaimMailClick();
        Assert.Equal(gold + 300, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.False(main.goButtonClaim.ActiveSelf);
        Assert.True(main.goButtonDeleteAll!.ActiveSelf);

        // The collected report was lost: the server sends the mail again as unclaimed.
        Show(main, Mail("gift", "Gift", Gold(300)));
        // The mail is a new object with no claimed status, so the id kept in INBOX_USER_DATA has
        // to stop the second payment. The balance stays at gold + 300 instead of reaching gold +
        // 600.
        main.OnBtnClaimAllMailsClick();
        Assert.Equal(gold + 300, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.Contains("gift", UserData.INBOX_USER_DATA.Value!.ListMailIDsClaimedRewards);
    }

    [Fact]
    public void ClaimAllPaysEveryUnclaimedMailAndSkipsRewardsOfNoGameType()
    {
        using var folder = new TempFolder();
        var (run, main) = Screen(folder);
        using var _ = run;
        long gold = UserStorage.Get(RESOURCE_TYPE.GOLD);
        // The name is a real resource but the code is no game type. If the name alone decided, the
        // total below would be 155 instead of 150.
        var odd = new DbInboxReward
        {
            name = "GOLD",
            code = "NOT_A_TYPE",
            value = 5,
        };
        Show(main, Mail("a", "A", Gold(100)), Mail("b", "B", Gold(50), odd), Mail("c", "C"));
        main.OnBtnClaimAllMailsClick();
        Assert.Equal(gold + 150, UserStorage.Get(RESOURCE_TYPE.GOLD));
        // All three mails end as claimed: b although one of its rewards was skipped, and c
        // although it had none to pay.
        Assert.All(InboxManager.Instance!.ListInboxData, m => Assert.Equal(1, m.RewardStatus));
    }

    /// <summary>
    /// The scheme decides: http and https pass, while file, javascript and mailto links, a plain
    /// path and a program name do not.
    /// </summary>
    [Theory]
    [InlineData("https://corvane.invalid/news", true)]
    [InlineData("http://corvane.invalid/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("calc.exe", false)]
    [InlineData("mailto:a@b.c", false)]
    public void OnlyWebLinksReachTheSystemOpener(string link, bool opened)
    {
        using var folder = new TempFolder();
        var (run, main) = Screen(folder);
        using var _ = run;
        var mail = Mail("l", "Link");
        mail.EmbededLink = link;
        Show(main, mail);
        // The button shows for refused links too, so the filter sits in the click handler and not
        // in the button's visibility.
        Assert.True(main.goButtonOpenLink!.ActiveSelf);
        main.OnBtnOpenLink();
        var device = (RecordingDeviceServices)run.World.RequireService<HostContext>().Device;
        // The whole list is compared, so an accepted link must arrive once and unchanged, and a
        // refused one must leave no entry.
        Assert.Equal(opened ? [link] : [], device.OpenedUrls);
    }

    [Fact]
    public void DeletingTheSelectedMailSelectsTheFirstRowAndReportsOnClose()
    {
        using var folder = new TempFolder();
        var (run, main) = Screen(folder);
        using var _ = run;
        Show(main, Mail("x"), Mail("y"));
        Assert.Equal("x", main.SelectedInboxData!.Id);
        // With x gone, y moves up to the first row, and the selection must follow instead of
        // pointing at the deleted mail.
        main.OnBtnDeleteMailClick();
        Assert.Equal("y", main.SelectedInboxData!.Id);
        Assert.Single(InboxManager.Instance!.ListInboxData);
        main.OnBtnDeleteAllMailsClick();
        Assert.Empty(InboxManager.Instance.ListInboxData);
        main.OnViewDispose(); // hands the ids to the client; the local server takes them without a word
        // No assertion follows; this part passes when neither the hand-over nor the two frames
        // throw.
        run.Frames(2);
    }

    [Fact]
    public void AFetchThatNeverEndsSaysTheServerCannotBeReachedAfterTheScreensTimeOut()
    {
        // The server logs the player in but never answers a mailbox command.
        var web = new InProcessWebTransport();
        // The command id is read from the fourth byte of the body, after a length check that keeps
        // shorter bodies from throwing. A login is answered at once. Other requests get a task
        // that nobody completes, so they hang instead of failing, and the screen's own time limit
        // must end the wait.
        web.Register(
            GNetworkInfo.SERVER_LOGIC_URL,
            (request, _) =>
                request.Body.Length >= 4 && request.Body[3] == (byte)Corvane.Services.Protocol.CmdId.Login
                    ? Task.FromResult(
                        new WebResponse
                        {
                            Status = 200,
                            Body = Google.Protobuf.MessageExtensions.ToByteArray(
                                new Corvane.Services.Protocol.LoginResponse { RetCode = 1 }
                            ),
                        }
                    )
                    : new TaskCompletionSource<WebResponse>().Task
        );
        // This setting is static, so it must be in place before the world starts and be cleared in
        // the finally block, or later tests would inherit the address.
        Corvane.Services.GameServerSettings.LogicServerUrl = GNetworkInfo.SERVER_LOGIC_URL;
        try
        {
            using var folder = new TempFolder();
            using var run = new HubWorld(folder.Path, transport: web);
            run.Boot();
            // The fetch starts before the screen exists, so Init meets a manager already in
            // FETCHING and has to wait for it.
            InboxManager.Instance!.RequestFetchMailsSilent(); // as the mailbox button does when it shows
            Assert.Equal(InboxManager.STATE_FETCH_MAILS.FETCHING, InboxManager.Instance.State);
            var world = run.World;
            var main = new SceneObject(world, "MailBox").AddComponent<MailBoxMain>();
            main.goLoading = new SceneObject(world, "Loading");
            main.goContentNoMail = new SceneObject(world, "NoMail");
            main.goContentNoServer = new SceneObject(world, "NoServer");
            main.goContentWithMails = new SceneObject(world, "WithMails");
            main.Init();
            run.Frames(290); // 4.8 s of frame time
            Assert.Equal(MailBoxMain.UI_STATE.WAIT_FETCHING_MAILS, main.CurUIState);
            Assert.True(
                main.goLoading.ActiveSelf && !main.goContentNoMail.ActiveSelf && !main.goContentNoServer.ActiveSelf
            );
            // In total 305 frames have run, about 5.1 s at 60 frames a second, so the time limit
            // must fall between 4.8 s and 5.1 s.
            run.Frames(15);
            Assert.Equal(MailBoxMain.UI_STATE.SHOW_UI, main.CurUIState);
            Assert.True(
                !main.goLoading.ActiveSelf && !main.goContentWithMails.ActiveSelf && main.goContentNoServer.ActiveSelf
            );
            // Not the server's word that the mailbox is empty.
            Assert.False(main.goContentNoMail.ActiveSelf);
        }
        finally
        {
            Corvane.Services.GameServerSettings.LogicServerUrl = null;
        }
    }
}
