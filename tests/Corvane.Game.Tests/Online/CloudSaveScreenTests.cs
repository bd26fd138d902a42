/*
 * Checks the settings screen's account row and the panel where a player chooses between the cloud
 * save and the one on the device. Booted starts a world against a fake cloud server, lets the
 * start-up download end, and has Build wire a screen by hand. The tests then press the panel's
 * buttons through their handlers and run frames, since the row, the downloads and the quit move on
 * only with frames. Ownership of the cloud slot lives in the user record as DataSyncOwnerID, which
 * the tests set or read to steer and check the flow.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Storage;
using Corvane.Game.Tests.Hub;
using Corvane.Services;

namespace Corvane.Game.Tests.Online;

public sealed class CloudSaveScreenTests
{
    /// <summary>
    /// A save with far more power than a freshly booted one, so a comparison comes out in favour of
    /// the cloud. The region and gold values appear again in the checks of the cloud card.
    /// </summary>
    static readonly byte[] StrongCloud = CloudSaveTests.Payload(
        ("curDataTotalMaxpower", "999,999"),
        ("curDataCurrentRegion", "2"),
        ("curDataSkipAds", "4"),
        ("curDataGold", "1,500"),
        ("curDataCash", "30"),
        ("curDataTime", "2026-03-01 10:00:00")
    );

    /// <summary>
    /// Holds the parts a test presses or reads, so that it need not search the scene for them.
    /// </summary>
    sealed record Screen(SettingMainMenuView View, SyncDataUI Panel, SyncDataCard Cloud, SyncDataCard Current)
    {
        /// <summary>The account row's shown parts, in a fixed order.</summary>
        public string Row =>
            string.Join(
                " ",
                new (string Name, SceneObject? Part)[]
                {
                    ("link", View.GOBtnLinkAccountGoogle),
                    ("name", View.TextGPGSName?.SceneObject),
                    ("sync", View.GOBtnSyncData),
                    ("des", View.GoTextDes),
                    ("linked", View.GoTextLinked),
                }
                    .Where(static p => p.Part!.ActiveSelf)
                    .Select(static p => p.Name)
            );
    }

    /// <summary>
    /// Creates only the objects these tests touch, under one root. A handler that reaches for
    /// another field of the view, panel or cards needs that field wired here too.
    /// </summary>
    static Screen Build(HubWorld run)
    {
        var root = new SceneObject(run.World, "Settings");
        var view = root.AddComponent<SettingMainMenuView>();
        SceneObject Child(SceneObject parent, string name)
        {
            var o = new SceneObject(run.World, name);
            o.Transform.SetParent(parent.Transform, false);
            return o;
        }
        SyncDataCard Card(string name)
        {
            var card = Child(root, name);
            var c = card.AddComponent<SyncDataCard>();
            c.GoStronger = Child(card, "Stronger");
            c.GoBtnStronger = Child(card, "BtnStronger");
            c.GoBtnWeaker = Child(card, "BtnWeaker");
            c.GoClone = Child(card, "Clone");
            c.TxtRegion = Child(card, "Region").AddComponent<Text>();
            c.TxtGold = Child(card, "Gold").AddComponent<Text>();
            return c;
        }
        view.GOBtnLinkAccountGoogle = Child(root, "Link");
        view.TextGPGSName = Child(root, "Name").AddComponent<Text>();
        view.GOBtnSyncData = Child(root, "Sync");
        view.GoTextDes = Child(root, "Des");
        view.GoTextLinked = Child(root, "Linked");
        var panel = Child(root, "Panel").AddComponent<SyncDataUI>();
        // The view and the panel refer to each other, so both links have to be set.
        panel.SettingMainMenuView = view;
        view.SyncDataUI = panel;
        panel.GoChooseData = Child(root, "Choose");
        panel.GoConfirmCloudData = Child(root, "ConfirmCloud");
        panel.GoConfirmCurrentData = Child(root, "ConfirmCurrent");
        panel.GoRestartGame = Child(root, "Restart");
        foreach (
            var dialog in new[]
            {
                panel.GoChooseData,
                panel.GoConfirmCloudData,
                panel.GoConfirmCurrentData,
                panel.GoRestartGame,
            }
        )
            dialog.SetActive(false); // as the screen's layout leaves them
        var screen = new Screen(view, panel, Card("Cloud"), Card("Current"));
        panel.SyncDataCardCloud = screen.Cloud;
        panel.SyncDataCardCur = screen.Current;
        // Runs last, once the view, the panel and both cards are fully wired.
        panel.Pub_LoadGPGServices();
        return screen;
    }

    /// <summary>
    /// With stored left null the server starts without a copy for the account; a backupRetCode of 0
    /// makes it refuse backups. The caller owns the returned world and must dispose it.
    /// </summary>
    static (HubWorld run, CloudSaveTests.CloudServer server, Screen screen) Booted(
        TempFolder folder,
        byte[]? stored = null,
        int backupRetCode = 1
    )
    {
        var (run, server) = CloudSaveTests.Booted(folder, stored, backupRetCode);
        run.Frames(30); // the download check that booting started has ended
        return (run, server, Build(run));
    }

    /// <summary>A games service whose sign-ins never answer, or fail with an exception.</summary>
    sealed class Unanswering(bool throws) : ISignInService
    {
        /// <summary>
        /// Counts the sign-in requests, to prove that start-up did ask.
        /// </summary>
        public int Asked;

        public SignInAccount? Account => null;

        public Task<SignInAccount?> SignInAnonymouslyAsync() => Task.FromResult<SignInAccount?>(null);

        /// <summary>
        /// The failure travels in the returned task, not as an exception from the call itself. In
        /// the other case the task belongs to a source that nobody completes, so awaiting it would
        /// never end.
        /// </summary>
        public Task<SignInAccount?> SignInWithGameServiceAsync(bool silent)
        {
            Asked++;
            return throws
                ? Task.FromException<SignInAccount?>(new IOException("the games service is down"))
                : new TaskCompletionSource<SignInAccount?>().Task;
        }

        public Task<string?> GetTokenAsync(bool forceRefresh) => Task.FromResult<string?>(null);

        public Task<bool> LinkCredentialAsync(string provider, string token) => Task.FromResult(false);

        public Task<bool> ReportAchievementAsync(string achievementId, double percent) => Task.FromResult(false);

        public void SignOut() { }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGamesServiceThatNeverAnswersOrFailsDoesNotHoldUpStartUp(bool throws)
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var games = new Unanswering(throws);
        // The service has to be in place before Boot, which starts the silent sign-in.
        run.World.SetService<ISignInService>(games);
        Assert.True(run.Boot().IsAlreadyInit); // Boot throws when start-up does not finish
        run.Frames(60);
        Assert.True(games.Asked > 0); // the silent sign-in was asked, and start-up did not wait for it
        var screen = Build(run);
        // Without an account the row offers only the link button and the description.
        Assert.Equal("link des", screen.Row);
        Assert.Equal(SyncDataController.SYNC_STATE.NONE, SyncDataController.Instance!.syncState);
    }

    [Fact]
    public void TheAccountRowFollowsTheSignInAndTheOwnershipOfTheCloudSlot()
    {
        using var folder = new TempFolder();
        var (run, _, screen) = Booted(folder, StrongCloud);
        // Declared after the folder, so the world is disposed before the folder is deleted.
        using var _ = run;
        var games = (CloudSaveTests.SignedIn)run.World.GetService<ISignInService>()!;

        // Signed in, and the account's copy waits for a choice: the player's name, the sync button and the description.
        Assert.Equal("name sync des", screen.Row);
        // The name comes from the fake account that is signed in.
        Assert.Equal("Rook", screen.View.TextGPGSName!.Value);

        // Owning the slot shows the linked text; the row follows on the next frame with nobody asking it to.
        UserData.SINGLE.Value!.DataSyncOwnerID = "games-id";
        run.Frame();
        Assert.Equal("name linked", screen.Row);

        // The account stays but loses its games-service id. The row then shows the link button
        // again, although the owner id is still stored.
        games.Account = games.Account! with { GameServiceId = null };
        run.Frame();
        Assert.Equal("link des", screen.Row);
    }

    /// <summary>
    /// The first number is the comparison: 1 for a stronger cloud save, 0 for equal, -1 for a
    /// stronger current one. After it come the mark, the stronger button and the weaker button of
    /// the cloud card, then the same three of the current card. At 0 neither card is marked, yet
    /// both get the stronger button, so each card has exactly one button in every case.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, false, false, false, true)]
    [InlineData(0, false, true, false, false, true, false)]
    [InlineData(-1, false, false, true, true, true, false)]
    public void TheCardsMarkTheStrongerSave(
        int comparison,
        bool cloudStronger,
        bool cloudStrongerButton,
        bool cloudWeakerButton,
        bool currentStronger,
        bool currentStrongerButton,
        bool currentWeakerButton
    )
    {
        Assert.Equal((cloudStronger, cloudStrongerButton, cloudWeakerButton), SyncDataUI.CloudMarks(comparison));
        Assert.Equal(
            (currentStronger, currentStrongerButton, currentWeakerButton),
            SyncDataUI.CurrentMarks(comparison)
        );
    }

    [Fact]
    public void SyncShowsBothSavesAndTakingTheCloudCopyRestoresItAndOwnsTheSlot()
    {
        using var folder = new TempFolder();
        var (run, _, screen) = Booted(folder, StrongCloud);
        using var _ = run;
        // The copy fetched during start-up is still at hand, so the choice opens at once, without
        // a frame or a download.
        screen.Panel.OnBtnSyncData();
        Assert.True(screen.Panel.IsChoiceShown);
        Assert.Equal(1, screen.Panel.LastComparison); // far more power in the cloud
        Assert.Equal(
            (true, true, false),
            (
                screen.Cloud.GoStronger!.ActiveSelf,
                screen.Cloud.GoBtnStronger!.ActiveSelf,
                screen.Cloud.GoBtnWeaker!.ActiveSelf
            )
        );
        // The last value is the clone mark, which stays off because no other account owns this
        // install.
        Assert.Equal(
            (false, false, true, false),
            (
                screen.Current.GoStronger!.ActiveSelf,
                screen.Current.GoBtnStronger!.ActiveSelf,
                screen.Current.GoBtnWeaker!.ActiveSelf,
                screen.Current.GoClone!.ActiveSelf
            )
        );
        // The region is shown with a label in front of the stored "2", while the gold appears just
        // as it is stored, comma included.
        Assert.Equal("REGION 2", screen.Cloud.TxtRegion!.Value);
        Assert.Equal("1,500", screen.Cloud.TxtGold!.Value);

        // The first press only opens the question; the copy is taken on the confirm press.
        screen.Panel.OnBtnCloudContinue();
        Assert.True(screen.Panel.GoConfirmCloudData!.ActiveSelf);
        screen.Panel.OnBtnCloudContinueConfirm();
        Assert.False(screen.Panel.IsChoiceShown);
        Assert.Equal("games-id", UserData.SINGLE.Value!.DataSyncOwnerID);
    }

    [Fact]
    public void KeepingTheCurrentSaveOwnsTheSlotWithoutRestoring()
    {
        using var folder = new TempFolder();
        var (run, server, screen) = Booted(folder, StrongCloud);
        using var _ = run;
        // Read before the choice, to compare with afterwards.
        long gold = UserStorage.Get(RESOURCE_TYPE.GOLD);
        screen.Panel.OnBtnSyncData();
        screen.Panel.OnBtnCurContinue();
        screen.Panel.OnBtnCurContinueConfirm();
        // The row changes on a frame, not within the button's handler.
        run.Frame();
        Assert.False(screen.Panel.IsChoiceShown || screen.Panel.GoConfirmCurrentData!.ActiveSelf);
        Assert.Equal("games-id", UserData.SINGLE.Value!.DataSyncOwnerID);
        // Taking the cloud copy would have brought its 1,500 gold instead.
        Assert.Equal(gold, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.Equal("name linked", screen.Row);
        Assert.Equal(StrongCloud, server.Stored); // the next upload trigger replaces it, not the choice
    }

    [Fact]
    public void AnInstallOfAnotherAccountSeesOnlyTheCloudCopyOrTheOfferToWipeAndQuit()
    {
        using var folder = new TempFolder();
        var (run, _, screen) = Booted(folder, StrongCloud);
        using var _ = run;
        // Any id other than "games-id" makes this install belong to a different account than the
        // one signed in.
        UserData.SINGLE.Value!.DataSyncOwnerID = "someone-else";

        // With the copy at hand: the current card is marked a clone and offers no choice.
        screen.Panel.OnBtnSyncData();
        Assert.True(screen.Panel.IsChoiceShown);
        Assert.True(screen.Current.GoClone!.ActiveSelf);
        // Without either button the player cannot keep the current save and so overwrite this
        // account's slot with it.
        Assert.False(screen.Current.GoBtnStronger!.ActiveSelf || screen.Current.GoBtnWeaker!.ActiveSelf);
        screen.Panel.OnBtnClose();

        // Once the copy has expired: the wipe-and-quit question, whose button empties the save and quits.
        run.Frames(11 * 60);
        screen.Panel.OnBtnSyncData();
        Assert.True(screen.Panel.GoRestartGame!.ActiveSelf);
        // Some gold is added first, so that the zero after the press proves the save was emptied.
        UserStorage.Add(UserStorage.StorageKey(RESOURCE_TYPE.GOLD), 50, "test");
        screen.Panel.OnBtnQuit();
        Assert.Equal(0, UserStorage.Get(RESOURCE_TYPE.GOLD));
        // The quit is delayed: two frames after the press it has not been requested, and after
        // four it has.
        run.Frames(2);
        Assert.False(run.World.IsQuitRequested);
        run.Frames(2);
        Assert.True(run.World.IsQuitRequested);
    }

    [Fact]
    public void SyncOnACloudCopyThatDoesNotReadSaysSoAndOffersNoChoice()
    {
        using var folder = new TempFolder();
        // Eight bytes that do not form a save, so the server has a copy but it cannot be read.
        var (run, server, screen) = Booted(folder, [1, 2, 3, 4, 5, 6, 7, 8]);
        using var _ = run;
        var said = new List<string>();
        void Sink(Engine.LogLevel level, string message) => said.Add(message);
        Engine.Log.AddSink(Sink);
        try
        {
            screen.Panel.OnBtnSyncData();
        }
        finally
        {
            // The log is shared by the whole process, so the sink must come off even when the
            // press throws, or it would go on collecting other tests' messages.
            Engine.Log.RemoveSink(Sink);
        }
        Assert.False(screen.Panel.IsChoiceShown);
        Assert.Contains(said, static m => m.Contains(SyncDataUI.RestoreFailedText, StringComparison.Ordinal));
        // An unreadable copy must not count as an empty slot: the install neither takes ownership
        // nor sends a backup that would replace it.
        Assert.True(string.IsNullOrEmpty(UserData.SINGLE.Value!.DataSyncOwnerID));
        Assert.Equal(0, server.Backups);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SyncWithNoCopyAtHandFetchesOneAndGoesOnWhenItArrives(bool accountHasCopy)
    {
        using var folder = new TempFolder();
        // A server that keeps no copy of this account: it holds the strong copy, or refuses every backup.
        var (run, server, screen) = accountHasCopy ? Booted(folder, StrongCloud) : Booted(folder, backupRetCode: 0);
        using var _ = run;
        run.Frames(11 * 60); // what the start-up's check fetched has expired
        // Start-up may already have sent backups, so only the difference from this count matters.
        int backups = server.Backups;
        var said = new List<string>();
        void Sink(Engine.LogLevel level, string message) => said.Add(message);
        Engine.Log.AddSink(Sink);
        try
        {
            // Start-up may have made this install the owner; clearing the id returns it to an
            // install that has not chosen yet.
            UserData.SINGLE.Value!.DataSyncOwnerID = null;
            screen.Panel.OnBtnSyncData();
            // The press only starts the fetch; the frames that follow bring the answer or run out
            // the wait.
            Assert.True(screen.Panel.downloadingDataCloud);
            run.Frames(30);
            if (accountHasCopy)
            {
                // The copy came within its ten seconds: the choice of saves.
                Assert.False(screen.Panel.downloadingDataCloud);
                Assert.True(screen.Panel.IsChoiceShown);
                // The arrival of a copy gives no ownership; that waits for the player's choice.
                Assert.True(string.IsNullOrEmpty(UserData.SINGLE.Value!.DataSyncOwnerID));
            }
            else
            {
                // An empty slot: the install takes it and backs up, and the panel, which got no copy, says it could
                // not connect once its ten seconds are over.
                Assert.Equal("games-id", UserData.SINGLE.Value!.DataSyncOwnerID);
                // Backups counts requests, refused ones included, since this server accepts none.
                // Exactly one is sent for the press.
                Assert.Equal(backups + 1, server.Backups);
                // After 30 frames the wait is still running, so the message must not have appeared
                // yet.
                Assert.DoesNotContain(
                    said,
                    static m => m.Contains("UI_Error_Cannot_Connect", StringComparison.Ordinal)
                );
                run.Frames(10 * 60);
                Assert.False(screen.Panel.downloadingDataCloud);
                Assert.Contains(said, static m => m.Contains("UI_Error_Cannot_Connect", StringComparison.Ordinal));
                // The failed fetch does not undo the ownership taken above.
                Assert.Equal("name linked", screen.Row);
            }
        }
        finally
        {
            Engine.Log.RemoveSink(Sink);
        }
    }

    [Fact]
    public void WhileADialogIsUpTheBackKeyBelongsToThePanel()
    {
        using var folder = new TempFolder();
        var (run, _, screen) = Booted(folder, StrongCloud);
        using var _ = run;
        var views = Framework.Views.ViewManager.GetInstance()!;
        screen.Panel.OnBtnSyncData();
        screen.Panel.OnBtnCloudContinue();
        // The panel claims the back key on a frame, not in the button handlers.
        run.Frame();
        Assert.False(views.IsEnableOSBackKey());
        // Two dialogs are open, the confirmation over the choice, and both must close before the
        // views get the back key again.
        screen.Panel.OnBtnCloseDialogPopup();
        screen.Panel.OnBtnClose();
        run.Frame();
        Assert.True(views.IsEnableOSBackKey());
    }
}
