/*
 * Drives TutorialManager frame by frame through small flows and checks step order, input blocking,
 * resuming and skipping. Simple flows use Gate steps that finish when the test adds their id to a
 * set; click flows push a screen with a real button, let the step lay a copy over it and press
 * that copy. ViewManager supplies the screens and the input blocks, and TestWorld.Tick moves both.
 * Other tests call the placement functions of TutorialDialog and DefaultTutorialFactory directly,
 * and the last class reads a flow from text.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Framework.Tests.Tutorial;

public sealed class TutorialManagerTests : IDisposable
{
    /// <summary>
    /// Built by its initializer, before the constructor body puts the view manager and the runner
    /// into it.
    /// </summary>
    readonly TestWorld world = new();
    readonly ViewManager views;
    readonly TutorialManager runner;

    public TutorialManagerTests()
    {
        views = new SceneObject(world.World, "Interface").AddComponent<ViewManager>();
        runner = new SceneObject(world.World, "Flow").AddComponent<TutorialManager>();
        world.Tick();
    }

    public void Dispose()
    {
        // The views go while their world still exists, then the process-wide event manager is
        // reset, and the world with its folder goes last.
        world.World.DestroyImmediate(views.SceneObject);
        EventManager.ResetInstance();
        world.Dispose();
    }

    /// <summary>Steps that end when the test says, counting their starts.</summary>
    sealed class Gate(TutorialManager? manager, TutorialData data) : Framework.Tutorial.Tutorial(manager, data)
    {
        /// <summary>
        /// Static, so the ids outlive a test; Start clears both collections before it begins a
        /// flow.
        /// </summary>
        public static readonly HashSet<string> Open = [];
        public static readonly List<string> Executed = [];

        public override void Execute()
        {
            base.Execute();
            // Recorded at execution and not at creation, which lets tests tell a step that is
            // current from one that has run.
            Executed.Add(id);
        }

        public override bool IsDone() => Open.Contains(id);
    }

    sealed class GateFactory : LogicTutorialFactory
    {
        public readonly List<string> Finished = [];

        /// <summary>
        /// Types other than "Gate" go to the base factory, so one flow can mix gates with real
        /// steps or with a kind that nobody knows.
        /// </summary>
        public override ITutorial? CreateTutorial(TutorialManager manager, TutorialData data) =>
            data.Type == "Gate" ? new Gate(manager, data) : base.CreateTutorial(manager, data);

        public override void OnFinishTutorial(TutorialManager manager, ITutorial tutorial) =>
            Finished.Add(tutorial.GetID());
    }

    /// <summary>
    /// Builds a flow of Gate steps from tuples and starts it at the first, so at least one step is
    /// needed. An empty Next ends the flow.
    /// </summary>
    static TutorialFlowData Flow(params (string Id, string Next, float Delay, bool Block)[] steps)
    {
        var flow = new TutorialFlowData();
        foreach (var (id, next, delay, block) in steps)
        {
            var node = flow.AddTutorial(id, "Gate", id);
            node.NextTutorial = next;
            node.DelayTime = delay;
            node.BlockUIEvent = block;
        }
        flow.SetStartTutorial(steps[0].Id);
        return flow;
    }

    /// <summary>
    /// The flow, the factory and the resume point must be set before InitTutorial, which works from
    /// them. StartTutorial then makes the first step current without waiting for a tick.
    /// </summary>
    void Start(TutorialFlowData flow, GateFactory factory, string resumeAfter = "")
    {
        Gate.Open.Clear();
        Gate.Executed.Clear();
        runner.tutorialFlow = flow;
        runner.SetTutorialFactory(factory);
        if (resumeAfter.Length > 0)
            runner.SetLastTutorialFinish(resumeAfter);
        runner.InitTutorial();
        runner.StartTutorial();
    }

    [Fact]
    public void A_flow_runs_its_steps_in_order_blocks_input_while_asked_and_finishes()
    {
        var factory = new GateFactory();
        Start(Flow(("A", "B", 0, true), ("B", "", 0, false)), factory);

        world.Tick();
        Assert.Equal(["A"], Gate.Executed);
        Assert.True(views.IsBlockEventForTutorial());
        Assert.False(views.IsEnableOSBackKey());

        Gate.Open.Add("A");
        world.Tick();
        // The tick that ends A makes B current, and the next tick is given to run B and lift A's
        // input block.
        Assert.Equal("B", runner.GetCurrentTutorial()!.GetID());
        world.Tick();
        Assert.False(views.IsBlockEventForTutorial());
        Assert.Equal(["A", "B"], Gate.Executed);

        Gate.Open.Add("B");
        world.Tick();
        Assert.True(runner.IsFinished());
        Assert.Null(runner.GetCurrentTutorial());
        Assert.Equal(["A", "B"], factory.Finished);
        Assert.Equal(["A", "B"], runner.GetListTutorialFinished());
        // One more frame after the finish, by which the runner has stopped and the back key works
        // again.
        world.Tick();
        Assert.True(views.IsEnableOSBackKey());
        Assert.False(runner.IsRun);
    }

    [Fact]
    public void A_delayed_step_waits_on_real_time_even_when_the_game_is_paused()
    {
        Start(Flow(("A", "", 2, false)), new GateFactory());
        // Stops game time, so a delay counted in it would not end. The scale is static and must go
        // back to 1 for the other tests.
        Time.TimeScale = 0;
        try
        {
            // At 60 frames a second this is 1 of the 2 seconds. The next 70 frames bring it to
            // about 2.17, past the delay.
            world.Tick(60);
            Assert.Empty(Gate.Executed);
            world.Tick(70);
            Assert.Equal(["A"], Gate.Executed);
        }
        finally
        {
            Time.TimeScale = 1;
        }
    }

    /// <summary>
    /// The resume point is the last finished step, so "A" continues with B. After "B", or after an
    /// id that is not in the flow, nothing is left to run.
    /// </summary>
    [Theory]
    [InlineData("A", "B")]
    [InlineData("B", null)]
    [InlineData("Missing", null)]
    public void A_resumed_flow_starts_after_its_last_finished_step(string last, string? expected)
    {
        Start(Flow(("A", "B", 0, false), ("B", "", 0, false)), new GateFactory(), last);

        Assert.Equal(expected, runner.GetCurrentTutorial()?.GetID());
        world.Tick();
        // A resume with nothing left stops the runner without marking the flow finished.
        Assert.Equal(expected is not null, runner.IsRun);
        Assert.False(runner.IsFinished());
    }

    [Fact]
    public void A_force_finished_step_ends_without_running_and_an_unknown_kind_ends_the_flow()
    {
        var flow = Flow(("A", "B", 0, false));
        // No factory knows this type, so when A ends there is no step to go on with and the flow
        // counts as finished.
        flow.AddTutorial("B", "NoSuchNode", "B");
        Start(flow, new GateFactory());

        // Called before the first tick, so A ends before its Execute has been reached.
        runner.GetCurrentTutorial()!.ForceFinish();
        world.Tick();

        Assert.Empty(Gate.Executed);
        Assert.True(runner.IsFinished());
        Assert.Null(runner.GetCurrentTutorial());
    }

    [Fact]
    public void A_step_reads_its_settings_and_falls_back_on_unknown_names()
    {
        var node = new TutorialData { ID = "S" };
        node.SetData("ShowMessage", "True");
        node.SetData("MessagePos", "LeftBottom");
        node.SetData("ShowArrow", "true");
        // Not a usable arrow position, so GetArrowPosition falls back to Right.
        node.SetData("ArrowPos", "Num");
        node.SetList("Data", ["x"]);
        var step = new Framework.Tutorial.Tutorial(null, node);

        Assert.True(step.IsShowMessage());
        Assert.Equal(MessagePosition.LeftBottom, step.GetMessagePosition());
        Assert.False(step.IsShowArrow());
        Assert.Equal(ArrowPosition.Right, step.GetArrowPosition());
        Assert.Equal(["x"], step.GetListData());
        // Missing settings read as an empty text and an empty list, so callers need no null
        // checks.
        Assert.Equal("", node.GetValue("Missing"));
        Assert.Empty(node.GetListValue("Missing"));
    }

    /// <summary>
    /// At 60 frames a second 80 frames are about 1.33 seconds and 100 about 1.67, either side of
    /// the 1.5 asked for. Text that is not a number means no wait.
    /// </summary>
    [Theory]
    [InlineData("1.5", 80, false)]
    [InlineData("1.5", 100, true)]
    [InlineData("soon", 1, true)]
    public void Waiting_a_time_counts_game_seconds(string seconds, int frames, bool done)
    {
        var node = new TutorialData { ID = "W" };
        node.SetList("Data", [seconds]);
        var step = new TutorialWaitTime(null, node);
        for (int i = 0; i < frames; i++)
        {
            world.Tick();
            // No runner owns this step, so the test updates it by hand after each frame.
            step.Update();
        }
        Assert.Equal(done, step.IsDone());
    }

    [Fact]
    public void Waiting_for_a_screen_to_close_listens_from_creation()
    {
        var node = new TutorialData { ID = "E" };
        node.SetData("View2", "UI/Gone/Gone");
        node.SetData("Layer2", "Top");
        // The step is not executed here, so the closing it reports below must have been noted
        // without that.
        var step = new WaitViewEndTutorial(null, node);
        var other = new SceneObject(world.World, "Other").AddComponent<View>();
        other.SetPath("UI/Gone/Gone");

        step.OnPopView(other);
        Assert.False(step.IsDone(), "a screen of that path on another layer does not count");

        // Path and layer must both match; the path alone was not enough in the call before.
        other.SetLayerType(ViewLayerType.Top);
        step.OnPopView(other);
        Assert.True(step.IsDone());
        step.Dispose();
    }

    [Fact]
    public void The_line_indicator_lies_just_inside_its_target_and_flies_in_along_the_diagonals()
    {
        // The line is drawn 3.5 inside the 100 x 40 target. It has five points, the last equal to
        // the first, so that the outline closes.
        var corners = DefaultTutorialFactory.LineCorners(new RectangleF(0, 0, 100, 40));
        Assert.Equal(
            [new(3.5f, 3.5f), new(96.5f, 3.5f), new(96.5f, 36.5f), new(3.5f, 36.5f), new(3.5f, 3.5f)],
            corners
        );
        // Gives a start point for each corner, outside the target, and keeps the outline closed.
        // The second point lies 40 units from where it will come to rest.
        var start = DefaultTutorialFactory.FlyInStart(corners);
        Assert.Equal(start[0], start[4]);
        Assert.True(start[0].X < 3.5f && start[0].Y < 3.5f && start[2].X > 96.5f && start[2].Y > 36.5f);
        Assert.Equal(40, Vector2.Distance(start[1], corners[1]), 3);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)] // inside: stays
    [InlineData(-700, 0, -528, 0)] // past the left edge: moved right
    [InlineData(600, 0, 528, 0)] // past the right edge: moved left
    [InlineData(0, 420, 0, 338)] // above the top: moved down
    [InlineData(0, -500, 0, -338)] // below the bottom: moved up
    public void A_tutorial_message_stays_on_screen(float x, float y, float wantX, float wantY)
    {
        // A 200 x 100 box with its pivot in its centre, on a 1280 x 800 screen with a 12 unit margin.
        var box = new RectangleF(-100, -50, 200, 100);
        // With the margin the usable left edge is -628, and the box reaches 100 left of its pivot,
        // so x stops at -528. At the top 400 - 12 - 50 gives 338.
        var screen = new RectangleF(-640, -400, 1280, 800);
        var at = TutorialDialog.KeepInside(new Vector2(x, y), box, screen);
        Assert.Equal(new Vector2(wantX, wantY), at);
    }

    [Theory]
    [InlineData(1, 1, 300, -20, 200, -20)] // a left box pushed up over its button: moved to the button's left
    [InlineData(0, 1, 250, -20, 300, -20)] // a right box over its button: moved to the button's right
    [InlineData(1, 1, 180, -30, 180, -30)] // a left box below its button, clear of it: stays
    public void A_tutorial_message_moved_over_its_button_steps_aside(
        float pivotX,
        float pivotY,
        float x,
        float y,
        float wantX,
        float wantY
    )
    {
        // A 200 x 100 box with the given pivot; its button is 100 x 40 about (250, -10).
        var box = new RectangleF(-pivotX * 200, -pivotY * 100, 200, 100);
        // Y is the lower edge and grows upward, so the button covers -30 to 10. In the first case
        // the box covers -120 to -20 and overlaps it by 10, so its right edge moves to the
        // button's left edge at 200.
        var button = new RectangleF(200, -30, 100, 40);
        var at = TutorialDialog.ClearOf(new Vector2(x, y), box, new Vector2(pivotX, pivotY), button);
        Assert.Equal(new Vector2(wantX, wantY), at);
    }

    [Fact]
    public void A_tutorial_message_over_another_button_of_its_screen_moves_beside_its_target_where_it_covers_none()
    {
        // A 200 x 100 box with its pivot at its bottom left, on a 1280 x 800 screen; its button is 100 x 40 at
        // (-100, -300), its arrow just right of it, and another screen's Play stands right of and above the button.
        var box = new RectangleF(0, 0, 200, 100);
        var screen = new RectangleF(-640, -400, 1280, 800);
        var target = new RectangleF(-100, -300, 100, 40);
        var arrow = new RectangleF(0, -300, 60, 40);
        // From the start point the box covers x 68 to 268 and y -300 to -200, so it lies over Play
        // between y -250 and -200.
        var play = new RectangleF(70, -250, 150, 60);
        // Beside the arrow and up from the button's foot it lies on the Play.
        var start = new Vector2(68, -300);
        var at = TutorialDialog.LeastCovering(start, box, screen, target, arrow, [play]);
        var placed = new RectangleF(at.X, at.Y, 200, 100);
        Assert.False(Meets(placed, play));
        Assert.False(Meets(placed, target));
        Assert.False(Meets(placed, arrow));
        // Checks the left and top screen edges, with the 12 unit margin.
        Assert.True(placed.X >= screen.X + 12 && placed.Y + placed.Height <= screen.Y + screen.Height - 12);
        // A box that covers no other button stays where it stood.
        Assert.Equal(start, TutorialDialog.LeastCovering(start, box, screen, target, arrow, [new(400, 200, 50, 50)]));
        // Where every place beside the button covers some, the one that covers least wins over the start.
        var wide = new RectangleF(-640, -400, 1280, 260);
        // The band covers y -400 to -140 across the whole screen. At the start the box lies wholly
        // on it and on 150 x 50 of Play too, so a place that avoids some of this must win.
        var least = TutorialDialog.LeastCovering(start, box, screen, target, arrow, [wide, play]);
        Assert.NotEqual(start, least);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch along an edge do not meet.
    /// </summary>
    static bool Meets(RectangleF a, RectangleF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void A_click_step_puts_a_working_copy_over_the_real_button_and_presses_the_real_one_once()
    {
        var screen = new SceneObject(world.World, "Screen");
        // Called for its effect: the object needs a RectTransform before it can act as a screen.
        RectTransform.Of(screen);
        screen.AddComponent<Canvas>();
        var view = screen.AddComponent<View>();
        // The button sits in a card away from the screen's corner, as a mission card's button does.
        var card = new SceneObject(world.World, "Card");
        var cardRect = RectTransform.Of(card);
        cardRect.SizeDelta = new Vector2(300, 200);
        cardRect.AnchoredPosition = new Vector2(-180, 90);
        card.Transform.SetParent(screen.Transform, false);
        var real = new SceneObject(world.World, "BtnGo");
        var realRect = RectTransform.Of(real);
        realRect.SizeDelta = new Vector2(120, 50);
        realRect.AnchoredPosition = new Vector2(40, -60);
        real.Transform.SetParent(card.Transform, false);
        var button = real.AddComponent<EngineButton>();
        int pressed = 0;
        // Counts presses through a call stored on the button with its argument, as authored calls
        // are. The copy carries this call as well, so a copy that still ran it would raise the
        // count.
        button.OnClick.AddCall(real, static (_, arg) => ((Action)arg!)(), (Action)(() => pressed++));
        var pushedPath = "UI/ClickTest/ClickTest";
        view.SetPath(pushedPath);
        views.GetViewLayer(ViewLayerType.Main)!.PushView(view);

        var flow = new TutorialFlowData();
        var node = flow.AddTutorial("Click", LogicTutorialFactory.ClickButtonNode, "Click");
        // No layer is given, so the step looks on its default one, which has to be Main, where the
        // screen was pushed.
        node.SetData("View", pushedPath);
        node.SetData("Presenter", "BtnGo");
        flow.SetStartTutorial("Click");
        runner.tutorialFlow = flow;
        runner.SetTutorialFactory(new LogicTutorialFactory());
        runner.InitTutorial();
        runner.StartTutorial();
        var step = (ClickButtonTutorial)runner.GetCurrentTutorial()!;

        // Enough frames for the step to find the screen and the button, make the copy and begin to
        // wait for a tap.
        world.Tick(4);
        Assert.Equal(ClickTutorialState.WaitClick, step.State);
        var copy = step.FakeButton!;
        // The real button is hidden while the copy on the tutorial layer stands in for it.
        Assert.False(real.ActiveSelf);
        Assert.True(copy.Transform.IsChildOf(views.GetTutorialLayer(1).GetObject()!.Transform));
        // Layout passes after the copy was made leave it exactly over the real button.
        world.Tick(2);
        // Compares world corners, because the two buttons have different parents and their local
        // positions can't be compared.
        var want = realRect.GetWorldCorners();
        var got = RectTransform.Of(copy).GetWorldCorners();
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(want[i].X, got[i].X, 2);
            Assert.Equal(want[i].Y, got[i].Y, 2);
        }

        // The copy's own authored call is off: a tap reaches only the step.
        copy.GetComponent<EngineButton>()!.Press();
        // The tap has only been noted. The step presses the real button during the frames that
        // follow.
        Assert.Equal(0, pressed);
        world.Tick(6);

        Assert.Equal(1, pressed);
        Assert.True(real.ActiveSelf);
        // A destroyed scene object converts to false, so this checks that the copy is gone and not
        // merely hidden.
        Assert.False(copy);
        Assert.True(runner.IsFinished());
        Assert.False(views.IsBlockEvent());
    }

    [Fact]
    public void A_click_step_keeps_the_hidden_buttons_place_in_its_layout_until_the_real_one_is_back()
    {
        var screen = new SceneObject(world.World, "Screen");
        RectTransform.Of(screen);
        screen.AddComponent<Canvas>();
        var view = screen.AddComponent<View>();
        // A card that stacks a line over its button in the middle, as the campaign map's mission cards do.
        var card = new SceneObject(world.World, "Card");
        RectTransform.Of(card).SizeDelta = new Vector2(300, 300);
        card.Transform.SetParent(screen.Transform, false);
        var group = card.AddComponent<VerticalLayoutGroup>();
        // Centring makes a lost place visible: if the hidden button left the layout, the line
        // would drop by half the freed height, 25 for the button's 50.
        group.ChildAlignment = UiAlignment.MiddleCenter;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = false;
        SceneObject Child(string name, float height)
        {
            var o = new SceneObject(world.World, name);
            RectTransform.Of(o);
            o.Transform.SetParent(card.Transform, false);
            var element = o.AddComponent<LayoutElement>();
            // Equal minimum and preferred heights keep the layout group from shrinking or
            // stretching the child.
            element.MinHeight = element.PreferredHeight = height;
            return o;
        }
        var line = Child("Line", 40);
        var real = Child("BtnGo", 50);
        real.AddComponent<EngineButton>();
        view.SetPath("UI/PlaceTest/PlaceTest");
        views.GetViewLayer(ViewLayerType.Main)!.PushView(view);
        // Settles the layout before the line's place is taken as the reference.
        LayoutRebuilder.ForceRebuild(RectTransform.Of(card));
        var before = RectTransform.Of(line).GetWorldCorners()[0];

        var step = StartClickFlow("UI/PlaceTest/PlaceTest", ViewLayerType.Main, new LogicTutorialFactory());
        world.Tick(4);
        Assert.Equal(ClickTutorialState.WaitClick, step.State);
        Assert.False(real.ActiveSelf);
        // Forces a layout pass while the button is hidden, since stale positions would pass the
        // comparison without proving anything.
        LayoutRebuilder.ForceRebuild(RectTransform.Of(card));
        var during = RectTransform.Of(line).GetWorldCorners()[0];
        Assert.Equal(before.X, during.X, 2);
        Assert.Equal(before.Y, during.Y, 2);

        // The screen shows its own button again under the copy (as the cover moves show theirs every frame): it
        // stands in its own place, under the copy, and the empty place gives way to it.
        var realAt = RectTransform.Of(real).GetWorldCorners()[0];
        // Were the placeholder to stay beside the shown button, the stack would grow and push the
        // line up.
        real.SetActive(true);
        world.Tick(1);
        LayoutRebuilder.ForceRebuild(RectTransform.Of(card));
        Assert.Equal(before.Y, RectTransform.Of(line).GetWorldCorners()[0].Y, 2);
        Assert.Equal(realAt.Y, RectTransform.Of(real).GetWorldCorners()[0].Y, 2);

        step.FakeButton!.GetComponent<EngineButton>()!.Press();
        world.Tick(6);
        Assert.True(real.ActiveSelf);
        // Only the line and the button are left, so the placeholder has been removed from the
        // card.
        Assert.Equal(2, card.Transform.ChildCount);
        LayoutRebuilder.ForceRebuild(RectTransform.Of(card));
        var after = RectTransform.Of(line).GetWorldCorners()[0];
        Assert.Equal(before.Y, after.Y, 2);
    }

    /// <summary>Calls the click step's end hook, as the game's factory does.</summary>
    sealed class EndHookFactory : LogicTutorialFactory
    {
        public override void OnFinishTutorial(TutorialManager manager, ITutorial tutorial)
        {
            // The manager hands over steps of different kinds, and only click steps have this
            // hook.
            if (tutorial is ClickButtonTutorial click)
                click.OnFinishTutorial();
        }
    }

    [Fact]
    public void A_button_that_hides_itself_when_pressed_stays_hidden_after_the_step_that_pressed_it()
    {
        // A quest's CLAIM: once paid, its own action takes it off the row.
        var (real, _, pressed) = ClickScreen("UI/ClickTest/ClickTest", ViewLayerType.Navigation);
        // Runs as part of the real press, so the button hides itself after the step has shown it
        // again. The end hook that follows must not undo that.
        real.GetComponent<EngineButton>()!.OnClick.AddListener(() => real.SetActive(false));
        var step = StartClickFlow("UI/ClickTest/ClickTest", ViewLayerType.Navigation, new EndHookFactory());
        world.Tick(4);
        Assert.Equal(ClickTutorialState.WaitClick, step.State);

        step.FakeButton!.GetComponent<EngineButton>()!.Press();
        world.Tick(6);

        Assert.True(runner.IsFinished());
        Assert.Equal(1, pressed());
        Assert.False(real.ActiveSelf);
    }

    /// <summary>Remembers whether the dimmed background is up.</summary>
    sealed class HoleFactory : LogicTutorialFactory
    {
        public bool BackgroundUp;

        /// <summary>
        /// Returns null as there is no animation to wait for, so the step can go on at once.
        /// </summary>
        public override IAnimationWait? ShowBackground(ITutorial tutorial, IObject? presenter, RectangleF rect)
        {
            BackgroundUp = true;
            return null;
        }

        public override IAnimationWait? HideBackground()
        {
            BackgroundUp = false;
            return null;
        }
    }

    (SceneObject Real, View Screen, Func<int> Pressed) ClickScreen(string path, ViewLayerType layer)
    {
        var screen = new SceneObject(world.World, "Screen");
        RectTransform.Of(screen);
        screen.AddComponent<Canvas>();
        var view = screen.AddComponent<View>();
        var real = new SceneObject(world.World, "BtnGo");
        RectTransform.Of(real).SizeDelta = new Vector2(120, 50);
        real.Transform.SetParent(screen.Transform, false);
        // A captured local, returned to the caller as a function, so that the count can be read
        // again after each press.
        int pressed = 0;
        real.AddComponent<EngineButton>()
            .OnClick.AddCall(real, static (_, arg) => ((Action)arg!)(), (Action)(() => pressed++));
        // The path and the layer given here must match those passed to StartClickFlow, or the step
        // goes on waiting for its screen.
        view.SetPath(path);
        views.GetViewLayer(layer)!.PushView(view);
        return (real, view, () => pressed);
    }

    /// <summary>
    /// Starts a flow with a single click step on the button named BtnGo and returns that step
    /// before its first frame. The screen may be pushed before or after this call.
    /// </summary>
    ClickButtonTutorial StartClickFlow(string path, ViewLayerType layer, ITutorialFactory factory)
    {
        var flow = new TutorialFlowData();
        var node = flow.AddTutorial("Click", LogicTutorialFactory.ClickButtonNode, "Click");
        node.SetData("View", path);
        node.SetData("Layer", layer.ToString());
        node.SetData("Presenter", "BtnGo");
        flow.SetStartTutorial("Click");
        runner.tutorialFlow = flow;
        runner.SetTutorialFactory(factory);
        runner.InitTutorial();
        runner.StartTutorial();
        return (ClickButtonTutorial)runner.GetCurrentTutorial()!;
    }

    [Fact]
    public void A_blocking_click_step_blocks_from_when_its_screen_stands_through_its_delay_not_while_it_waits()
    {
        var flow = new TutorialFlowData();
        var node = flow.AddTutorial("Click", LogicTutorialFactory.ClickButtonNode, "Click");
        node.SetData("View", "UI/ClickTest/ClickTest");
        node.SetData("Layer", nameof(ViewLayerType.Navigation));
        node.SetData("Presenter", "BtnGo");
        node.BlockUIEvent = true;
        // Far longer than the few frames run below, so the step is still in its delay when it is
        // checked.
        node.DelayTime = 30;
        flow.SetStartTutorial("Click");
        runner.tutorialFlow = flow;
        runner.SetTutorialFactory(new HoleFactory());
        runner.InitTutorial();
        runner.StartTutorial();
        var step = (ClickButtonTutorial)runner.GetCurrentTutorial()!;

        // Elsewhere, the player keeps every click to find the way to the lesson's screen.
        world.Tick(3);
        // The flag is set on the node, yet it has no effect while the step's screen is missing.
        Assert.False(step.IsBlockUIEvent());
        Assert.False(views.IsBlockEventForTutorial());

        // Once it stands, a click in the delay would leave the screen under the lesson: the step takes it.
        ClickScreen("UI/ClickTest/ClickTest", ViewLayerType.Navigation);
        // Three frames are 0.05 of the 30 seconds: the screen has been found, but no copy exists
        // yet.
        world.Tick(3);
        Assert.Equal(ClickTutorialState.WaitDelayTime, step.State);
        Assert.Null(step.FakeButton);
        Assert.True(step.IsBlockUIEvent());
        Assert.True(views.IsBlockEventForTutorial());
    }

    [Fact]
    public void A_flow_started_again_over_its_own_click_step_takes_down_that_step_first()
    {
        var (real, _, _) = ClickScreen("UI/ClickTest/ClickTest", ViewLayerType.Navigation);
        var factory = new HoleFactory();
        var first = StartClickFlow("UI/ClickTest/ClickTest", ViewLayerType.Navigation, factory);
        world.Tick(4);
        Assert.Equal(ClickTutorialState.WaitClick, first.State);
        // Kept because the restart replaces the step, and the copy could not be reached through
        // the new one.
        var oldCopy = first.FakeButton!;

        // The owner restarts the running flow, as a feature lesson's start check does.
        runner.ClearTutorialFinish();
        runner.InitTutorial();
        runner.StartTutorial();

        // Checked with no tick in between: the restart itself must show the real button, lower the
        // background and release input.
        Assert.NotSame(first, runner.GetCurrentTutorial());
        Assert.False(factory.BackgroundUp);
        Assert.False(oldCopy.ActiveSelf);
        Assert.True(real.ActiveSelf);
        Assert.False(views.IsBlockEvent());
        world.Tick();
        // The old copy is switched off at once, but its destruction is only certain after a frame.
        Assert.False(oldCopy);
        // The new step puts up exactly one copy of its own.
        world.Tick(3);
        var second = (ClickButtonTutorial)runner.GetCurrentTutorial()!;
        Assert.Equal(ClickTutorialState.WaitClick, second.State);
        Assert.True(factory.BackgroundUp);
        // A single child shows that no copy of the first step was left under the new one.
        Assert.Single(views.GetTutorialLayer(1).GetObject()!.Transform.Children);
    }

    [Fact]
    public void A_hidden_button_is_reported_once_while_the_step_waits_and_found_when_it_shows()
    {
        var (real, _, _) = ClickScreen("UI/ClickTest/ClickTest", ViewLayerType.Navigation);
        // Hidden before the flow starts, so the step finds the screen but can't use its button
        // yet.
        real.SetActive(false);
        List<string> warnings = [];
        Action<Corvane.Engine.LogLevel, string> sink = (level, text) =>
        {
            // Other log lines may arrive in the meantime, so only the tutorial's own warnings are
            // kept.
            if (level == Corvane.Engine.LogLevel.Warning && text.Contains("Tutorial Warning", StringComparison.Ordinal))
                warnings.Add(text);
        };
        Corvane.Engine.Log.AddSink(sink);
        try
        {
            var step = StartClickFlow("UI/ClickTest/ClickTest", ViewLayerType.Navigation, new HoleFactory());
            // The step looks for the button over many frames, and one entry in the list shows that
            // the warning is not repeated.
            world.Tick(30);
            Assert.Equal(ClickTutorialState.InitViewPresenter, step.State);
            Assert.Equal(["Tutorial Warning: BtnGo is invisible"], warnings);

            real.SetActive(true);
            world.Tick(8);
            Assert.Equal(ClickTutorialState.WaitClick, step.State);
        }
        finally
        {
            // The log is shared by the whole process, so a sink left behind would go on collecting
            // in other tests.
            Corvane.Engine.Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void A_button_that_comes_into_view_and_is_then_pushed_aside_is_copied_where_it_comes_to_rest()
    {
        var (real, _, _) = ClickScreen("UI/ClickTest/ClickTest", ViewLayerType.Navigation);
        real.SetActive(false);
        var step = StartClickFlow("UI/ClickTest/ClickTest", ViewLayerType.Navigation, new HoleFactory());
        world.Tick(5);
        Assert.Null(step.FakeButton);

        // It shows, and a frame later what comes in above it pushes it down, as a result's reward card does.
        real.SetActive(true);
        world.Tick(1);
        // Taken one frame after the button shows and before it is moved, so it marks the place
        // where a hasty copy would stand.
        var shown = real.Transform.Position;
        // Moves the button down by 120. The check asks for more than 60, half of that, so a copy
        // left at the first place fails it.
        RectTransform.Of(real).AnchoredPosition = new Vector2(0, -120);
        world.Tick(10);
        Assert.Equal(ClickTutorialState.WaitClick, step.State);
        // The copy stands lower than where the button first showed: where it came to rest.
        Assert.True(
            step.FakeButton!.Transform.Position.Y < shown.Y - 60,
            $"copy at {step.FakeButton.Transform.Position}, the button first showed at {shown}"
        );
    }

    [Fact]
    public void A_skipped_flow_takes_down_its_click_step_and_hands_input_back()
    {
        var (real, _, _) = ClickScreen("UI/ClickTest/ClickTest", ViewLayerType.Navigation);
        var factory = new HoleFactory();
        var step = StartClickFlow("UI/ClickTest/ClickTest", ViewLayerType.Navigation, factory);
        world.Tick(4);
        Assert.Equal(ClickTutorialState.WaitClick, step.State);
        // The back key is off during a click step, which gives the check after the skip something
        // to prove.
        Assert.False(views.IsEnableOSBackKey());

        runner.SkipTutorial();

        // No frame is run after the skip, so the clean-up must happen within the call.
        Assert.True(runner.IsFinished());
        Assert.Null(runner.GetCurrentTutorial());
        Assert.False(factory.BackgroundUp);
        Assert.True(real.ActiveSelf);
        Assert.True(views.IsEnableOSBackKey());
        Assert.False(views.IsBlockEvent());
    }

    [Fact]
    public void A_click_step_whose_screen_goes_away_before_the_tap_takes_its_highlight_down_and_waits_for_it()
    {
        var (real, _, pressed) = ClickScreen("UI/ClickTest/Map", ViewLayerType.Navigation);
        var factory = new HoleFactory();
        var step = StartClickFlow("UI/ClickTest/Map", ViewLayerType.Navigation, factory);
        world.Tick(4);
        Assert.Equal(ClickTutorialState.WaitClick, step.State);
        var copy = step.FakeButton!;

        // The player reaches another screen of the same layer before tapping the copy.
        var other = new SceneObject(world.World, "Other").AddComponent<View>();
        RectTransform.Of(other.SceneObject);
        other.SetPath("UI/ClickTest/Loadout");
        // The new screen covers the old one on the same layer without removing it, and that is
        // enough to send the step back to waiting.
        views.GetViewLayer(ViewLayerType.Navigation)!.PushView(other);
        world.Tick();

        Assert.Equal(ClickTutorialState.WaitView, step.State);
        Assert.False(factory.BackgroundUp);
        Assert.False(copy);
        Assert.True(real.ActiveSelf);
        Assert.False(views.IsBlockEvent());
        // Losing the screen must not count as a tap.
        Assert.Equal(0, pressed());

        // Back on its screen the lesson shows again and its tap presses the real button once.
        views.GetViewLayer(ViewLayerType.Navigation)!.PopView();
        // The step starts over from finding its screen, so it needs the same frames as the first
        // time.
        world.Tick(4);
        Assert.Equal(ClickTutorialState.WaitClick, step.State);
        Assert.True(factory.BackgroundUp);
        // FakeButton is read again here, because the earlier copy was destroyed and this is a new
        // one.
        step.FakeButton!.GetComponent<EngineButton>()!.Press();
        world.Tick(6);
        Assert.Equal(1, pressed());
        Assert.False(factory.BackgroundUp);
        Assert.True(runner.IsFinished());
    }
}

public sealed class TutorialFlowFileTests
{
    [Fact]
    public void A_flow_reads_from_text_and_reports_broken_links()
    {
        // Step A sets every kind of entry the test reads back, while B leaves most of them out.
        // B's next names a step that is missing on purpose.
        const string text = """
            start: A
            steps:
              - id: A
                type: ClickButtonNode
                next: B
                block: true
                delay: 0.5
                values: { View: UI/Main/Main, Presenter: BtnGo }
                lists: { OnInit: ["Log|text=hi"] }
              - id: B
                type: WaitViewNode
                next: C
            """;
        var problems = new List<string>();
        // The first argument is the name that leads each reported problem. A broken link goes into
        // the list and the flow is still returned.
        var flow = TutorialFlowFile.Read("Test", text, problems);

        var a = flow.GetStartTutorial()!;
        // The text gives A no name, so its id serves as the name too.
        Assert.Equal(("A", "A", "B", true, 0.5f), (a.ID, a.Name, a.NextTutorial, a.BlockUIEvent, a.DelayTime));
        Assert.Equal("BtnGo", a.GetValue("Presenter"));
        Assert.Equal(["Log|text=hi"], a.GetListValue("OnInit"));
        Assert.Equal(["Test: step B leads to C, which is not in the flow"], problems);
    }
}
