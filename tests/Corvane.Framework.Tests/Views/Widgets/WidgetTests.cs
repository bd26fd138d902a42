/*
 * Tests widgets in a world with a ViewManager: back key buttons, a click that waits for an out
 * animation, a progress bar and an action button without a view. Receiver is registered in the
 * constructor and collects the names of button clicks, which the tests compare. Posted clicks are
 * flushed with ForceUpdate before the list is read. Dispose destroys the manager before it resets
 * the event manager and the world.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Tweens;
using Corvane.Framework.Tweens.Behaviours;
using Corvane.Framework.Views;
using Corvane.Framework.Views.Widgets;

namespace Corvane.Framework.Tests.Views.Widgets;

public sealed class WidgetTests : IDisposable
{
    static int serial;
    readonly TestWorld world = new();
    readonly SceneObject holder;
    readonly ViewManager manager;
    readonly InputDevice input = new();
    readonly Receiver receiver = new();

    public WidgetTests()
    {
        world.World.SetService(input);
        holder = new SceneObject(world.World, "Templates");
        holder.SetActive(false);
        manager = new SceneObject(world.World, "Interface").AddComponent<ViewManager>();
        EventManager.GetInstance().RegisterEventReceiver(receiver);
        world.Tick();
    }

    public void Dispose()
    {
        world.World.DestroyImmediate(manager.SceneObject);
        EventManager.ResetInstance();
        world.Dispose();
    }

    sealed class Receiver : IEventReceiver
    {
        public List<string> Names { get; } = [];

        public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
        {
            // Keeps button clicks only and returns false, so the event is not consumed here.
            if (eventType == UIEventType.ButtonClicked)
                Names.Add(eventName);
            return false;
        }
    }

    string BackKeyView(string eventName)
    {
        // The number is raised before its second use, so both halves match. The Widget prefix
        // keeps these paths apart from those of other test classes with a counter of their own.
        string path = "UI/Widget" + ++serial + "/Widget" + serial;
        var template = new SceneObject(world.World, "View" + serial);
        template.Transform.SetParent(holder.Transform, false);
        RectTransform.Of(template);
        template.AddComponent<Canvas>();
        template.AddComponent<View>();
        var close = new SceneObject(world.World, "Close");
        close.Transform.SetParent(template.Transform, false);
        var button = close.AddComponent<Button>();
        button.OSBackKey = true;
        button.ButtonEventName = eventName;
        Assets.Register(path, () => template);
        return path;
    }

    /// <summary>
    /// Press and release each get an input frame before the single tick, so the widgets run in the
    /// frame of the release. The third BeginFrame moves past that release, so later ticks do not
    /// see it again. ForceUpdate then delivers the click.
    /// </summary>
    void PressEscape()
    {
        input.SetKey(Key.Escape, true);
        input.BeginFrame();
        input.SetKey(Key.Escape, false);
        input.BeginFrame();
        world.Tick();
        input.BeginFrame();
        EventManager.GetInstance().ForceUpdate();
    }

    [Fact]
    public void The_back_key_fires_only_the_top_views_button_until_it_is_popped()
    {
        manager.PushView(BackKeyView("screen_back"), ViewLayerType.Navigation);
        manager.PushView(BackKeyView("dialog_back"), ViewLayerType.Top);
        world.Tick(3);

        // Both views hold a back key button, but only the one in the higher layer may answer.
        PressEscape();
        Assert.Equal(["dialog_back"], receiver.Names);

        manager.EnableOSBackKey(false);
        // The list must stay as it was: with the back key disabled the press is dropped, and
        // enabling it again does not replay it.
        PressEscape();
        Assert.Equal(["dialog_back"], receiver.Names);
        manager.EnableOSBackKey(true);

        manager.PopView(ViewLayerType.Top);
        world.Tick(3);
        PressEscape();
        Assert.Equal(["dialog_back", "screen_back"], receiver.Names);
    }

    [Fact]
    public void A_click_behind_an_out_animation_is_posted_when_the_animation_ends()
    {
        string path = "UI/Widget" + ++serial + "/Widget" + serial;
        var template = new SceneObject(world.World, "Shop" + serial);
        template.Transform.SetParent(holder.Transform, false);
        RectTransform.Of(template);
        template.AddComponent<Canvas>();
        var view = template.AddComponent<View>();
        var fade = template.AddComponent<AnimationControl>();
        var slide = template.AddComponent<ScaleAnimation>();
        slide.animationDuration = 0.2f;
        slide.entities = [new() { TransformObject = template.Transform, TargetScale = new(0.5f, 0.5f) }];
        slide.entities[0].AnimationTemplate = ScaleAnimationType.ToScale;
        // The view is given only the AnimationControl. The ScaleAnimation sits beside it on the
        // same object and has the 0.2 second duration.
        view.UIAnimationOut = fade;
        var close = new SceneObject(world.World, "Close");
        close.Transform.SetParent(template.Transform, false);
        var button = close.AddComponent<Button>();
        button.PlayOutAnimation = true;
        button.ButtonEventName = "closed";
        Assets.Register(path, () => template);

        manager.PushView(path, ViewLayerType.Navigation);
        world.Tick(3);
        var shown = (View)manager.GetCurrentView(ViewLayerType.Navigation)!;
        shown.GetComponentInChildren<Button>()!.PlayAnimAndOnClick();
        // Flushing first makes the check strict: a click that was already posted would show up in
        // the list now.
        EventManager.GetInstance().ForceUpdate();
        Assert.Empty(receiver.Names);

        // Thirty frames carry the world past the end of the animation, which is when the click may
        // be posted.
        world.Tick(30);
        EventManager.GetInstance().ForceUpdate();
        Assert.Equal(["closed"], receiver.Names);
    }

    [Fact]
    public void A_progress_bar_closes_part_of_the_gap_each_frame_then_snaps()
    {
        var bar = new SceneObject(world.World, "Bar").AddComponent<ProgressBar>();
        // With false the value is only a target; the slider stays at 0 until Step moves it.
        bar.SetSliderValue(1, false);
        bar.Step(1f / 60);
        // One step of 1/60 second covers 1/15 of the gap, so from 0 towards 1 the slider reaches
        // about 0.0667.
        Assert.Equal(1f / 15, bar.SliderValue, 4);
        for (int i = 0; i < 200; i++)
            bar.Step(1f / 60);
        // Closing 1/15 of the gap each time would still leave about a millionth after 201 steps.
        // The exact 1 therefore needs the final snap.
        Assert.Equal(1f, bar.SliderValue);

        var fill = new SceneObject(world.World, "Fill").AddComponent<Image>();
        bar.ImageProgressBar = fill;
        // With true the value applies at once without a Step, and 1.5 fills the image no further
        // than 1.
        bar.SetSliderValue(1.5f, true);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void Widgets_without_tag_objects_or_a_view_give_nothing()
    {
        var o = new SceneObject(world.World, "Run");
        var button = o.AddComponent<ActionButton>();
        // The result is null rather than an empty list, so callers have to check for it.
        Assert.Null(button.GetTagObjects());
        // The object has no view above it, so the click posts nothing, even after a flush.
        button.OnClick();
        EventManager.GetInstance().ForceUpdate();
        Assert.Empty(receiver.Names);
    }
}
