/*
 * Checks that what the pointer hits agrees with what the interface draws, using raw mouse state,
 * the fixture's click and drag helpers and direct raycasts. Each test builds a small scene in a
 * UiFixture of its own, runs a frame, then reads the raycast result, the draw list or a record of
 * clicks. Hits are taken from the last drawn frame, so a change to what is shown or blocks the
 * pointer needs another Frame call before it is probed. A second class covers the placement of an
 * overlay canvas under a transformed parent.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// The middle of the 1280 x 800 screen, where elements made without a position sit, so a ray
    /// here meets them.
    /// </summary>
    static readonly Vector2 Centre = new(640, 400);

    /// <summary>
    /// The listener and the caller share one list, so clicks made after this returns still show in
    /// the log; a returned int would be a copy stuck at zero.
    /// </summary>
    static (Button Button, List<string> Log) CountingButton(
        UiFixture f,
        string name,
        Vector2 size,
        Vector2 position = default
    )
    {
        var image = f.Image(name, size, position);
        var button = image.SceneObject.AddComponent<Button>();
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add(name));
        return (button, log);
    }

    /// <summary>
    /// Press and release are set in separate frames so that the interface sees both edges. The
    /// first frame draws the button, since the pointer can only hit what has been drawn, and the
    /// last three show that a released button does not fire again.
    /// </summary>
    [Fact]
    public void RawPressAndReleaseClickTheButtonOnce()
    {
        var f = new UiFixture();
        var (_, log) = CountingButton(f, "ok", new Vector2(200, 80));
        f.Frame();
        f.PointerTo(Centre);
        f.Input.SetMouseButton(Corvane.Engine.Device.MouseButton.Left, true);
        f.Frame();
        Assert.Empty(log); // a press alone does not click
        f.Input.SetMouseButton(Corvane.Engine.Device.MouseButton.Left, false);
        f.Frame();
        Assert.Equal(["ok"], log);
        f.Frame(3);
        Assert.Single(log);
    }

    [Fact]
    public void ClicksMissTheButtonWhenReleasedElsewhereOrDisabled()
    {
        var f = new UiFixture();
        var (button, log) = CountingButton(f, "ok", new Vector2(200, 80));
        f.Frame();
        // The button reaches 100 pixels to each side of the centre, so a release 300 away is well
        // clear of it.
        f.Drag(Centre, Centre + new Vector2(300, 0)); // released off the button
        button.Interactable = false;
        f.Click(Centre);
        Assert.Empty(log);
        // The same click now counts, which shows that the empty log above came from the two
        // conditions and not from a listener that was never reached.
        button.Interactable = true;
        f.Click(Centre);
        Assert.Equal(["ok"], log);
    }

    [Fact]
    public void ElementTurnedNinetyDegreesAboutYIsNeitherDrawnNorHit()
    {
        var f = new UiFixture();
        var image = f.Image("card", new Vector2(200, 200));
        f.Frame();
        Assert.Same(image, f.Ui.Raycast(Centre));
        int drawn = f.Ui.DrawList.VertexCount;
        Assert.True(drawn > 0);

        // Edge-on to the viewer the card covers no area, so it must leave both the draw list and
        // the hit test.
        image.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        f.Frame();
        Assert.Null(f.Ui.Raycast(Centre));
        Assert.Equal(0, f.Ui.DrawList.VertexCount);

        // At 60 degrees the width shrinks to 200 * cos 60 = 100, which still covers the centre,
        // and the vertex count equals that of the unturned card.
        image.Transform.LocalEulerAngles = new Vector3(0, 60, 0); // foreshortened, still seen
        f.Frame();
        Assert.Same(image, f.Ui.Raycast(Centre));
        Assert.Equal(drawn, f.Ui.DrawList.VertexCount);
    }

    [Fact]
    public void FullyTransparentImageStillTakesClicksUnlessItIsNoRaycastTarget()
    {
        var f = new UiFixture();
        var (_, log) = CountingButton(f, "under", new Vector2(200, 80));
        // Made after the button and as large as the screen, so it lies over the button everywhere.
        var blocker = f.Image("blocker", new Vector2(1280, 800));
        blocker.Color = Vector4.Zero;
        f.Frame();
        f.Click(Centre);
        Assert.Empty(log);
        Assert.Same(blocker, f.Ui.Raycast(Centre));
        // Four vertices are the single quad of the button's own image.
        Assert.Equal(4, f.Ui.DrawList.VertexCount); // the invisible blocker itself is not drawn

        blocker.RaycastTarget = false;
        f.Frame(); // the pointer hits what the last frame drew
        f.Click(Centre);
        Assert.Equal(["under"], log);
    }

    /// <summary>
    /// Alpha, Interactable and BlocksRaycasts are set on the parent group alone, so each effect
    /// seen on the button has come down the tree. The three phases run on one scene, and the click
    /// count must stay at zero until the last.
    /// </summary>
    [Fact]
    public void CanvasGroupFadesAndGatesItsSubtree()
    {
        var f = new UiFixture();
        var panel = f.Element("panel", new Vector2(400, 400));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var image = f.Image("button", new Vector2(200, 80), parent: panel.Transform);
        var button = image.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        group.Alpha = 0.5f;
        f.Frame();
        // Alpha sits in the top byte of the packed colour: 0.5 * 255 = 127.5, stored as 128.
        Assert.Equal(128u, f.Ui.DrawList.Vertices[0].Rgba >> 24);

        group.Interactable = false;
        f.Click(Centre);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        group.Interactable = true;
        // Unlike a group that is not interactable, one that does not block raycasts takes its
        // subtree out of the hit test altogether, hence the null raycast below.
        group.BlocksRaycasts = false;
        f.Frame();
        f.Click(Centre);
        Assert.Equal(0, clicks);
        Assert.Null(f.Ui.Raycast(Centre));

        group.BlocksRaycasts = true;
        f.Frame();
        f.Click(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void HigherSortOrderCanvasDrawsLaterAndIsHitFirst()
    {
        var f = new UiFixture();
        var top = f.AddCanvas("Top", 10);
        var low = f.Image("low", new Vector2(100, 100));
        var highObject = new SceneObject(f.World, "high");
        highObject.Transform.SetParent(top.Transform, false);
        var high = highObject.AddComponent<Image>();
        high.Color = new Vector4(1, 0, 0, 1);
        f.Frame();
        Assert.Same(high, f.Ui.Raycast(Centre));
        var verts = f.Ui.DrawList.Vertices;
        // The lowest byte is red and the highest alpha, so this value is opaque red; the last
        // vertex belongs to whatever was drawn on top.
        Assert.Equal(0xFF0000FFu, verts[^1].Rgba); // red drawn last

        // Below the fixture's own canvas, which has order 0, so drawing and hit order both turn
        // round.
        top.SortOrder = -1;
        f.Frame();
        Assert.Same(low, f.Ui.Raycast(Centre));
    }

    [Fact]
    public void MaskClipsDrawingAndHitsToItsRectangle()
    {
        var f = new UiFixture();
        var window = f.Element("window", new Vector2(200, 200));
        window.SceneObject.AddComponent<RectMask>();
        var inside = f.Image("inside", new Vector2(400, 100), parent: window.Transform);
        f.Frame();
        var batch = f.Ui.DrawList.Batches[0];
        // The 200 x 200 window is centred on (640, 400), so its corner is at 640 - 100 = 540 and
        // 400 - 100 = 300.
        Assert.Equal(new RectangleF(540, 300, 200, 200), batch.Clip);
        // The image reaches 200 pixels from the centre but the mask only 100, so a point 90 away
        // is hit while one 150 away is on the image yet clipped.
        Assert.Same(inside, f.Ui.Raycast(Centre + new Vector2(90, 0)));
        Assert.Null(f.Ui.Raycast(Centre + new Vector2(150, 0))); // drawn outside the mask, so not there
    }

    /// <summary>
    /// Has the mask above it work in reverse: the image shows, and takes the pointer, around the
    /// mask's rectangle instead of within it.
    /// </summary>
    sealed class Cover : Image
    {
        protected override bool DrawsOutsideMask => true;
    }

    [Fact]
    public void AGraphicDrawingOutsideItsMaskPunchesAHoleForDrawingAndHits()
    {
        var f = new UiFixture();
        var below = f.Image("button", new Vector2(100, 100));
        var hole = f.Element("hole", new Vector2(200, 200));
        hole.SceneObject.AddComponent<RectMask>();
        var coverObject = new SceneObject(f.World, "cover");
        coverObject.Transform.SetParent(hole.Transform, false);
        var cover = coverObject.AddComponent<Cover>();
        // From the centre this reaches 2000 pixels each way, past every screen edge, so only the
        // mask and the screen bound what is drawn.
        RectTransform.Of(coverObject).SizeDelta = new Vector2(4000, 4000);
        f.Frame();

        Assert.Same(below, f.Ui.Raycast(Centre)); // the hole lets the pointer through
        // The hole spans x 540 to 740 and y 300 to 500. The three probes land in the strips to its
        // right (790, 400), to its left (5, 5) and below it (640, 250).
        Assert.Same(cover, f.Ui.Raycast(Centre + new Vector2(150, 0)));
        Assert.Same(cover, f.Ui.Raycast(new Vector2(5, 5)));
        Assert.Same(cover, f.Ui.Raycast(Centre + new Vector2(0, -150)));
        // The first batch is the button under the cover. The rest are compared as a set, because
        // the order in which the strips are drawn does not matter: two run the full height beside
        // the hole and two fill its width below and above.
        var strips = f.Ui.DrawList.Batches.Skip(1).Select(b => b.Clip).ToHashSet();
        Assert.Equal(
            new HashSet<RectangleF>
            {
                new(0, 0, 540, 800),
                new(740, 0, 540, 800),
                new(540, 0, 200, 300),
                new(540, 500, 200, 300),
            },
            strips
        );
    }

    [Fact]
    public void AHoleOffWholePixelsLeavesStripsThatMeetOnWholePixels()
    {
        var f = new UiFixture();
        // Centred on (640, 400), the edges fall at x 539.7 and 740.3 and y 300.35 and 499.65.
        // Rounded to 540, 740, 300 and 500 they leave a hole of exactly 200 x 200.
        var hole = f.Element("hole", new Vector2(200.6f, 199.3f));
        hole.SceneObject.AddComponent<RectMask>();
        var coverObject = new SceneObject(f.World, "cover");
        coverObject.Transform.SetParent(hole.Transform, false);
        coverObject.AddComponent<Cover>();
        RectTransform.Of(coverObject).SizeDelta = new Vector2(4000, 4000);
        f.Frame();

        // The renderer's scissor takes the floor of a clip's corner and the ceiling of its size: from fractional
        // edges the strips overlapped by a pixel and dimmed it twice, a dark seam round the hole.
        var strips = f.Ui.DrawList.Batches.Select(b => b.Clip).ToList();
        Assert.Equal(4, strips.Count);
        foreach (var s in strips)
            Assert.True(
                s.X == MathF.Round(s.X)
                    && s.Y == MathF.Round(s.Y)
                    && s.Width == MathF.Round(s.Width)
                    && s.Height == MathF.Round(s.Height),
                $"strip {s} is off whole pixels"
            );
        // With whole edges the areas add up exactly: 1,024,000 - 40,000 = 984,000. An overlap
        // would raise the sum and a gap would lower it.
        Assert.Equal(1280 * 800 - 200 * 200, strips.Sum(s => s.Width * s.Height)); // they tile the screen round the hole
    }

    [Fact]
    public void WorldCanvasIsProjectedByTheCamera()
    {
        var f = new UiFixture();
        var cameraObject = new SceneObject(f.World, "camera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        // The bar is given no camera of its own, so its projection depends on this default.
        f.Ui.DefaultCamera = camera;
        var bar = f.AddCanvas("HpBar", 0);
        bar.RenderMode = RenderMode.WorldSpace;
        bar.RectTransform.SizeDelta = new Vector2(100, 20);
        bar.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f); // 1 x 0.2 world units
        var fill = new SceneObject(f.World, "fill");
        fill.Transform.SetParent(bar.Transform, false);
        var image = fill.AddComponent<Image>();
        image.RectTransform.Stretch();
        f.Frame();

        Assert.Same(image, f.Ui.Raycast(Centre));
        var c = UiSystem.ScreenCenter(image.RectTransform)!.Value;
        Assert.Equal(640, c.X, 1);
        Assert.Equal(400, c.Y, 1);
        // 1 unit wide at 10 units from a 60 degree camera: 800 / (2 tan 30 * 10) pixels per unit.
        float pixelsPerUnit = 800 / (2 * MathF.Tan(MathF.PI / 6) * 10);
        // The scale comes to about 69.3 pixels per unit, so the bar ends 34.6 pixels from the
        // centre. The two probes, at about 31 and 38 pixels, fall just inside and just outside
        // that edge.
        Assert.True(f.Ui.Raycast(Centre + new Vector2(pixelsPerUnit * 0.45f, 0)) is not null);
        Assert.Null(f.Ui.Raycast(Centre + new Vector2(pixelsPerUnit * 0.55f, 0)));

        // With no rotation the camera still looks along +Z, away from the bar at the origin.
        cameraObject.Transform.Position = new Vector3(0, 0, 10); // now behind the camera
        cameraObject.Transform.LocalEulerAngles = new Vector3(0, 0, 0);
        f.Frame();
        Assert.Null(f.Ui.Raycast(Centre));
    }

    /// <summary>
    /// Finding a control and being able to press it are separate questions: a covered control is
    /// still found by name but is not clickable, and TryLocate puts the reason into words. The
    /// messages are compared exactly, so rewording them breaks this test.
    /// </summary>
    [Fact]
    public void FindControlAndClickableReportWhatAScriptCanPress()
    {
        var f = new UiFixture();
        var (button, _) = CountingButton(f, "Play", new Vector2(200, 80));
        f.Frame();
        var found = f.Ui.FindControl("Play");
        Assert.Same(button.RectTransform, found);
        Assert.True(f.Ui.IsClickable(found!));
        f.Image("cover", new Vector2(400, 400));
        f.Frame();
        Assert.False(f.Ui.IsClickable(found!));
        Assert.False(f.Ui.TryLocate("Play", out _, out string problem));
        Assert.Equal("the control 'Play' is covered by 'cover'", problem);
        Assert.False(f.Ui.TryLocate("Missing", out _, out problem));
        Assert.Equal("there is no control 'Missing' on screen", problem);
        Assert.Null(f.Ui.FindControl("Missing"));
    }
}

/// <summary>
/// An overlay canvas is laid out on the screen, so the transform of the object that holds it must
/// not show in its corners.
/// </summary>
public class CanvasPlacementTests
{
    [Fact]
    public void AnOverlayCanvasUnderAMovedHolderStillCoversTheScreen()
    {
        var f = new UiFixture();
        var holder = new Corvane.Engine.Scenes.SceneObject(f.World, "Layer");
        holder.Transform.LocalPosition = new System.Numerics.Vector3(50, -20, 3);
        // If this scale and the offset above reached the view, the image would be 2560 wide and
        // off the origin instead of running from (0, 0) to (1280, 800).
        holder.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);
        var view = f.AddCanvas("View", 5);
        view.Transform.SetParent(holder.Transform, false);
        var image = f.Image("full", System.Numerics.Vector2.Zero, parent: view.Transform);
        image.RectTransform.Stretch();
        f.Frame();
        var c = image.RectTransform.GetWorldCorners();
        Assert.Equal(0, c[0].X, 2);
        Assert.Equal(0, c[0].Y, 2);
        Assert.Equal(1280, c[2].X, 2);
        Assert.Equal(800, c[2].Y, 2);
    }
}
