/*
 * Drives StoryTellerManager frame by frame on a headless host and checks when stories start, when
 * their callbacks run and what is recorded as played. The constructor builds the manager with its
 * two assist objects, an empty played record and a one-row mission table. Tests then request
 * stories and advance time through Frames, at sixty steps to the second. The played record, the
 * mission table and the cutscene time scale are static, so they are shared beyond a single test.
 */
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tutorial;
using Corvane.Game.Tutorial.Story;

namespace Corvane.Game.Tests.Tutorial;

public sealed class StoryTellerManagerTests : IDisposable
{
    readonly HeadlessHost host = new(1);
    World world = null!;
    readonly StoryTellerManager manager;

    public StoryTellerManagerTests()
    {
        host.Start(w => world = w);
        host.Step();
        var root = new SceneObject(world, "StoryTeller");
        // The root stays inactive while the manager is put together, so the manager wakes only
        // when both assist fields are filled.
        root.SetActive(false);
        manager = root.AddComponent<StoryTellerManager>();
        manager.GoPauseAssist = Assist(root, "GoPauseAssist");
        manager.GoUnPauseAssist = Assist(root, "GoUnPauseAssist");
        root.SetActive(true);
        UserData.STORYTELLERPLAYEDDATA.Value = new StoryTellerUserData();
        StoryTellerByMission
            .FromRows([
                new StoryTellerByMissionData
                {
                    // Mission 7 has a start story and an empty end story, and no other mission has
                    // a row; the refused requests below rely on both.
                    Id = 7,
                    StartMissionStory = "s7",
                    EndMissionStory = "",
                },
            ])
            .Singleton();
    }

    public void Dispose()
    {
        Corvane.Framework.Systems.FrameworkProcess.Reset();
        UserData.STORYTELLERPLAYEDDATA.Value = null!;
        // A story can leave this static scale at its frozen value if a test stops halfway, which
        // would slow whatever runs next.
        TimeScaleHolding.TimeScaleByCutscene = 1;
    }

    static SceneObject Assist(SceneObject root, string name)
    {
        var o = new SceneObject(root.World, name);
        o.Transform.SetParent(root.Transform, worldPositionStays: false);
        o.AddComponent<PauseZombieAssist>();
        o.SetActive(false);
        return o;
    }

    /// <summary>A one-line story whose clip types its text in 0.2 s and then waits 0.1 s of real time.</summary>
    static Template OneLine() =>
        new(
            "Story",
            static root =>
            {
                var play = root.AddComponent<StoryTellerPlay>();
                var line = new SceneObject(root.World, "Line");
                line.Transform.SetParent(root.Transform, worldPositionStays: false);
                var showing = line.AddComponent<StoryTellerShowing>();
                showing.TextTeller = line.AddComponent<Text>();
                var clip = line.AddComponent<ClipPlayer>();
                // The line starts hidden and its clip does not play by itself, so the text begins
                // to type only when the story gets to this line.
                clip.PlayAutomatically = false;
                clip.Clip = new ClipBuilder("Line")
                    .Float(0, "StoryTellerShowing.AnimatedPercent", 0)
                    .Float(0.2f, "StoryTellerShowing.AnimatedPercent", 100)
                    .Build();
                line.SetActive(false);
                play.ArrTutoStyTelerPlayData =
                [
                    new StoryTellerPlayData
                    {
                        Animation = clip,
                        StoryTellerShowing = showing,
                        WaitingAtEnd = 0.1f,
                        streResourceString = "Hello",
                    },
                ];
            }
        );

    void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            host.Step();
    }

    [Fact]
    public void A_start_story_plays_once_per_player_and_runs_its_callback_after_it_ends()
    {
        // With this template set, a story plays whatever its name, without an asset of that name.
        manager.TestStoryTellerPlay = OneLine();
        int done = 0;
        manager.CheckAndPlayStoryCampaign(7, true, () => done++);
        Assert.True(StoryTellerManager.StoryIsPlaying);
        Assert.True(manager.GoUnPauseAssist!.ActiveSelf);
        Frames(2);
        Assert.True(StoryTellerManager.StoryIsShowing);
        Assert.Equal(0, done);
        // The story needs about 0.3 s, or 18 frames, for typing and waiting, so 60 frames carry it
        // well past its end.
        Frames(60);
        Assert.Equal(1, done);
        Assert.False(StoryTellerManager.StoryIsPlaying);
        Assert.False(manager.GoUnPauseAssist.ActiveSelf);
        Assert.Equal([7], UserData.STORYTELLERPLAYEDDATA.Value.ListBattleIDStart);

        manager.CheckAndPlayStoryCampaign(7, true, () => done++);
        manager.CheckAndPlayStoryCampaign(7, false, () => done++); // no end story
        manager.CheckAndPlayStoryCampaign(8, true, () => done++); // no row
        Assert.False(StoryTellerManager.StoryIsPlaying);
        Frames(60);
        // The three refused requests do not run their callbacks, so the count stays at 1. A caller
        // cannot count on the callback when there is no story to play.
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_missing_story_lets_the_battle_go_and_its_waiter_goes_on()
    {
        bool done = false;
        manager.CheckAndPlayStoryMidBattleCampaign("nowhere", 0, playOnce: false, () => done = true);
        Assert.True(manager.GoPauseAssist!.ActiveSelf);
        // The battle is frozen within the call itself, before it is known that the story cannot be
        // found, so the failure has to undo the freeze.
        Assert.Equal(PauseZombieAssist.FrozenTimeScale, TimeScaleHolding.TimeScaleByCutscene);
        Frames(3);
        Assert.False(StoryTellerManager.StoryIsPlaying);
        Assert.False(manager.GoPauseAssist.ActiveSelf);
        Assert.Equal(1f, TimeScaleHolding.TimeScaleByCutscene);
        // Unlike a refused campaign request, a story that was accepted but cannot be found still
        // runs its callback; otherwise the waiter would hang.
        Assert.True(done);
        Assert.Empty(UserData.STORYTELLERPLAYEDDATA.Value.ListNameStoryMidBattle);
    }

    [Fact]
    public void Delayed_mid_battle_stories_play_in_request_order_on_game_time_and_once_when_asked()
    {
        manager.TestStoryTellerPlay = OneLine();
        manager.CheckAndPlayStoryMidBattleCampaign("late", 1, playOnce: true, null);
        manager.CheckAndPlayStoryMidBattleCampaign("early", 0.2f, playOnce: true, null);
        Frames(30); // 0.5 s: "early" is due but waits behind "late"
        Assert.False(StoryTellerManager.StoryIsPlaying);
        Assert.Equal(2, manager.listDataStoryTellerDelay.Count);
        // That makes 2.5 s in all: "late" is due at 1 s and lasts about 0.3 s, then "early", long
        // overdue, takes its turn.
        Frames(120);
        Assert.Equal(["late", "early"], UserData.STORYTELLERPLAYEDDATA.Value.ListNameStoryMidBattle);

        // The name is already in the played record, so this request is dropped at once: nothing
        // starts and nothing joins the queue.
        manager.CheckAndPlayStoryMidBattleCampaign("late", 0, playOnce: true, null);
        Assert.False(StoryTellerManager.StoryIsPlaying);
        Assert.Empty(manager.listDataStoryTellerDelay);
    }
}
