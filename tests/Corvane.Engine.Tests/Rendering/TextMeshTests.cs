using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.Rendering;

public class TextMeshTests
{
    static TextMesh Words(RenderTestWorld w, string text, Vector3 at)
    {
        var o = new SceneObject(w.World, "Sign");
        o.Transform.Position = at;
        var t = o.AddComponent<TextMesh>();
        t.Text = text;
        return t;
    }

    [Fact]
    public void AWordIsAMeshOfItsGlyphsDrawnWithTheSceneAndHiddenByWhatStandsBeforeIt()
    {
        var w = new RenderTestWorld();
        var sign = Words(w, "NO EXIT", new Vector3(0, 0, 10));
        sign.CharacterSize = 0.5f;
        w.Frame();

        // Six letters, no quad for the space; one em is half a metre, the block centred on the object.
        Assert.Equal(6, sign.GlyphCount);
        Assert.Equal(24, sign.Mesh.VertexCount);
        var bounds = sign.Mesh.Bounds;
        Assert.InRange(bounds.Size.X, 1.2f, 3);
        Assert.InRange(bounds.Size.Y, 0.2f, 0.5f);
        Assert.InRange(bounds.Center.X, -0.15f, 0.15f);
        Assert.Equal(0, bounds.Size.Z, 4);
        foreach (var n in sign.Mesh.Normals!)
            Assert.Equal(-Vector3.UnitZ, n); // turned to whoever reads it, looking along +Z

        // It is an item of the scene's own draw list, a mesh with the glyph atlas as its base map, drawn after the
        // opaque scene and depth-tested against it, not an overlay on the interface.
        var item = Assert.Single(w.Rendering.Views[0].Items.ToArray(), i => i.Renderer.SceneObject == sign.SceneObject);
        Assert.Equal(RendererKind.Mesh, item.Kind);
        Assert.True(item.Material.IsTransparent);
        Assert.Contains(item.Material.MainTexture, TextMesh.Atlas.Pages);
        Assert.False(item.Material.DoubleSided);
    }

    [Fact]
    public void TheAnchorPlacesTheBlockAndALongTextShrinksToTheWidthItMayTake()
    {
        var w = new RenderTestWorld();
        var sign = Words(w, "SAFE\nHOUSE", Vector3.Zero);
        sign.Anchor = UiAlignment.LowerLeft;
        var b = sign.Mesh.Bounds;
        Assert.InRange(b.Min.X, 0, 0.05f);
        Assert.InRange(b.Min.Y, 0, 0.1f);
        float twoLines = sign.Size.Y;

        sign.Anchor = UiAlignment.UpperRight;
        b = sign.Mesh.Bounds;
        Assert.InRange(b.Max.X, -0.05f, 0.001f);
        Assert.InRange(b.Max.Y, -0.1f, 0.001f);

        sign.Text = "SAFEHOUSE";
        Assert.True(sign.Size.Y < twoLines * 0.6f);
        float wide = sign.Size.X;
        sign.MaxWidth = wide / 2;
        Assert.Equal(wide / 2, sign.Size.X, 3);
        Assert.True(sign.Mesh.Bounds.Size.X <= wide / 2 + 1e-4f); // the ink too, where a glyph overhangs
        sign.MaxWidth = wide * 2; // room to spare: no growing
        Assert.Equal(wide, sign.Size.X, 3);
    }

    [Theory]
    [InlineData("УБЕЖИЩЕ")]
    [InlineData("เซฟเฮาส์")]
    [InlineData("セーフハウス")]
    [InlineData("안전가옥")]
    public void EveryScriptDrawsFromAnInstalledFont(string word)
    {
        var w = new RenderTestWorld();
        var sign = Words(w, word, Vector3.Zero);
        Assert.True(sign.GlyphCount >= 4, $"{sign.GlyphCount} glyphs of {word}");
        foreach (var uv in sign.Mesh.Uv!)
            Assert.True(uv.X >= 0 && uv.X <= 1 && uv.Y >= 0 && uv.Y <= 1);
        Assert.True(sign.Size.X > 0.5f);
    }

    [Fact]
    public void ACopyBuildsAMeshOfItsOwn()
    {
        var w = new RenderTestWorld();
        var sign = Words(w, "DEPOT", Vector3.Zero);
        var copy = w.World.Instantiate(sign.SceneObject).GetComponent<TextMesh>()!;
        copy.Text = "YARD";
        Assert.Equal(5, sign.GlyphCount);
        Assert.Equal(20, sign.Mesh.VertexCount);
        Assert.Equal(4, copy.GlyphCount);
        Assert.NotSame(sign.Mesh, copy.Mesh);
        Assert.Same(copy.Mesh, copy.SceneObject.GetComponent<MeshFilter>()!.Mesh);
    }
}
