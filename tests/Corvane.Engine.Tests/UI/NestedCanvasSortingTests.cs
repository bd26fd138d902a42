using System.Numerics;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.UI;

/// <summary>
/// A canvas inside another that overrides sorting draws, and takes the pointer, in its own place among the
/// canvases, with its children; without the flag it draws with its parent, in sibling order.
/// </summary>
public class NestedCanvasSortingTests
{
    static readonly Vector2 Centre = new(640, 400);

    // Root "under" (order 0): a glow holder with a canvas of order 5, then a later sibling "cover" over it.
    // Root "over" (order 3): one image on the same spot.
    static (UiFixture F, Canvas Glow) Screen(bool overrideSorting)
    {
        var f = new UiFixture();
        var holder = f.Element("glow holder", new Vector2(300, 300));
        var glow = holder.SceneObject.AddComponent<Canvas>();
        glow.SortOrder = 5;
        glow.OverrideSorting = overrideSorting;
        Paint(f.Image("glow", new Vector2(300, 300), parent: holder.Transform), 1);
        Paint(f.Image("cover", new Vector2(300, 300)), 2);
        var over = f.AddCanvas("over", 3);
        Paint(f.Image("over", new Vector2(300, 300), parent: over.Transform), 3);
        f.Frame();
        return (f, glow);
    }

    static void Paint(Image image, int id) => image.Color = new Vector4(id / 10f, 0, 0, 1);

    // The graphics in the order their first vertex reaches the draw list, by the id painted into red.
    static List<int> DrawOrder(UiFixture f)
    {
        var order = new List<int>();
        foreach (var v in f.Ui.DrawList.Vertices)
        {
            int id = (int)MathF.Round((v.Rgba & 0xFF) / 25.5f); // red, the lowest byte
            if (order.Count == 0 || order[^1] != id)
                order.Add(id);
        }
        return order;
    }

    static List<string> HitsTopFirst(UiFixture f)
    {
        var hits = new List<Graphic>();
        f.Ui.RaycastAll(Centre, hits);
        return [.. hits.Select(g => g.SceneObject.Name)];
    }

    [Theory]
    [InlineData(true, new[] { 2, 3, 1 }, new[] { "glow", "over", "cover" })]
    [InlineData(false, new[] { 1, 2, 3 }, new[] { "over", "cover", "glow" })]
    public void ANestedCanvasDrawsAndIsHitInItsOwnPlaceOnlyWhenItOverridesSorting(
        bool overrideSorting,
        int[] drawn,
        string[] hitTopFirst
    )
    {
        var (f, _) = Screen(overrideSorting);
        Assert.Equal(drawn, DrawOrder(f));
        Assert.Equal(hitTopFirst, HitsTopFirst(f));
    }

    [Fact]
    public void ItFollowsAChangeOfOrderAndGoesBackToItsParentWhenTheFlagOrTheCanvasIsOff()
    {
        var (f, glow) = Screen(true);
        glow.SortOrder = 1; // between its root (0) and the other root (3)
        f.Frame();
        Assert.Equal([2, 1, 3], DrawOrder(f));
        glow.SortOrder = -1; // below its own root: under the later sibling
        f.Frame();
        Assert.Equal([1, 2, 3], DrawOrder(f));
        glow.SortOrder = 5;
        glow.Enabled = false;
        f.Frame();
        Assert.Equal([1, 2, 3], DrawOrder(f));
        glow.Enabled = true;
        f.Canvas.Enabled = false; // its root is off: nothing of that tree shows
        f.Frame();
        Assert.Equal([3], DrawOrder(f));
    }

    [Fact]
    public void ItKeepsTheFadePointerBlockingClipAndScaleOfWhatIsAboveIt()
    {
        var f = new UiFixture(2560, 1080); // scale 1.35
        var panel = f.Element("panel", new Vector2(200, 100), new Vector2(100, 50));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        panel.SceneObject.AddComponent<RectMask>();
        var holder = f.Element("holder", Vector2.Zero, parent: panel.Transform);
        holder.Stretch();
        var nested = holder.SceneObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortOrder = 1;
        var wide = f.Image("wide", new Vector2(400, 50), parent: holder.Transform);
        f.Frame();

        // Laid out in its parent at the root's scale, not fitted to the screen.
        Assert.Equal(1.35f, nested.ScaleFactor, 4);
        Assert.Equal(new RectangleF(-100, -50, 200, 100), holder.Rect);
        var c = wide.RectTransform.GetWorldCorners();
        Assert.Equal(1280 + 100 * 1.35f - 200 * 1.35f, c[0].X, 2);

        var batch = Assert.Single(f.Ui.DrawList.Batches);
        var mask = UiSystem.ScreenBounds(panel)!.Value;
        Assert.Equal(mask.X, batch.Clip.X, 2);
        Assert.Equal(mask.Width, batch.Clip.Width, 2);
        Assert.Equal(0.5f, (f.Ui.DrawList.Vertices[0].Rgba >> 24) / 255f, 2);
        var inside = UiSystem.ScreenCenter(panel)!.Value;
        Assert.Same(wide, f.Ui.Raycast(inside));
        Assert.Null(f.Ui.Raycast(inside + new Vector2(180 * 1.35f, 0))); // drawn past the mask, so not hit there

        group.BlocksRaycasts = false;
        f.Frame();
        Assert.Null(f.Ui.Raycast(inside));

        panel.SizeDelta = new Vector2(0, 100); // the mask has no area: nothing below it shows
        f.Frame();
        Assert.Empty(f.Ui.DrawList.Batches);
    }
}
