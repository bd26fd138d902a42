/*
 * Checks what images and other graphics put in the draw list, with no renderer involved. The tests
 * set up elements in a UiFixture, run a frame and then read vertices, indices or batches. Shape is
 * checked by the summed area of the triangles or by exact corner positions, shading by the order
 * and kind of the batches. The second class covers materials, which split batches and can change
 * values without a mesh being rebuilt.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>Screen area the draw list covers, in square pixels.</summary>
    static float DrawnArea(UiDrawList list)
    {
        float area = 0;
        var v = list.Vertices;
        var idx = list.Indices;
        // Three indices make one triangle. Areas are simply added, so overlapping triangles would
        // count twice; an empty list gives 0.
        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector2 a = v[idx[i]].Position,
                b = v[idx[i + 1]].Position,
                c = v[idx[i + 2]].Position;
            // Half the cross product of two edges is the triangle's area, and Abs makes the
            // winding irrelevant.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    [Theory]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 1f, 1f)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 0.3f, 0.3f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, 0.55f, 0.55f)]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0.75f, 0.75f)] // by angle: whole quadrants and octants are exact shares
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0.125f, 0.125f)]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0f, 0f)]
    [InlineData(ImageType.Sliced, FillMethod.Horizontal, 1f, 1f)]
    public void ImagesCoverTheShareOfTheirRectangleTheyShould(
        ImageType type,
        FillMethod method,
        float amount,
        float share
    )
    {
        var f = new UiFixture();
        var image = f.Image("i", new Vector2(200, 200));
        // Borders of 8 matter to the sliced case, whose nine parts together must still fill the
        // whole rectangle.
        image.Sprite = Sprite.Create(new Texture2D(32, 32), new Vector4(8, 8, 8, 8));
        image.Type = type;
        image.FillMethod = method;
        image.FillAmount = amount;
        f.Frame();
        // One unit is one pixel at the fixture's default size, so a fill of 0.3 must give 12000 of
        // the 40000 square pixels.
        Assert.Equal(200 * 200 * share, DrawnArea(f.Ui.DrawList), 0);
    }

    [Fact]
    public void SlicedCornersKeepTheirSizeAndEdgesStretch()
    {
        var f = new UiFixture();
        var image = f.Image("frame", new Vector2(300, 100));
        // The border is 8 wide at the sides and 4 high at the top and bottom, so a mix-up of the
        // two axes would show.
        image.Sprite = Sprite.Create(new Texture2D(32, 32), new Vector4(8, 4, 8, 4));
        image.Type = ImageType.Sliced;
        image.FillCenter = false;
        f.Frame();
        var v = f.Ui.DrawList.Vertices;
        Assert.Equal(8 * 4, v.Length); // nine parts less the centre
        // The first quad is the lower-left corner: 8 x 4 units from the rectangle's corner at (490, 350).
        Assert.Equal(new Vector2(490, 350), v[0].Position);
        // Vertex 2 is the corner diagonally opposite vertex 0.
        Assert.Equal(new Vector2(498, 354), v[2].Position);
        // The hole is 284 x 92, which leaves 30000 - 26128 = 3872 for the frame.
        Assert.Equal(300 * 100 - (300 - 16) * (100 - 8), DrawnArea(f.Ui.DrawList), 1);
    }

    [Fact]
    public void PreservedAspectCentresThePicture()
    {
        var f = new UiFixture();
        var image = f.Image("icon", new Vector2(200, 100));
        image.Sprite = Sprite.Create(new Texture2D(64, 64));
        image.PreserveAspect = true;
        f.Frame();
        var r = image.DrawnRect();
        // A square picture in 200 x 100 is limited by the height: 100 x 100, with 50 left free on
        // either side. The rectangle is relative to the element's centre.
        Assert.Equal(new RectangleF(-50, -50, 100, 100), r);
    }

    [Fact]
    public void GreyAndBlurReachTheRendererAsTheirOwnShading()
    {
        var f = new UiFixture();
        var plain = f.Element("plain", new Vector2(50, 50), new Vector2(-100, 0)).SceneObject.AddComponent<Image>();
        f.Element("blur", new Vector2(50, 50)).SceneObject.AddComponent<BlurImage>();
        var locked = f.Element("locked", new Vector2(50, 50), new Vector2(100, 0)).SceneObject.AddComponent<Image>();
        locked.Grey = true;
        f.Frame();
        // A local function, so that the batches are read again after the second frame.
        UiShading[] Shadings() => f.Ui.DrawList.Batches.Select(b => b.Shading).ToArray();
        Assert.Equal([UiShading.Normal, UiShading.Blur, UiShading.Grey], Shadings()); // sibling order is draw order

        // Swapping which image is grey shows that the shading follows the property on a graphic
        // that was already drawn, and that the order stays.
        locked.Grey = false;
        plain.Grey = true;
        f.Frame();
        Assert.Equal([UiShading.Grey, UiShading.Blur, UiShading.Normal], Shadings());
    }

    [Fact]
    public void LineAndParticlesDrawQuadsAndTheSameSeedGivesTheSameParticles()
    {
        var f = new UiFixture();
        var line = f.Element("line", new Vector2(10, 10)).SceneObject.AddComponent<UiLine>();
        line.SetPoints([new(0, 0), new(100, 0)]);
        line.Width = 4;
        f.Frame();
        // 100 long and 4 wide.
        Assert.Equal(400, DrawnArea(f.Ui.DrawList), 1);

        // Makes a separate fixture per run, so two runs share nothing but the seed.
        float[] Run(uint seed)
        {
            var g = new UiFixture();
            var p = g.Element("sparks", new Vector2(10, 10)).SceneObject.AddComponent<UiParticles>();
            p.Seed(seed);
            // With playing off, only the explicit Step moves the particles and frame time cannot
            // make two runs differ.
            p.Playing = false;
            p.Burst(10);
            p.Step(0.25f);
            g.Ui.Run();
            // X + Y folds a position into one number, which is enough to compare runs.
            return g.Ui.DrawList.Vertices.ToArray().Select(v => v.Position.X + v.Position.Y).ToArray();
        }
        // Ten particles with four vertices apiece.
        Assert.Equal(40, Run(7).Length);
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }
}

public class UiMaterialTests
{
    [Fact]
    public void A_graphics_material_shades_its_own_batch_and_a_value_change_needs_no_rebuild()
    {
        var f = new UiFixture();
        // One texture for all three images, so the material is the only thing that can split them
        // into batches.
        var texture = new Texture2D(8, 8);
        var plain = f.Image("plain", new Vector2(100, 100));
        plain.Sprite = Sprite.Create(texture);
        var lit = f.Image("lit", new Vector2(100, 100));
        lit.Sprite = Sprite.Create(texture);
        var after = f.Image("after", new Vector2(100, 100));
        after.Sprite = Sprite.Create(texture);
        var rays = new Material(Material.InterfaceRays);
        lit.Material = rays;
        f.Frame();

        var batches = f.Ui.DrawList.Batches;
        Assert.Equal(3, batches.Count); // same texture, but the material splits the run
        Assert.Equal([UiShading.Normal, UiShading.Material, UiShading.Normal], batches.Select(b => b.Shading));
        Assert.Same(rays, batches[1].Material);
        Assert.Null(batches[0].Material);

        // The counter belongs to the Graphic type and includes earlier builds, so the test
        // compares it with a reading taken just before.
        long builds = Graphic.MeshBuilds;
        // The value lives in the material, which the batch refers to, so the vertices stay valid.
        rays.SetFloat("_timeControl", 2.5f);
        f.Frame();
        Assert.Equal(builds, Graphic.MeshBuilds);

        lit.Material = null;
        f.Frame();
        // Without the material the three images fall back into one batch, which shows that it
        // alone caused the split.
        Assert.Single(f.Ui.DrawList.Batches);
    }
}
