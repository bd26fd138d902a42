/*
 * Measures the size at which a raw image is drawn, with and without its aspect kept, from the
 * bounds of the vertices in the draw list.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.UI;

public class RawImageAspectTests
{
    /// <summary>
    /// Takes the bounding box of every vertex in the list, so the result is the picture's size only
    /// while nothing else is drawn.
    /// </summary>
    static (float Width, float Height) Drawn(UiFixture f)
    {
        var v = f.Ui.DrawList.Vertices;
        float minX = float.MaxValue,
            maxX = float.MinValue,
            minY = float.MaxValue,
            maxY = float.MinValue;
        foreach (var p in v)
        {
            minX = MathF.Min(minX, p.Position.X);
            maxX = MathF.Max(maxX, p.Position.X);
            minY = MathF.Min(minY, p.Position.Y);
            maxY = MathF.Max(maxY, p.Position.Y);
        }
        return (maxX - minX, maxY - minY);
    }

    // A tall picture in a wide slot: stretched by default; kept at its own shape, full height and centred, on request.
    [Fact]
    public void ARawImageKeepsThePicturesShapeWhenAsked()
    {
        var f = new UiFixture();
        var raw = f.Element("picture", new Vector2(600, 220)).SceneObject.AddComponent<RawImage>();
        raw.RenderTarget = new RenderTarget(480, 660, "stand");
        f.Frame();
        var (w, h) = Drawn(f);
        Assert.Equal(600, w, 0.5f);
        Assert.Equal(220, h, 0.5f);

        raw.PreserveAspect = true;
        f.Frame();
        (w, h) = Drawn(f);
        Assert.Equal(220, h, 0.5f);
        // Height limits the fit: 220 / 660 is a third, so the width is 480 / 3 = 160 of the 600
        // available.
        Assert.Equal(220 * 480f / 660, w, 0.5f);
    }
}
