/*
 * Checks the two halves of drawing text from glyph ids: turning numbers and strings into ids, and
 * laying those ids out. NewHPController fills a buffer and reports a start and end index, the same
 * kind of range that both Setup methods take. The sprite row is read back through the positions
 * and enabled state of its renderers, while the atlas text is read straight from its mesh.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Display;

namespace Corvane.Game.Tests.WorldDisplays;

public class GlyphTests
{
    static string Glyphs(int[] buffer, int start, int end) => string.Join(" ", buffer[start..end]);

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "9 9 9")]
    [InlineData(1000, "1 11 0 13")]
    [InlineData(1234, "1 11 2 13")]
    [InlineData(9999, "9 11 9 13")]
    [InlineData(10500, "1 0 13")]
    [InlineData(1234567, "1 11 2 3 4 13")]
    [InlineData(2147483647, "2 11 1 4 7 11 4 8 3 13")]
    public void WholeNumbersGroupByThreesAndCountThousandsWithK(long n, string expected)
    {
        // The digits sit at the right end of the buffer, so end stays at 10 while start moves left
        // with each glyph. 1234 becomes four glyphs and start is 6. From 1000 on, the rest is cut
        // off and not rounded: 9999 keeps 9 and one decimal 9, and 10500 loses its 500 altogether.
        var buffer = NewHPController.UpdateStringArray(n, out int start, out int end);
        Assert.Equal(10, end);
        Assert.Equal(expected, Glyphs(buffer, start, end));
    }

    [Fact]
    public void TextIsReadFromTheRightAndSkipsCharactersWithoutAGlyph()
    {
        // The map is filled through a static call and must hold the characters before text is
        // converted. "x" is left out on purpose, so "1,2x2" gives four glyphs from five
        // characters.
        NewHPController.FillCharacterMap([
            new MappingCharAndIndex("1", 1),
            new MappingCharAndIndex("2", 2),
            new MappingCharAndIndex(",", 11),
        ]);
        var buffer = NewHPController.UpdateStringArray("1,2x2", out int start, out int end);
        Assert.Equal("1 11 2 2", Glyphs(buffer, start, end));
        // more than ten glyphs: the leftmost drop
        buffer = NewHPController.UpdateStringArray("121212121212", out start, out end);
        Assert.Equal(0, start);
        Assert.Equal("1 2 1 2 1 2 1 2 1 2", Glyphs(buffer, start, end));
    }

    /// <summary>
    /// Builds a row with the given number of child renderers and one sprite per width. Each sprite
    /// is 40 + w high, so sprites of different widths also differ in height, which the check of the
    /// bottom alignment relies on.
    /// </summary>
    static BitmapFontSequenceSpriteRenderer Row(int renderers, params int[] widths)
    {
        var world = new World();
        world.MakeCurrent();
        var root = new SceneObject(world, "Row");
        for (int i = 0; i < renderers; i++)
            new SceneObject(world, "Glyph" + i).Transform.SetParent(root.Transform, false);
        foreach (var child in root.Transform.Children)
            child.SceneObject.AddComponent<SpriteRenderer>().Enabled = false; // as the templates build them
        var row = root.AddComponent<BitmapFontSequenceSpriteRenderer>();
        var texture = new Texture2D(128, 64);
        row.sprites = [.. widths.Select(w => new Sprite(texture, new RectangleF(0, 0, w, 40 + w)))];
        return row;
    }

    [Fact]
    public void GlyphsLieSideBySideWithTheirSpacingAndAlignment()
    {
        var row = Row(5, 30, 20);
        row.spriteSpacing = 10;
        int[] ids = [0, 1, 0];
        row.Setup(ids, 0, 3);
        // At 0.01 units a pixel the glyphs span 0 to 30, 40 to 60 and 70 to 100, so their centres
        // are 15, 50 and 85. The whole run is 100 pixels, one unit, which is how far right
        // alignment moves it back.
        Assert.Equal([0.15f, 0.50f, 0.85f], Xs(row, 3), new Tolerance());
        row.hAlign = BitmapFontHAlign.RIGHT;
        row.Setup(ids, 0, 3);
        Assert.Equal([-0.85f, -0.50f, -0.15f], Xs(row, 3), new Tolerance());
        // bottom alignment keeps every glyph on the line whatever its height
        Assert.All(Enumerable.Range(0, 3), k => Assert.Equal(0, row.Renderer(k).Transform.LocalPosition.Y));
        Assert.False(row.Renderer(3).Enabled);
    }

    [Fact]
    public void ARowDrawsWhatItHasRoomForAndNothingForAnEmptyRangeOrAnUnknownGlyph()
    {
        var row = Row(5, 30);
        int[] ids = [0, 0, 0, 0, 0, 0, 0];
        // Seven ids meet five renderers: the first five are drawn and the other two are dropped
        // without an error.
        row.Setup(ids, 0, 7);
        Assert.All(Enumerable.Range(0, 5), k => Assert.True(row.Renderer(k).Enabled));
        // Equal start and end make an empty range, which must also switch off what the call before
        // left on.
        row.Setup(ids, 3, 3);
        Assert.All(Enumerable.Range(0, 5), k => Assert.False(row.Renderer(k).Enabled));
        // The row has one sprite, so only id 0 can be drawn and 7 lies outside the list.
        int[] unknown = [0, 7, 0];
        row.Setup(unknown, 0, 3);
        Assert.False(row.Renderer(1).Enabled);
        Assert.Equal(0.45f, row.Renderer(2).Transform.LocalPosition.X, 4); // the unknown glyph takes no width
    }

    static float[] Xs(BitmapFontSequenceSpriteRenderer row, int n) =>
        [.. Enumerable.Range(0, n).Select(k => row.Renderer(k).Transform.LocalPosition.X)];

    sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// A constant hash keeps the rule that equal values have equal hashes, which no rounding of
        /// a float could promise for a tolerance.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    [Fact]
    public void AtlasTextKernsPairsSkipsUnknownIdsAndAlignsOnTheWholeRun()
    {
        var font = new BitmapFontData
        {
            lineHeight = 40,
            baseHeight = 30,
            textureW = 100,
            textureH = 50,
            characters =
            [
                new()
                {
                    id = 'A',
                    x = 0,
                    y = 0,
                    width = 10,
                    height = 20,
                    xoffset = 1,
                    yoffset = 2,
                    xadvance = 12,
                },
                new()
                {
                    id = 'V',
                    x = 10,
                    y = 0,
                    width = 10,
                    height = 20,
                    xadvance = 11,
                },
            ],
            kernings =
            [
                new()
                {
                    first = 'A',
                    second = 'V',
                    amount = -3,
                },
            ],
        };
        var text = new BitmapFontRendererHelper(null, font, true);
        int[] ids = ['A', '?', 'V'];

        text.Setup(ids, 0, ids.Length, Vector4.One, BitmapFontVAlign.TOP, BitmapFontHAlign.LEFT);
        // Each drawn glyph adds four vertices, so p[0] opens the A and p[4] the V.
        Assert.Equal(8, text.numVertices); // the unknown glyph draws nothing and keeps the pen
        var p = text.mesh.Positions;
        // The first vertex is the lower left corner: x is the offset 1, and y is minus the offset
        // 2 and the height 20.
        Assert.Equal(new Vector3(1, -22, 0), p[0]);
        Assert.Equal(new Vector3(9, -20, 0), p[4]); // 12 of advance, 3 back for the pair
        // V runs from the bottom of the texture: 1 - 20 / 50 = 0.6, and u is 10 / 100.
        Assert.Equal(new Vector2(0.1f, 0.6f), text.mesh.Uv![4]);

        // Baseline alignment raises the run by baseHeight, 30, and right alignment shifts it back
        // by its full width.
        text.Setup(ids, 0, ids.Length, Vector4.One, BitmapFontVAlign.BASELINE, BitmapFontHAlign.RIGHT);
        Assert.Equal(new Vector3(1 - 20, 30 - 22, 0), text.mesh.Positions[0]); // the run is 12 - 3 + 11 wide

        text.SetColor(new Vector4(1, 0, 0, 1));
        Assert.All(text.mesh.Colors!, c => Assert.Equal(new Vector4(1, 0, 0, 1), c));
        Assert.Equal(12, text.mesh.TriangleCount * 3);
    }
}
