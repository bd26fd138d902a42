using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.UI;

/// <summary>
/// A view is a template with a canvas of its own, instantiated under a layer of the scaled interface canvas. Its
/// canvas fills the root canvas's reference rectangle and its parts draw at the root's scale, whatever the screen.
/// </summary>
public class NestedCanvasTests
{
    // A view as the layouts build it: parts are parented keeping their world placement, as `Transform.Parent =` does.
    static readonly Template View = new(
        "view",
        static root =>
        {
            RectTransform.Of(root).Stretch();
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasScaler>();
            var column = new SceneObject(root.World, "column");
            column.Transform.Parent = root.Transform;
            RectTransform.Of(column).Stretch();
            var corner = new SceneObject(root.World, "corner");
            corner.Transform.Parent = column.Transform;
            var rt = RectTransform.Of(corner);
            rt.SizeDelta = new Vector2(100, 50);
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.One;
            rt.AnchoredPosition = new Vector2(-10, -10);
            corner.AddComponent<Image>();
        }
    );

    [Theory]
    // screen, scale = min(w / 1280, h / 800)
    [InlineData(1024, 768, 0.8f)]
    [InlineData(1280, 800, 1f)]
    [InlineData(2560, 1080, 1.35f)]
    public void AViewUnderTheScaledInterfaceLaysOutOnTheScreen(float w, float h, float scale)
    {
        var f = new UiFixture(w, h);
        f.Frame(); // the root canvas takes its scale before the view is made, as the interface does at start-up
        var layer = f.Element("layer", Vector2.Zero);
        layer.Stretch();
        var view = View.Instantiate(f.World, layer.Transform);
        f.Frame();

        var canvas = view.GetComponent<Canvas>()!;
        Assert.False(canvas.IsRootCanvas);
        Assert.Equal(scale, canvas.ScaleFactor, 4); // screen points map into the view as into its root
        var corner = RectTransform.Of(view.Transform.FindDeep("corner")!.SceneObject);
        Assert.Equal(scale, corner.Transform.LossyScale.X, 4);
        var c = corner.GetWorldCorners();
        Assert.Equal(w - 10 * scale, c[2].X, 2);
        Assert.Equal(h - 10 * scale, c[2].Y, 2);
        Assert.Equal(w - 110 * scale, c[0].X, 2);
        Assert.Equal(h - 60 * scale, c[0].Y, 2);
    }
}
