using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;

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
        OnFinish?.Invoke(this);
    }
}

public sealed class ViewManagerTests : IDisposable
{
    static int serial;
    readonly TestWorld world = new();
    readonly SceneObject holder;
    readonly ViewManager manager;

    public ViewManagerTests()
    {
        holder = new SceneObject(world.World, "Templates");
        holder.SetActive(false);
        var root = new SceneObject(world.World, "Interface");
        manager = root.AddComponent<ViewManager>();
        world.Tick();
    }

    public void Dispose()
    {
        manager.SceneObject.World.DestroyImmediate(manager.SceneObject);
        EventManager.ResetInstance();
        world.Dispose();
    }

    // Registers a template of a view of type T under a fresh path; configure adds to its root.
    string Template<T>(Action<SceneObject>? configure = null)
        where T : View, new()
    {
        string path = "UI/Test" + ++serial + "/Test" + serial;
        var template = new SceneObject(world.World, typeof(T).Name);
        template.Transform.SetParent(holder.Transform, false);
        RectTransform.Of(template);
        template.AddComponent<Canvas>();
        template.AddComponent<T>();
        configure?.Invoke(template);
        Assets.Register(path, () => template);
        return path;
    }

    [Fact]
    public void A_dialog_stacks_over_a_screen_and_back_pops_only_the_top()
    {
        string screen = Template<View>(), dialog = Template<Question>();
        var shown = (View)manager.PushView(screen, ViewLayerType.Navigation)!;
        var question = manager.PushQuestion("Quit?", ViewLayerType.Top, dialog);

        Assert.NotNull(question);
        Assert.Same(question, manager.GetCurrentView(ViewLayerType.Top));
        Assert.True(
            ((View)question!).GetComponent<Canvas>()!.SortOrder > shown.GetComponent<Canvas>()!.SortOrder,
            "the dialog draws above the screen"
        );

        Assert.True(manager.GoBackHistory(ViewLayerType.Top));
        Assert.Null(manager.GetCurrentView(ViewLayerType.Top));
        Assert.Same(shown, manager.GetCurrentView(ViewLayerType.Navigation));
        Assert.Empty(manager.GetHistory(ViewLayerType.Top));
    }

    [Fact]
    public void History_undoes_push_change_and_pop_and_lists_newest_first()
    {
        string a = Template<View>(), b = Template<View>();
        var layer = manager.GetViewLayer(ViewLayerType.Main)!;

        manager.PushView(a, ViewLayerType.Main);
        manager.ChangeView(b, ViewLayerType.Main);
        Assert.Equal([b, a], manager.GetHistory(ViewLayerType.Main));
        Assert.True(manager.GoBackHistory(ViewLayerType.Main));
        Assert.Equal(a, layer.GetCurrentView()!.GetPath());
        Assert.Equal([a], manager.GetHistory(ViewLayerType.Main));

        manager.PopView(ViewLayerType.Main);
        Assert.True(manager.GoBackHistory(ViewLayerType.Main));
        Assert.Equal(a, layer.GetCurrentView()!.GetPath());
        Assert.Equal([a], manager.GetHistory(ViewLayerType.Main));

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
        layer.SaveHistory("Pop", "UI/Missing/Missing", "");

        Assert.True(layer.GoBackHistory());
        Assert.Equal([a], layer.GetHistory());
    }

    [Fact]
    public void Input_is_blocked_while_an_in_animation_plays_and_released_when_the_view_leaves_mid_animation()
    {
        string animated = Template<View>(o =>
        {
            var anim = new SceneObject(o.World, "In").AddComponent<HeldAnimation>();
            anim.Transform.SetParent(o.Transform, false);
            o.GetComponent<View>()!.UIAnimationIn = anim;
        });

        var view = (View)manager.PushView(animated, ViewLayerType.Top)!;
        Assert.True(manager.IsBlockEvent());
        Assert.True(manager.IsInputBlocked());
        ((HeldAnimation)view.UIAnimationIn!).Finish();
        Assert.False(manager.IsInputBlocked());
        Assert.Equal(View.EAnimationState.AnimIdle, view.CurrentAnimationState);

        manager.PushView(animated, ViewLayerType.Top);
        Assert.True(manager.IsInputBlocked());
        manager.PopView(ViewLayerType.Top);
        Assert.False(manager.IsInputBlocked());

        var kept = (View)manager.PushView(animated, ViewLayerType.Top)!;
        kept.SetDestroyOnPopView(false);
        manager.PopView(ViewLayerType.Top);
        Assert.False(manager.IsInputBlocked());
        Assert.Same(kept, manager.PushView(animated, ViewLayerType.Top));
    }

    [Fact]
    public void Answering_a_covered_dialog_closes_that_dialog_not_the_view_above()
    {
        string dialog = Template<Question>(), cover = Template<View>();
        var question = manager.PushQuestion("Sure?", ViewLayerType.Top, dialog)!;
        var above = manager.PushView(cover, ViewLayerType.Top);
        bool answered = false;
        question.OnYes += () => answered = true;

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
        using var log = new LogCapture();
        var view = (View)manager.PushView(screen, ViewLayerType.Main)!;
        world.Tick(3);
        Assert.Equal(1, view.GetChildViewCount());
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);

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
        events.RegisterEventReceiver(late);
        events.PostEvent(null, UIEventType.UserEvent, "early", null);
        Assert.Empty(late.Names);
        events.ForceUpdate();
        events.PostEvent(null, UIEventType.UserEvent, "now", null);
        Assert.Equal(["now"], late.Names);

        events.UnRegisterEventReceiver(late);
        events.PostEvent(null, UIEventType.UserEvent, "gone", null);
        Assert.Equal(["now"], late.Names);
    }

    sealed class Receiver : IEventReceiver
    {
        public List<string> Names { get; } = [];

        public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
        {
            Names.Add(eventName);
            return true;
        }
    }

    [Theory]
    [InlineData("Topmost", ViewLayerType.Topmost)]
    [InlineData("topmost", ViewLayerType.Main)]
    [InlineData("Unknown", ViewLayerType.Main)]
    public void Layers_are_named_exactly(string text, ViewLayerType expected) =>
        Assert.Equal(expected, IViewUtilities.GetLayerTypeByString(text));
}
