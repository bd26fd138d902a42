/*
 * Tests the controller for the games platform: signing in from different buttons, unlocking
 * achievements and the message shown when a save belongs to another account. GamesService leaves
 * each sign-in open until the test calls Answer, so a test can go offline, let time pass or start
 * a second request in between. Achievements earned before a sign-in are kept in the player data as
 * a queue, which a successful sign-in sends and empties. Booted registers the service before the
 * boot, so start-up already uses it.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Tests.Hub;
using Corvane.Services;

namespace Corvane.Game.Tests.Online;

public sealed class GamesPlatformTests
{
    /// <summary>A games service that answers sign-ins as the test says and counts reported achievements.</summary>
    sealed class GamesService : ISignInService
    {
        /// <summary>
        /// Replaced at each sign-in request, so Answer completes the latest one. Answering before
        /// any request has been made would fail on the null.
        /// </summary>
        public TaskCompletionSource<SignInAccount?>? Pending;
        public readonly List<string> Reported = [];

        public SignInAccount? Account { get; private set; }

        /// <summary>
        /// Gives an account without a games id and leaves Account unset, so an anonymous sign-in
        /// does not count as a platform sign-in.
        /// </summary>
        public Task<SignInAccount?> SignInAnonymouslyAsync() =>
            Task.FromResult<SignInAccount?>(new SignInAccount("p", null, "t"));

        public Task<SignInAccount?> SignInWithGameServiceAsync(bool silent)
        {
            Pending = new TaskCompletionSource<SignInAccount?>();
            return Pending.Task;
        }

        public void Answer(bool success)
        {
            // Account is set before the task completes, so code that continues from the task
            // already sees the signed-in player.
            if (success)
                Account = new SignInAccount("p", "games-id", "t");
            Pending!.SetResult(success ? Account : null);
        }

        public Task<string?> GetTokenAsync(bool forceRefresh) => Task.FromResult<string?>("t");

        public Task<bool> LinkCredentialAsync(string provider, string token) => Task.FromResult(false);

        public Task<bool> ReportAchievementAsync(string achievementId, double percent)
        {
            Reported.Add(achievementId);
            return Task.FromResult(true);
        }

        public void SignOut() => Account = null;
    }

    static (HubWorld run, GamesService games) Booted(TempFolder folder)
    {
        var run = new HubWorld(folder.Path);
        var games = new GamesService();
        run.World.SetService<ISignInService>(games);
        run.Boot();
        return (run, games);
    }

    [Fact]
    public void AchievementsWaitInTheSaveUntilASignInFromTheAchievementsButton()
    {
        using var folder = new TempFolder();
        var (run, games) = Booted(folder);
        using var _ = run;
        var controller = GooglePlayGameServicesController.Instance!;
        controller.CheckUnlockAchievement("3013");
        // "9999" belongs to no achievement and must leave no entry. "3013" maps to
        // "ach_corvane_01", which is the one item expected in the queue.
        controller.CheckUnlockAchievement("9999");
        Assert.Equal("ach_corvane_01", Assert.Single(UserData.SINGLE.Value!.AchievementUnlock));

        controller.ShowAchievements();
        games.Answer(true);
        run.Frames(2);
        Assert.Equal("ach_corvane_01", Assert.Single(games.Reported));
        Assert.Empty(UserData.SINGLE.Value.AchievementUnlock);
        // Connected now, so the unlock goes straight to the service: it is reported within the
        // call, without a frame and without passing through a later sign-in.
        controller.CheckUnlockAchievement("3123");
        Assert.Equal("ach_corvane_01;ach_corvane_12", string.Join(";", games.Reported));
    }

    [Fact]
    public void AFlushThatFindsTheDeviceOfflineKeepsTheQueueWhole()
    {
        using var folder = new TempFolder();
        var (run, games) = Booted(folder);
        using var _ = run;
        // A static shared by the whole game, so the finally block puts it back; otherwise later
        // tests would run offline.
        var reachability = MainGame.Reachability;
        try
        {
            var controller = GooglePlayGameServicesController.Instance!;
            controller.CheckUnlockAchievement("3013");
            controller.CheckUnlockAchievement("3023");
            controller.ShowAchievements();
            // The answer comes after the device went offline: every id goes back into the queue, once.
            MainGame.Reachability = static () => NetworkReachability.NotReachable;
            games.Answer(true);
            run.Frames(3);
            Assert.Empty(games.Reported);
            // Both ids must be back once and in the order they were earned, with nothing lost from
            // a flush that could not send.
            Assert.Equal("ach_corvane_01;ach_corvane_02", string.Join(";", UserData.SINGLE.Value!.AchievementUnlock));
        }
        finally
        {
            MainGame.Reachability = reachability;
        }
    }

    [Fact]
    public void ATimerOfAnEarlierSignInDoesNotEndALaterOne()
    {
        using var folder = new TempFolder();
        var (run, games) = Booted(folder);
        using var _ = run;
        var controller = GooglePlayGameServicesController.Instance!;
        controller.SignInFromSettings();
        games.Answer(false); // a refusal waits for the time-out
        // 60 * 60 frames are 60 seconds, which is inside the 90 seconds a request may take.
        for (int i = 0; i < 60 * 60; i++)
            run.Frame();
        Assert.False(controller.IsOutOfTime);
        controller.ShowLeaderboards(); // a second request, 60 s into the first
        // Forty more seconds: 100 since the first request but only 40 since the second. A timer
        // left over from the first would have ended the wait by now.
        for (int i = 0; i < 40 * 60; i++)
            run.Frame();
        // The first request's 90 s have passed: the second one still waits.
        Assert.False(controller.IsOutOfTime);
        Assert.Equal(GooglePlayGameServicesController.SIGN_IN_TYPE.FROM_SHOW_LEADERBOARD, controller.SignInType);
        // The second request is now 40 + 55 = 95 seconds old, past its own 90, so this time the
        // time-out is due.
        for (int i = 0; i < 55 * 60; i++)
            run.Frame();
        Assert.True(controller.IsOutOfTime);
        games.Answer(true); // too late: ignored
        run.Frames(3);
        Assert.True(controller.IsOutOfTime);
    }

    [Fact]
    public void TheQuestSignInOfASaveNotLinkedToTheAccountSaysSoAndNotThatTheConnectionIsDown()
    {
        using var folder = new TempFolder();
        var (run, games) = Booted(folder);
        using var _ = run;
        // The dialog is read back through this manager's topmost layer, so it has to exist before
        // the quest sign-in shows anything.
        var manager = new SceneObject(run.World, "Interface").AddComponent<ViewManager>();
        Corvane.Content.Screens.Dialogs.DialogAssets.Register();
        Assets.Unload(MainGame.DialogMessagePath);
        var controller = GooglePlayGameServicesController.Instance!;
        // Signing in first rules out the connection as the cause: the account is there, and what
        // remains wrong is the save's owner.
        controller.SignInFromSettings();
        games.Answer(true);
        run.Frames(3);
        Assert.True(controller.IsConnected);
        // The cloud slot belongs to another install's save, which this one has not chosen yet.
        UserData.SINGLE.Value!.DataSyncOwnerID = "another-install";
        controller.SignInFromQuest();
        run.Frames(12);
        // The texts are read from the dialog's bound data, so the test checks what the player is
        // told and not just that a dialog opened.
        var texts = ((View)manager.GetCurrentView(ViewLayerType.Topmost)!).GetDataBindContext()!;
        // The title that the offline and failed sign-in dialogs share names no cause; the message names the save.
        Assert.Equal("CAN'T CONTINUE", texts["message_title"]);
        Assert.StartsWith("Your save is not linked to this account yet.", (string)texts["message"]!);
    }
}
