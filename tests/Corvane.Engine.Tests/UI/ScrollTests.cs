/*
 * Exercises scrolling by drag, wheel and normalized position, including a strip nested in a list
 * that scrolls the other way. List builds the masked view, its content and its rows and runs a
 * frame, so a test can use the pointer at once. Content hangs from the view's top left corner: an
 * anchored Y of 0 is the top of the list and grows as the list moves down its rows. Coasting and
 * springing back take time, so tests run many frames before they read a resting position.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Engine.Tests.UI;

public class ScrollTests
{
    static readonly Vector2 Centre = new(640, 400);

    /// <summary>A 400 x 400 view at the screen centre over a column of rows 100 high.</summary>
    static ScrollRect List(
        UiFixture f,
        string name,
        int rows,
        bool horizontal,
        bool vertical,
        Transform? parent = null,
        Vector2 size = default
    )
    {
        // A zero size stands for the default, so a view cannot be asked for with no size.
        size = size == default ? new Vector2(400, 400) : size;
        var view = f.Image(name, size, parent: parent);
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        var content = f.Element(name + " content", Vector2.Zero, parent: view.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        // Only the scrolled axis grows with the rows; the other matches the view and leaves
        // nothing to scroll. A list that scrolls both ways is laid out as a vertical one.
        content.SizeDelta = horizontal && !vertical ? new Vector2(rows * 100, size.Y) : new Vector2(size.X, rows * 100);
        scroll.Content = content;
        for (int i = 0; i < rows; i++)
        {
            var row = f.Image(name + " row " + i, new Vector2(100, 100), parent: content.Transform);
            row.RectTransform.AnchorMin = row.RectTransform.AnchorMax = new Vector2(0, 1);
            row.RectTransform.Pivot = new Vector2(0, 1);
            row.RectTransform.AnchoredPosition =
                horizontal && !vertical ? new Vector2(i * 100, 0) : new Vector2(0, -i * 100);
        }
        f.Frame();
        return scroll;
    }

    [Fact]
    public void ReleasedFlingCoastsThenStopsAndTheWheelScrolls()
    {
        var f = new UiFixture();
        var scroll = List(f, "list", 50, false, true);
        var content = scroll.Content!;
        // Fling upwards 40 pixels a frame, then let go.
        f.Drag(
            Centre,
            Centre + new Vector2(0, 40),
            Centre + new Vector2(0, 80),
            Centre + new Vector2(0, 120),
            Centre + new Vector2(0, 160)
        );
        float atRelease = content.AnchoredPosition.Y;
        Assert.True(atRelease > 100, $"dragged to {atRelease}");
        Assert.True(scroll.Velocity.Y > 500, $"velocity {scroll.Velocity.Y}");
        f.Frame(30);
        float coasted = content.AnchoredPosition.Y;
        Assert.True(coasted > atRelease + 50, $"coasted from {atRelease} to {coasted}");
        // Long enough for the coasting to die out. Velocity must end at exactly zero, or the
        // content would creep on and the two rest positions would differ.
        f.Frame(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float rest = content.AnchoredPosition.Y;
        f.Frame(5);
        Assert.Equal(rest, content.AnchoredPosition.Y);

        f.PointerTo(Centre);
        f.Input.AddScroll(1); // away from the user: back towards the top
        f.Frame();
        Assert.Equal(rest - scroll.ScrollSensitivity, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ContentPulledPastTheTopSpringsBack()
    {
        var f = new UiFixture();
        var scroll = List(f, "list", 10, false, true);
        var content = scroll.Content!;
        f.PointerTo(Centre);
        f.Input.SetMouseButton(Corvane.Engine.Device.MouseButton.Left, true);
        f.Frame();
        f.PointerTo(Centre - new Vector2(0, 200)); // down: past the top end
        f.Frame();
        float pulled = content.AnchoredPosition.Y;
        // The 200 pixel pull must show, but damped, so both ends of the range matter.
        Assert.InRange(pulled, -199, -1); // elastic: follows, but less than the pointer
        f.Input.SetMouseButton(Corvane.Engine.Device.MouseButton.Left, false);
        f.Frame(120);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void NormalizedPositionRunsFromBottomToTop()
    {
        var f = new UiFixture();
        var scroll = List(f, "list", 10, false, true);
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(600, scroll.Content!.AnchoredPosition.Y, 2); // 1000 of content, 400 shown
        scroll.VerticalNormalizedPosition = 0.5f;
        // Position is (1 - n) * 600, so 0.5 gives 300. It is set at once, without a frame.
        Assert.Equal(300, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void DragAcrossAnInnerStripMovesItAndDragAlongItMovesTheOuterList()
    {
        var f = new UiFixture();
        var outer = List(f, "outer", 20, false, true);
        var strip = List(f, "strip", 20, true, false, outer.Content!.Transform, new Vector2(400, 100));
        var stripRect = RectTransform.Of(strip.SceneObject);
        // List centres its view; this moves the strip to the outer content's top left, where it
        // covers y 500 to 600 on screen.
        stripRect.AnchorMin = stripRect.AnchorMax = stripRect.Pivot = new Vector2(0, 1);
        stripRect.AnchoredPosition = Vector2.Zero;
        strip.Transform.SetAsLastSibling();
        f.Frame();
        var stripPoint = Centre + new Vector2(0, 150); // inside the strip, at the top of the outer view

        // The main direction of a drag decides which of the two lists takes it; this one runs
        // along the strip.
        f.Drag(stripPoint, stripPoint + new Vector2(-30, 0), stripPoint + new Vector2(-90, 0));
        // Lets the strip come to rest, so that any movement after the next drag is not left over
        // from this one.
        f.Frame(300);
        Assert.True(strip.Content!.AnchoredPosition.X < -50, $"strip at {strip.Content.AnchoredPosition.X}");
        Assert.Equal(0, outer.Content.AnchoredPosition.Y, 2);

        f.Drag(stripPoint, stripPoint + new Vector2(0, 30), stripPoint + new Vector2(0, 90));
        Assert.True(outer.Content.AnchoredPosition.Y > 50, $"outer at {outer.Content.AnchoredPosition.Y}");
        float stripX = strip.Content.AnchoredPosition.X;
        f.Frame(300);
        Assert.Equal(stripX, strip.Content.AnchoredPosition.X, 2);

        // The wheel over the strip turns the outer list as well; the strip stays.
        outer.VerticalNormalizedPosition = 1; // back at the top, the strip under the pointer again
        // The wheel goes to what was last drawn under the pointer, so the strip has to be redrawn
        // in its old place first.
        f.Frame();
        f.PointerTo(stripPoint);
        f.Input.AddScroll(-1);
        f.Frame();
        Assert.Equal(outer.ScrollSensitivity, outer.Content.AnchoredPosition.Y, 2);
        Assert.Equal(stripX, strip.Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void AButtonInAListDoesNotClickWhenTheListIsDragged()
    {
        var f = new UiFixture();
        var scroll = List(f, "list", 10, false, true);
        var row = f.Ui.FindControl("list row 0")!;
        int clicks = 0;
        row.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // This is (490, 550), the middle of row 0, which spans x 440 to 540 and y 500 to 600.
        var p = Centre + new Vector2(-150, 150);
        // The drag ends where it began, over the same row, so only the movement in between can be
        // what cancels the click.
        f.Drag(p, p + new Vector2(0, 30), p);
        Assert.Equal(0, clicks);
        // Row 0 must be back under the point before it is clicked.
        f.Frame(120);
        f.Click(p);
        Assert.Equal(1, clicks);
    }
}
