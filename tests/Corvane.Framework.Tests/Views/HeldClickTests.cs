/*
 * Simulates mouse presses on UI controls while ViewManager raises and drops an event block, and
 * counts the resulting clicks. Each test builds controls on a shared canvas, presses at the screen
 * centre, switches the block and releases, with frames in between so that input and manager can
 * react. HeldClickTarget shows whether the manager is keeping a press to click later. The counts
 * must show neither a lost click nor a double one.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Engine.UI.Events;
using Corvane.Framework.Events;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tests.Views;

/// <summary>A press on a live control that a block comes up over before its release.</summary>
public sealed class HeldClickTests : IDisposable
{
    /// <summary>
    /// Half of the 1280 by 800 screen set in the constructor, where the test controls sit.
    /// </summary>
    static readonly Vector2 Centre = new(640, 400);

    readonly TestWorld world = new();
    readonly InputDevice input = new();
    readonly ViewManager manager;
    readonly SceneObject canvas;

    public HeldClickTests()
    {
        // The input device is registered before the UI module is installed, and one frame runs at
        // the end so that the tests start from a world that has already ticked.
        world.World.SetService(input);
        UiModule.Install(world.World).ScreenSize = new Vector2(1280, 800);
        manager = new SceneObject(world.World, "Interface").AddComponent<ViewManager>();
        canvas = new SceneObject(world.World, "Screen");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        Frame();
    }

    public void Dispose()
    {
        world.World.DestroyImmediate(manager.SceneObject);
        // The event manager is reached statically and would outlive this test, so it is reset
        // before the next one builds its own manager.
        EventManager.ResetInstance();
        world.Dispose();
    }

    void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            // The device opens its frame before the world ticks, so the button state set by a test
            // is there for the UI to read in that tick.
            input.BeginFrame();
            world.Tick();
        }
    }

    SceneObject Element(string name, Transform parent, Vector2 size)
    {
        var o = new SceneObject(world.World, name);
        o.Transform.SetParent(parent, false);
        RectTransform.Of(o).SizeDelta = size;
        o.AddComponent<Image>();
        return o;
    }

    void Press()
    {
        Frame(); // the new controls are laid out
        input.SetPointer(Centre, Vector2.Zero);
        input.SetMouseButton(MouseButton.Left, true);
        Frame();
    }

    void Release()
    {
        input.SetMouseButton(MouseButton.Left, false);
        Frame();
    }

    [Theory]
    // The block goes before the release: the release itself clicks, and the kept press must not click again.
    [InlineData(true, 1)]
    // The block takes the release: the kept press clicks once the block has gone.
    [InlineData(false, 1)]
    public void A_press_under_a_block_that_comes_up_clicks_its_button_once(bool blockGoesBeforeRelease, int clicks)
    {
        int count = 0;
        Element("BtnWeapons", canvas.Transform, new Vector2(200, 100))
            .AddComponent<Button>()
            .OnClick.AddListener(() => count++);
        Press();
        manager.BlockEvent(true);
        // Raising the block over a pressed button makes the manager remember that button.
        Assert.NotNull(manager.HeldClickTarget);
        Frame(2);
        if (blockGoesBeforeRelease)
        {
            manager.BlockEvent(false);
            Frame();
        }
        Release();
        manager.BlockEvent(false);
        // Several frames pass so that a late second click would show up in the count.
        Frame(5);
        Assert.Equal(clicks, count);
        Assert.Null(manager.HeldClickTarget);
    }

    [Fact]
    public void A_click_that_brings_a_block_up_itself_is_not_kept_and_clicked_again()
    {
        int count = 0;
        Element("BtnUpgrade", canvas.Transform, new Vector2(200, 100))
            .AddComponent<Button>()
            .OnClick.AddListener(() =>
            {
                count++;
                // The block rises inside the click handler, after the press has done its work.
                // Keeping the press as well would click again once the block goes.
                manager.BlockEvent(true); // an animation of its own screen, under the pointer
            });
        Press();
        Release();
        Frame(3);
        manager.BlockEvent(false);
        Frame(5);
        Assert.Equal(1, count);
        Assert.Null(manager.HeldClickTarget);
    }

    [Fact]
    public void A_press_on_a_hold_control_inside_a_clickable_row_never_clicks_the_row()
    {
        int rowClicks = 0;
        var row = Element("Row", canvas.Transform, new Vector2(400, 200));
        row.AddComponent<Button>().OnClick.AddListener(() => rowClicks++);
        // Smaller than the row and over its centre, so the press lands on this control, with the
        // row's button as its clickable parent.
        Element("Hold", row.Transform, new Vector2(100, 100)).AddComponent<DownOnly>();
        Press();
        manager.BlockEvent(true);
        Frame(2);
        Release();
        manager.BlockEvent(false);
        Frame(5);
        Assert.Equal(0, rowClicks);
    }

    /// <summary>
    /// Takes the pointer press but handles no click. The manager must therefore not look further up
    /// and keep the row's button in its place.
    /// </summary>
    sealed class DownOnly : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) { }
    }
}
