/*
 * Pins down when a save request reaches the preference store. Each save test changes the daily ad
 * count in the SINGLE record, triggers a save and reads the stored text back through SavedAdCount,
 * so a request that was only held back shows as the old number. SaveAllWrap is throttled by a
 * window counted in frames; pause, focus loss, quit and tutorial checkpoints go past it. The last
 * test covers the hub's start-up callback queue.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Tests.Hub;

public sealed class SaveCallTests
{
    // A save is visible as the SINGLE entry of the preference store holding the record's current text.
    static int SavedAdCount(HubWorld run) =>
        Newtonsoft
            .Json.JsonConvert.DeserializeObject<SingleUserData>(run.Prefs.GetString("SINGLE"))!
            .VideoAdsDailyCount;

    [Fact]
    public void ARequestInsideTheThrottleIsWrittenWhenItEndsNotDropped()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        var single = UserData.SINGLE.Value;
        // Lets a window opened by a save during start-up run out, so that the next request is
        // written at once.
        run.Frames(MainGame.SaveThrottleFrames);

        single.VideoAdsDailyCount = 1;
        MainGame.SaveAllWrap(false);
        Assert.Equal(1, SavedAdCount(run));

        run.Frames(5);
        single.VideoAdsDailyCount = 2;
        MainGame.SaveAllWrap(false); // inside the window: kept, not written yet
        Assert.Equal(1, SavedAdCount(run));

        // Five frames of the window have already passed, so a full window more surely reaches its
        // end and the held request is written without a new call.
        run.Frames(MainGame.SaveThrottleFrames);
        Assert.Equal(2, SavedAdCount(run));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void PauseFocusLossAndQuitSaveEvenInsideTheThrottle(string trigger)
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var hub = run.Boot();
        var single = UserData.SINGLE.Value;
        run.Frames(MainGame.SaveThrottleFrames);
        single.VideoAdsDailyCount = 1;
        // This opens a fresh window, and only one frame follows, so the value 5 can be stored only
        // if the trigger ignores the throttle.
        MainGame.SaveAllWrap(false);
        run.Frame();

        single.VideoAdsDailyCount = 5;
        switch (trigger)
        {
            case "pause":
                run.World.NotifyPause(true);
                break;
            case "focus":
                run.World.NotifyFocus(false);
                break;
            default:
                hub.PrepareApplicationQuit();
                break;
        }
        Assert.Equal(5, SavedAdCount(run));
        Assert.True(single.LastSavedTickFromSystem > 0); // the clock's save point goes with it
    }

    [Fact]
    public void ATutorialCheckpointWritesAtOnce()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        // Whether this request is written or held, a window is open when the tutorial save comes.
        MainGame.SaveAllWrap(false);
        UserData.SINGLE.Value.VideoAdsDailyCount = 9;
        MainGame.TutorialSaveAllWrap();
        Assert.Equal(9, SavedAdCount(run));
    }

    [Fact]
    public void CallbacksQueuedDuringStartUpRunInOrderAfterItAndLaterOnesAtOnce()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var order = new List<string>();
        var hub = run.Boot(early: hub =>
        {
            // Before start-up is complete AddCallBack only queues, which is why the list is still
            // empty below.
            hub.AddCallBack(() => order.Add("first"));
            hub.AddCallBack(() => order.Add("second"));
            Assert.Empty(order);
        });
        run.Frames(3); // the queue runs one callback a frame, the quest hub's own start-up among them
        Assert.Equal(["first", "second"], order);
        hub.AddCallBack(() => order.Add("late"));
        Assert.Equal(["first", "second", "late"], order);
    }
}
