/*
 * Runs the tutorial view frame by frame on a headless host to see when its panels move on. View
 * builds a two-panel tutorial, a story followed by a guideline, and OneLinePlayer supplies the
 * story's animated line; the tests then step frames and read CurStep and which objects are active.
 * The speech test wires its own panel and records the text after every frame. The tutorial root
 * stays inactive while it is wired and is switched on last, so the view starts with its data in
 * place.
 */
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Tutorial;
using Corvane.Game.Tutorial.Story;

namespace Corvane.Game.Tests.Tutorial;

public sealed class TutorialStoryPanelTests : IDisposable
{
    readonly HeadlessHost host = new(1);
    World world = null!;

    public TutorialStoryPanelTests()
    {
        host.Start(w => world = w);
        host.Step();
    }

    /// <summary>
    /// xUnit makes a new instance, and so a new host, for each test; the framework's process-wide
    /// state outlives it and is reset here.
    /// </summary>
    public void Dispose() => Corvane.Framework.Systems.FrameworkProcess.Reset();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            host.Step();
    }

    // A one-line story whose clip types its text in 0.2 s and then waits 0.1 s of real time.
    TutorialStoryTellerPlay OneLinePlayer(SceneObject parent)
    {
        var root = new SceneObject(world, "StoryPlayer");
        root.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var play = root.AddComponent<TutorialStoryTellerPlay>();
        var line = new SceneObject(world, "Line");
        line.Transform.SetParent(root.Transform, worldPositionStays: false);
        var showing = line.AddComponent<StoryTellerShowing>();
        showing.TextTeller = line.AddComponent<Text>();
        var clip = line.AddComponent<ClipPlayer>();
        // The clip must not start by itself, because its timing belongs to the story player that
        // receives it in the data below.
        clip.PlayAutomatically = false;
        // The keys are bound by component and property name in a string, so renaming
        // AnimatedPercent would break the clip without a compile error.
        clip.Clip = new ClipBuilder("Line")
            .Float(0, "StoryTellerShowing.AnimatedPercent", 0)
            .Float(0.2f, "StoryTellerShowing.AnimatedPercent", 100)
            .Build();
        line.SetActive(false);
        play.ArrTutoStyTelerPlayData =
        [
            new TutorialStoryTellerPlayData
            {
                Animation = clip,
                StoryTellerShowing = showing,
                WaitingAtEnd = 0.1f,
                streResourceString = "Hello",
            },
        ];
        root.SetActive(false);
        return play;
    }

    TutorialView View(int storyTellerID, bool withPlayer)
    {
        var root = new SceneObject(world, "Tutorial");
        root.SetActive(false);
        var data = root.AddComponent<TutorialQLWData>();
        data.ArrTutorialCutSceneNodeData =
        [
            new TutorialCutSceneNodeData
            {
                Name = "",
                ArrTutorialCutSceneStepData =
                [
                    new TutorialCutSceneStepData
                    {
                        // The id counts from 1: the first test passes 1 and gets entry 0 of
                        // ArrTutorialStoryTellerPlay.
                        ViewStyle = TutorialViewStyle.StoryTeller,
                        StoryTellerID = storyTellerID,
                    },
                    new TutorialCutSceneStepData { ViewStyle = TutorialViewStyle.OnlyGuideline, StrText = "Next" },
                ],
            },
        ];
        var view = root.AddComponent<TutorialView>();
        view.TutorialQLWData = data;
        if (withPlayer)
            view.ArrTutorialStoryTellerPlay = [OneLinePlayer(root)];
        root.SetActive(true);
        return view;
    }

    [Fact]
    public void A_story_panel_waits_for_its_story_to_end_and_then_goes_on_by_itself()
    {
        var view = View(1, withPlayer: true);
        Frames(2);
        // CurStep counts panels from 1, so 1 is the story and 2 is the guideline.
        Assert.Equal(1, view.CurStep);
        var player = view.ArrTutorialStoryTellerPlay[0]!;
        Assert.True(player.SceneObject.ActiveSelf);
        Frames(5);
        Assert.Equal(1, view.CurStep); // the line is still typing

        // Sixty more frames outlast the 0.2 s of typing and the 0.1 s wait. No touch is simulated,
        // so the view has to advance on its own.
        Frames(60);
        Assert.False(player.SceneObject.ActiveSelf);
        Assert.Equal(2, view.CurStep);
    }

    [Fact]
    public void A_story_panel_without_its_player_does_not_hold_the_tutorial()
    {
        // Id 3 has no player to match, so the view must pass over the panel within a few frames
        // instead of waiting for an ending that cannot come.
        var view = View(3, withPlayer: false);
        Frames(5);
        Assert.Equal(2, view.CurStep);
    }

    [Fact]
    public void A_speech_panel_types_through_its_typewriter_with_whole_markup_until_the_continue_prompt()
    {
        const string words = "<b>Take cover</b> behind the car";
        var root = new SceneObject(world, "Tutorial");
        root.SetActive(false);
        var data = root.AddComponent<TutorialQLWData>();
        data.ArrTutorialCutSceneNodeData =
        [
            new TutorialCutSceneNodeData
            {
                Name = "",
                ArrTutorialCutSceneStepData =
                [
                    new TutorialCutSceneStepData
                    {
                        ViewStyle = TutorialViewStyle.NPC,
                        StrText = words,
                        IsTouchToContinue = true,
                    },
                ],
            },
        ];
        var box = new SceneObject(world, "Speech");
        box.Transform.SetParent(root.Transform, worldPositionStays: false);
        var showing = box.AddComponent<StoryTellerShowing>();
        showing.TextTeller = box.AddComponent<Text>();
        var skip = new SceneObject(world, "Skip");
        skip.Transform.SetParent(root.Transform, worldPositionStays: false);
        var prompt = new SceneObject(world, "Continue");
        prompt.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The loop below runs until this prompt turns active, so it has to start hidden or no
        // frame would be sampled.
        prompt.SetActive(false);
        var view = root.AddComponent<TutorialView>();
        view.TutorialQLWData = data;
        view.StoryTellerShowing = showing;
        view.GoSkip = skip;
        view.GoTouchToContinue = prompt;
        view.SpeedTextShowing = words.Length * 100; // the whole line in about a second
        root.SetActive(true);

        var shown = new List<string>();
        for (int i = 0; i < 120 && !prompt.ActiveSelf; i++)
        {
            host.Step();
            shown.Add(showing.TextTeller.Value);
        }

        Assert.True(prompt.ActiveSelf);
        Assert.False(skip.ActiveSelf);
        Assert.Equal(words, showing.TextTeller.Value);
        // At least one sample must be partial text; otherwise a line that appears all at once
        // would pass.
        Assert.Contains(shown, t => t.Length > 0 && t != words);
        // Splitting gives one part more than the number of tags, so equal lengths mean as many
        // openings as closings. A sample such as "<b>Ta" would give 2 against 1 and fail.
        foreach (var t in shown)
            Assert.Equal(t.Split("<b>").Length, t.Split("</b>").Length);
    }
}
