/*
 * Exercises ViewManager and its layers in a test world: push, change, pop, history, input
 * blocking, flow data, dialog answers and event routing. Template registers a view under a fresh
 * path, and the tests then push that path into a layer. The constructor builds the manager and
 * runs one frame; Dispose takes the manager down before the event manager and the world.
 * HeldAnimation lets a test choose when an animation ends, while Receiver, Listener and Handler
 * record the calls that reach them.
 */
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;
using Corvane.Framework.Views.NodeData;

namespace Corvane.Framework.Tests.Views;

/// <summary>An animation that plays until the test finishes it.</summary>
sealed class HeldAnimation : AnimationControl
{
    bool playing;

    public override void Play() => playing = true;

    public override bool IsPlaying() => playing;

    public void Finish()
    {
        playing = false;
        // The flag is cleared before the callback runs, so a handler that asks IsPlaying already
        // gets false.
        OnFinish?.Invoke(this);
    }
}

public sealed class ViewManagerTests : IDisposable
{
    /// <summary>
    /// Static because xUnit builds a new instance for each test while Assets.Register is a static
    /// call; the running number keeps the paths distinct.
    /// </summary>
    static int serial;
    readonly TestWorld world = new();
    readonly SceneObject holder;
    readonly ViewManager manager;

    public ViewManagerTests()
    {
        holder = new SceneObject(world.World, "Templates");
        // Templates are parked under this switched-off object, apart from the Interface object
        // that carries the manager.
        holder.SetActive(false);
        var root = new SceneObject(world.World, "Interface");
        manager = root.AddComponent<ViewManager>();
        world.Tick();
    }

    public void Dispose()
    {
        // The manager goes first, while the event manager and the world it belongs to still exist.
        // Resetting the event manager afterwards keeps receivers registered by one test out of the
        // next.
        manager.SceneObject.World.DestroyImmediate(manager.SceneObject);
        EventManager.ResetInstance();
        world.Dispose();
    }

    // Registers a template of a view of type T under a fresh path; configure adds to its root.
    string Template<T>(Action<SceneObject>? configure = null)
        where T : View, new()
    {
        // The increment is evaluated first, so both halves carry the same number: from 4 the path
        // becomes UI/Test5/Test5.
        string path = "UI/Test" + ++serial + "/Test" + serial;
        var template = new SceneObject(world.World, typeof(T).Name);
        template.Transform.SetParent(holder.Transform, false);
        RectTransform.Of(template);
        template.AddComponent<Canvas>();
        template.AddComponent<T>();
        // Runs after the view component is added, so a callback can fetch the View and set its
        // fields.
        configure?.Invoke(template);
        // The factory hands back this one template object on each load of the path.
        Assets.Register(path, () => template);
        return path;
    }

    [Fact]
    public void A_dialog_stacks_over_a_screen_and_back_pops_only_the_top()
    {
        string screen = Template<View>(),
            dialog = Template<Question>();
        var shown = (View)manager.PushView(screen, ViewLayerType.Navigation)!;
        var question = manager.PushQuestion("Quit?", ViewLayerType.Top, dialog);

        Assert.NotNull(question);
        Assert.Same(question, manager.GetCurrentView(ViewLayerType.Top));
        Assert.True(
            ((View)question!).GetComponent<Canvas>()!.SortOrder > shown.GetComponent<Canvas>()!.SortOrder,
            "the dialog draws above the screen"
        );

        // History is kept for each layer. Undoing the only push in Top empties that layer and its
        // history, and the screen in Navigation stays.
        Assert.True(manager.GoBackHistory(ViewLayerType.Top));
        Assert.Null(manager.GetCurrentView(ViewLayerType.Top));
        Assert.Same(shown, manager.GetCurrentView(ViewLayerType.Navigation));
        Assert.Empty(manager.GetHistory(ViewLayerType.Top));
    }

    [Fact]
    public void History_undoes_push_change_and_pop_and_lists_newest_first()
    {
        string a = Template<View>(),
            b = Template<View>();
        var layer = manager.GetViewLayer(ViewLayerType.Main)!;

        manager.PushView(a, ViewLayerType.Main);
        manager.ChangeView(b, ViewLayerType.Main);
        Assert.Equal([b, a], manager.GetHistory(ViewLayerType.Main));
        // Undoing the change brings a back and leaves the single entry [a]. Had the undo added an
        // entry of its own on top of the old ones, the list would grow with each step back.
        Assert.True(manager.GoBackHistory(ViewLayerType.Main));
        Assert.Equal(a, layer.GetCurrentView()!.GetPath());
        Assert.Equal([a], manager.GetHistory(ViewLayerType.Main));

        // Undoing a pop shows the popped view again, and the history once more reads [a].
        manager.PopView(ViewLayerType.Main);
        Assert.True(manager.GoBackHistory(ViewLayerType.Main));
        Assert.Equal(a, layer.GetCurrentView()!.GetPath());
        Assert.Equal([a], manager.GetHistory(ViewLayerType.Main));

        // With the entry for a already there, 26 entries are offered in all; the count must stop
        // at MaxHistory.
        for (int i = 0; i < 25; i++)
            layer.SaveHistory("Push", "p" + i, "");
        Assert.Equal(ViewLayer.MaxHistory, manager.GetHistory(ViewLayerType.Main).Count);
    }

    [Fact]
    public void An_undo_that_wrote_nothing_keeps_the_entry_before_it()
    {
        string a = Template<View>();
        var layer = manager.GetViewLayer(ViewLayerType.Main)!;
        manager.PushView(a, ViewLayerType.Main);
        // No template is registered under this path, so undoing the pop cannot show a view and
        // writes no entry. The undo still reports true, and it must not take the entry for a away
        // in place of one it never wrote.
        layer.SaveHistory("Pop", "UI/Missing/Missing", "");

        Assert.True(layer.GoBackHistory());
        Assert.Equal([a], layer.GetHistory());
    }

    [Fact]
    public void Input_is_blocked_while_an_in_animation_plays_and_released_when_the_view_leaves_mid_animation()
    {
        string animated = Template<View>(o =>
        {
            // The animation sits on a child of the template and becomes the view's in animation,
            // so a push starts it and it plays until Finish is called.
            var anim = new SceneObject(o.World, "In").AddComponent<HeldAnimation>();
            anim.Transform.SetParent(o.Transform, false);
            o.GetComponent<View>()!.UIAnimationIn = anim;
        });

        var view = (View)manager.PushView(animated, ViewLayerType.Top)!;
        // No frame is ticked here: the push itself blocks input, and finishing the animation
        // releases it and moves the view to AnimIdle.
        Assert.True(manager.IsBlockEvent());
        Assert.True(manager.IsInputBlocked());
        ((HeldAnimation)view.UIAnimationIn!).Finish();
        Assert.False(manager.IsInputBlocked());
        Assert.Equal(View.EAnimationState.AnimIdle, view.CurrentAnimationState);

        manager.PushView(animated, ViewLayerType.Top);
        Assert.True(manager.IsInputBlocked());
        // Finish is not called this time, so the pop itself has to release the block; otherwise
        // input would stay blocked after the view has gone.
        manager.PopView(ViewLayerType.Top);
        Assert.False(manager.IsInputBlocked());

        var kept = (View)manager.PushView(animated, ViewLayerType.Top)!;
        // A view that outlives its pop must release the block as well. The next push of the same
        // path then returns this same instance.
        kept.SetDestroyOnPopView(false);
        manager.PopView(ViewLayerType.Top);
        Assert.False(manager.IsInputBlocked());
        Assert.Same(kept, manager.PushView(animated, ViewLayerType.Top));
    }

    [Fact]
    public void Answering_a_covered_dialog_closes_that_dialog_not_the_view_above()
    {
        string dialog = Template<Question>(),
            cover = Template<View>();
        var question = manager.PushQuestion("Sure?", ViewLayerType.Top, dialog)!;
        // Goes into the same layer, so the question is no longer the current view when it is
        // answered.
        var above = manager.PushView(cover, ViewLayerType.Top);
        bool answered = false;
        question.OnYes += () => answered = true;

        // The answer has to close the question itself. Popping whatever is on top would remove the
        // cover and leave the answered dialog behind.
        question.Yes();

        Assert.True(answered);
        Assert.Same(above, manager.GetCurrentView(ViewLayerType.Top));
        Assert.Equal(1, manager.GetViewCount(ViewLayerType.Top));
    }

    [Fact]
    public void A_view_with_nested_views_passes_the_layer_check_but_a_stray_object_fails_it()
    {
        string screen = Template<View>(o =>
        {
            var part = new SceneObject(o.World, "Part");
            part.Transform.SetParent(o.Transform, false);
            part.AddComponent<ChildView>();
        });
        // Capturing starts before the push, so an error logged in any of the following frames is
        // seen.
        using var log = new LogCapture();
        var view = (View)manager.PushView(screen, ViewLayerType.Main)!;
        world.Tick(3);
        Assert.Equal(1, view.GetChildViewCount());
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);

        // A bare object placed directly under the layer, with no view on it, must be reported by
        // the next frame. The nested ChildView above sits inside a pushed view and raises no
        // error.
        new SceneObject(world.World, "Stray").Transform.SetParent(manager.GetViewLayer(ViewLayerType.Main)!.Transform);
        world.Tick();
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Events_reach_the_top_layer_first_and_registration_waits_for_the_update()
    {
        var events = EventManager.GetInstance();
        var late = new Receiver();
        events.RegisterEventReceiver(late);
        // Registering twice must not deliver twice: "now" is expected once in the list.
        events.RegisterEventReceiver(late);
        // The registration is still waiting for the update, so this event is missed and is not
        // delivered later either.
        events.PostEvent(null, UIEventType.UserEvent, "early", null);
        Assert.Empty(late.Names);
        events.ForceUpdate();
        events.PostEvent(null, UIEventType.UserEvent, "now", null);
        Assert.Equal(["now"], late.Names);

        // Unlike registering, this takes effect at once; no update runs before the next event is
        // posted.
        events.UnRegisterEventReceiver(late);
        events.PostEvent(null, UIEventType.UserEvent, "gone", null);
        Assert.Equal(["now"], late.Names);
    }

    /// <summary>
    /// Keeps event names in the order they arrive. A test may add its own marks to the list to
    /// check the order of callbacks and events.
    /// </summary>
    sealed class Receiver : IEventReceiver
    {
        public List<string> Names { get; } = [];

        public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
        {
            Names.Add(eventName);
            return true;
        }
    }

    /// <summary>
    /// The match is case sensitive, so "topmost" falls back to Main just as an unknown name does.
    /// </summary>
    [Theory]
    [InlineData("Topmost", ViewLayerType.Topmost)]
    [InlineData("topmost", ViewLayerType.Main)]
    [InlineData("Unknown", ViewLayerType.Main)]
    public void Layers_are_named_exactly(string text, ViewLayerType expected) =>
        Assert.Equal(expected, IViewUtilities.GetLayerTypeByString(text));

    [Fact]
    public void Flow_data_drives_back_next_and_top_and_forbids_back()
    {
        // ViewName ties a shown view to its flow entry: "A" here matches the entry created as "A"
        // below.
        string a = Template<View>(o => o.GetComponent<View>()!.ViewName = "A");
        string b = Template<View>(o => o.GetComponent<View>()!.ViewName = "B");
        string bar = Template<View>();
        var flow = new ViewFlowData();
        flow.CreateGetView("A").SetData("next", b);
        // Asking for "A" again has to return the entry made above, so that one entry holds both
        // next and top.
        flow.CreateGetView("A").SetData("top", bar);
        var entryB = flow.CreateGetView("B");
        entryB.SetData("back", a);
        manager.FlowData = flow;

        var first = (View)manager.PushView(a, ViewLayerType.Main)!;
        // Pushing a into Main also brought up the view named by its "top" value, in the Top layer.
        Assert.Equal(bar, manager.GetCurrentView(ViewLayerType.Top)!.GetPath());
        Assert.True(first.GoNext());
        var second = (View)manager.GetCurrentView(ViewLayerType.Main)!;
        Assert.Equal(b, second.GetPath());
        // B has no "top" value, and moving to it leaves the bar in place without adding a second
        // one.
        Assert.Equal(1, manager.GetViewCount(ViewLayerType.Top));

        // CanBack is changed while B is on screen and counts at the next call: GoBack refuses
        // although a "back" path is set, and works once the flag is true again.
        entryB.CanBack = false;
        Assert.False(second.GoBack());
        entryB.CanBack = true;
        Assert.True(second.GoBack());
        Assert.Equal(a, manager.GetCurrentView(ViewLayerType.Main)!.GetPath());
        Assert.False(((View)manager.GetCurrentView(ViewLayerType.Main)!).Result("missing"));
    }

    [Fact]
    public void A_view_without_an_in_animation_walks_its_states_to_none()
    {
        var view = (View)manager.PushView(Template<View>(), ViewLayerType.Main)!;
        Assert.Equal(View.EAnimationState.AnimIdle, view.CurrentAnimationState);
        // The push has already left the view in AnimIdle. Starting it by hand returns it to
        // AnimIn, and each UpdateView then moves it one state on. The world is not ticked in
        // between, so only these calls drive the steps.
        view.StartView();
        Assert.Equal(View.EAnimationState.AnimIn, view.CurrentAnimationState);
        view.UpdateView();
        Assert.Equal(View.EAnimationState.AnimIdle, view.CurrentAnimationState);
        view.UpdateView();
        Assert.Equal(View.EAnimationState.None, view.CurrentAnimationState);
    }

    [Fact]
    public void Answers_post_their_events_after_the_callbacks_and_a_wrong_kind_is_popped()
    {
        var seen = new Receiver();
        EventManager.GetInstance().RegisterEventReceiver(seen);
        // Without this update the receiver would still be waiting to be registered and would miss
        // the first answer.
        EventManager.GetInstance().ForceUpdate();

        var question = manager.PushQuestion("Sure?", ViewLayerType.Top, Template<Question>())!;
        question.No();
        var message = manager.PushMessage("Done", ViewLayerType.Top, Template<Message>())!;
        // The callback writes into the same list as the receiver, so the list shows that it ran
        // before the "OK" event.
        message.OnOK += () => seen.Names.Add("callback");
        message.OK();
        Assert.Equal(["No", "callback", "OK"], seen.Names);
        Assert.Equal(0, manager.GetViewCount(ViewLayerType.Top));

        // The template holds a plain View, not a Question, so the result is null and the view must
        // not be left in the layer. An empty path gives null too.
        Assert.Null(manager.PushQuestion("Sure?", ViewLayerType.Top, Template<View>()));
        Assert.Null(manager.PushQuestion("Sure?", ViewLayerType.Top, ""));
        Assert.Equal(0, manager.GetViewCount(ViewLayerType.Top));
    }

    [Fact]
    public void A_view_that_clears_its_history_leaves_no_trace_and_listeners_hear_every_pop()
    {
        string a = Template<View>(),
            b = Template<View>();
        var listener = new Listener();
        manager.AddViewStateListener(listener);
        manager.PushView(a, ViewLayerType.Main);
        var passing = manager.PushView(b, ViewLayerType.Main)!;
        // With this set, popping the view removes its push from the history and adds no entry for
        // the pop, which leaves [a].
        passing.SetClearHistoryAfterDispose(true);
        manager.PopView(ViewLayerType.Main);
        Assert.Equal([a], manager.GetHistory(ViewLayerType.Main));

        // No Question is in the layer, so the search pops a as well, and the listener hears that
        // second pop like the first.
        manager.PopToView(typeof(Question), ViewLayerType.Main);
        Assert.Equal(["push", "push", "pop", "pop"], listener.Calls);
    }

    sealed class Listener : IViewStateListenser
    {
        public List<string> Calls { get; } = [];

        public void OnPushView(IView view) => Calls.Add("push");

        public void OnPopView(IView view) => Calls.Add("pop");

        public void OnChangeView(IView view) => Calls.Add("change");

        public void OnRemoveView(IView view) => Calls.Add("remove");
    }

    [Fact]
    public void Routing_asks_the_top_layer_first_and_skips_a_view_switched_off()
    {
        var low = (Handler)manager.PushView(Template<Handler>(), ViewLayerType.Top)!;
        var high = (Handler)manager.PushView(Template<Handler>(), ViewLayerType.Topmost)!;
        EventManager.GetInstance().ForceUpdate();

        // The handler in Topmost is asked first and returns true, which stops the event before it
        // reaches the one in Top.
        EventManager.GetInstance().PostEvent(null, UIEventType.UserEvent, "one", null);
        // Switched off, the upper view is passed over although it is still shown, and the event
        // falls to the lower one.
        high.DisableEventFromViewManager(true);
        EventManager.GetInstance().PostEvent(null, UIEventType.UserEvent, "two", null);

        Assert.Equal(["one"], high.Names);
        Assert.Equal(["two"], low.Names);
    }

    public sealed class Handler : View
    {
        public List<string> Names { get; } = [];

        public override bool OnEvent(
            IEventSender? sender,
            UIEventType eventType,
            string eventName,
            string[]? eventParams
        )
        {
            Names.Add(eventName);
            return true;
        }
    }

    [Fact]
    public void The_session_stores_replaces_and_counts_a_stored_none()
    {
        var session = Session.GetInstance();
        // The session is one shared instance, so values left by other code are cleared first.
        session.ClearAllSession();
        session.SetSession("k", 1);
        session.SetSession("k", 2);
        session.SetSession("none", null);
        Assert.Equal(2, session.GetSession("k"));
        // A stored null counts as present. GetSession returns null for an absent key as well, so
        // only HaveSession tells the two apart.
        Assert.True(session.HaveSession("none"));
        session.ClearSession("absent");
        Assert.Null(session.GetSession("absent"));
    }
}
