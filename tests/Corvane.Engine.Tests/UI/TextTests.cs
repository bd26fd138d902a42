/*
 * Checks text layout, text drawing and the glyph atlas by building elements and reading back what
 * they produce. The text tests create a UiFixture, add a Text through MakeText, set its
 * properties, and run a Frame where the result depends on layout or on the draw list. A fixture
 * brings its own world and canvas, and the tests that read vertices put a single text on it, so
 * the vertices they see belong to that text. The atlas tests need no fixture: they ask a UiAtlas
 * for glyphs directly and examine pages, pixel rows and ink.
 */
using System.Numerics;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Fonts;

namespace Corvane.Engine.Tests.UI;

public class TextTests
{
    static Text MakeText(UiFixture f, string value, Vector2 size)
    {
        var text = f.Element("text", size).SceneObject.AddComponent<Text>();
        text.Value = value;
        return text;
    }

    /// <summary>
    /// PreferredWidth above 200 in a box 200 wide shows that it measures the text unwrapped, not
    /// the widest wrapped line. Switching to Overflow puts the same string on one line, so the
    /// earlier breaks came from the width and not from the text.
    /// </summary>
    [Fact]
    public void LongTextWrapsAtSpacesWithinTheWidth()
    {
        var f = new UiFixture();
        var text = MakeText(f, "The quick brown fox jumps over the lazy dog again and again", new Vector2(200, 400));
        text.FontSize = 20;
        f.Frame();
        Assert.True(text.LineCount >= 3, $"{text.LineCount} lines");
        Assert.True(text.PreferredWidth > 200);
        text.HorizontalWrap = HorizontalWrap.Overflow;
        f.Frame();
        Assert.Equal(1, text.LineCount);
    }

    [Fact]
    public void AutoSizeShrinksToFitAndTruncateDropsLinesThatDoNotFit()
    {
        var f = new UiFixture();
        var shortText = MakeText(f, "OK", new Vector2(300, 60));
        shortText.AutoSize = true;
        shortText.MinSize = 8;
        shortText.MaxSize = 40;
        var longText = MakeText(
            f,
            "A considerably longer sentence that cannot fit at the largest size",
            new Vector2(300, 60)
        );
        longText.AutoSize = true;
        longText.MinSize = 8;
        longText.MaxSize = 40;
        f.Frame();
        // The short text has room to spare and stops at MaxSize, while the long one must end below
        // 40 but not under MinSize. Both boxes are 300 by 60, so the difference comes from the
        // words alone.
        Assert.Equal(40, shortText.UsedFontSize);
        Assert.InRange(longText.UsedFontSize, 8, 39);
        Assert.True(longText.PreferredHeightFor(300) > 0);

        var clipped = MakeText(f, "one\ntwo\nthree\nfour", new Vector2(300, 60));
        clipped.FontSize = 20;
        clipped.VerticalOverflow = VerticalOverflow.Truncate;
        f.Frame();
        // LineCount still reports all four lines after truncation; VisibleLineCount holds those
        // that fit. A third line in a height of 60 would need lines no taller than 20, the font
        // size itself. The range leaves room for the line height of whichever font is found.
        Assert.Equal(4, clipped.LineCount);
        Assert.InRange(clipped.VisibleLineCount, 1, 2);
    }

    [Fact]
    public void EllipsisEndsACutTextOnWholeWordsAndGivesItBackWhenThereIsRoom()
    {
        var f = new UiFixture();
        const string words = "Survivor, the alley is yours to hold. Take these supplies and keep the dead out.";
        var cut = MakeText(f, words, new Vector2(220, 30));
        cut.FontSize = 20;
        cut.VerticalOverflow = VerticalOverflow.Ellipsis;
        f.Frame();
        // One line of whole words from the start, then the mark; the text itself is kept.
        Assert.Equal(1, cut.LineCount);
        Assert.EndsWith("…", cut.PlainText);
        // The mark is a single character, so dropping the last one leaves just the words that were
        // kept.
        string kept = cut.PlainText[..^1];
        Assert.StartsWith(kept, words);
        // The character that follows the kept part in the source must be a separator. If the cut
        // fell inside a word, a letter would stand here.
        Assert.True(words[kept.Length] is ' ' or ',' or '.', $"cut inside a word: '{cut.PlainText}'");
        Assert.Equal(words, cut.Value);
        // The mark counts towards the width, so words have to be given up until both fit in 220.
        // The extra 0.01 allows for float rounding.
        Assert.True(cut.PreferredWidth <= 220.01f, $"{cut.PreferredWidth} wide");

        // Room for all of it: the whole text again, with no mark.
        RectTransform.Of(cut.SceneObject).SizeDelta = new Vector2(2000, 30);
        f.Frame();
        Assert.Equal(words, cut.PlainText);

        // A text that fits is never marked.
        var fits = MakeText(f, "Claim", new Vector2(220, 30));
        fits.FontSize = 20;
        fits.VerticalOverflow = VerticalOverflow.Ellipsis;
        f.Frame();
        Assert.Equal("Claim", fits.PlainText);
    }

    [Fact]
    public void AShadowIsDrawnUnderTheGlyphsAndFollowsTheWords()
    {
        var f = new UiFixture();
        var text = MakeText(f, "0", new Vector2(300, 60));
        text.FontSize = 30;
        f.Frame();
        // Vertex count of one glyph without a shadow, used below as the least that the longer text
        // has to exceed.
        int plain = f.Ui.DrawList.VertexCount;

        text.ShadowColor = new Vector4(0, 0, 0, 0.5f);
        text.ShadowOffset = new Vector2(2, -3);
        text.Value = "1,200";
        f.Frame();
        var v = f.Ui.DrawList.Vertices;
        // Half of the vertices, not a count of glyphs: the first half is the shadow and the second
        // half the text, in the same order. Vertex i therefore pairs with vertex glyphs + i.
        int glyphs = v.Length / 2;
        Assert.True(glyphs > plain, "the new words are drawn, shadow and all");
        // The shadow's quads come first (drawn under), one for each glyph, in its own colour and moved by its offset.
        for (int i = 0; i < glyphs; i++)
        {
            // Rgba keeps red in the lowest byte and alpha in the highest. The mask drops alpha to
            // compare the colour, and the shift by 24 leaves alpha alone. An alpha of 0.5 is 127.5
            // out of 255, so 127 and 128 are both accepted.
            Assert.Equal(0u, v[i].Rgba & 0xFFFFFF);
            Assert.InRange(v[i].Rgba >> 24, 127u, 128u);
            Assert.NotEqual(0u, v[glyphs + i].Rgba & 0xFFFFFF);
            Assert.Equal(2f, v[i].Position.X - v[glyphs + i].Position.X, 2);
            // The absolute value makes the check independent of whether y grows up or down in the
            // draw list; the offset was -3.
            Assert.Equal(3f, MathF.Abs(v[i].Position.Y - v[glyphs + i].Position.Y), 2);
        }

        // A fully transparent shadow adds no quads, so the count falls to exactly the half that
        // belonged to the text.
        text.ShadowColor = Vector4.Zero;
        f.Frame();
        Assert.Equal(glyphs, f.Ui.DrawList.VertexCount);
    }

    [Theory]
    [InlineData("Привет, мир")]
    [InlineData("สวัสดีชาวโลก")]
    [InlineData("こんにちは世界")]
    [InlineData("안녕하세요")]
    public void EveryScriptDrawsInkFromASystemFont(string sample)
    {
        var f = new UiFixture();
        var text = MakeText(f, sample, new Vector2(600, 100));
        text.FontSize = 32;
        f.Frame();
        var glyphs = new List<UiAtlas.Glyph>();
        text.GetDrawnGlyphs(glyphs);
        // The first sample contains a space, which has no ink. The list must therefore leave out
        // blank glyphs, or the ink check in the loop would fail on it.
        Assert.NotEmpty(glyphs);
        foreach (var g in glyphs)
            Assert.True(
                UiAtlas.InkOf(g) > 0,
                $"glyph {glyphs.IndexOf(g)} of {glyphs.Count} has no ink; size {g.Size} uv {g.UvMin} {g.UvMax}"
            );
        var faces = new List<FontFace>();
        text.GetFaces(faces);
        // Every letter is drawn by a face that has it, not by a missing-character box.
        foreach (var rune in sample.EnumerateRunes())
            if (char.IsLetter(sample, sample.IndexOf(rune.ToString(), StringComparison.Ordinal)))
                Assert.True(
                    faces.Exists(x => x.HasCharacter(rune.Value)),
                    $"no face for U+{rune.Value:X4} among {string.Join(", ", faces)}"
                );
    }

    [Fact]
    public void FallbackFacesAreChosenPerCharacter()
    {
        var f = new UiFixture();
        var text = MakeText(f, "Hi สวัสดี 日本", new Vector2(800, 100));
        f.Frame();
        var faces = new List<FontFace>();
        text.GetFaces(faces);
        // Latin, Thai and Japanese in one string need at least three faces here, which shows that
        // the choice is not made once for the whole text.
        Assert.True(faces.Count >= 3, string.Join(", ", faces));
        Assert.Contains(faces, x => x.HasCharacter('ส'));
        Assert.Contains(faces, x => x.HasCharacter('日'));
    }

    [Fact]
    public void RichTextColoursWordsAndReportsTheLinkUnderThePointer()
    {
        var f = new UiFixture();
        var text = MakeText(f, "Read <color=#FF0000>the</color> <link=terms><b>terms</b></link>", new Vector2(600, 60));
        text.FontSize = 30;
        text.Alignment = UiAlignment.MiddleLeft;
        f.Frame();
        Assert.Equal("Read the terms", text.PlainText);
        var verts = f.Ui.DrawList.Vertices;
        // Tag colours are written red first, but the packed value has red in its lowest byte:
        // #FF0000 at full alpha becomes 0xFF0000FF. The white vertices are the untagged words.
        Assert.Contains(verts.ToArray(), v => v.Rgba == 0xFF0000FF);
        Assert.Contains(verts.ToArray(), v => v.Rgba == 0xFFFFFFFF);

        // "terms" is the last word: probe near the right end of the drawn text, then at the start.
        var r = text.RectTransform.Rect;
        float width = text.PreferredWidth;
        f.Frame();
        // The middle of the rectangle's left edge, where MiddleLeft alignment starts the line.
        // Layout widths are added to screen positions as they are, which relies on one canvas unit
        // being one pixel.
        var screenLeft = UiSystem.ScreenCenter(text.RectTransform)!.Value - new Vector2(r.Width / 2, 0);
        Assert.Equal("terms", text.FindLink(screenLeft + new Vector2(width - 10, 0)));
        Assert.Null(text.FindLink(screenLeft + new Vector2(10, 0)));
    }

    [Fact]
    public void UnknownTagsStayAsText()
    {
        var f = new UiFixture();
        var text = MakeText(f, "a <wave>b</wave> 3 < 4", new Vector2(600, 60));
        // No frame has run yet, so PlainText must be up to date as soon as Value is set. With
        // RichText off, even a known tag such as b is kept as text.
        Assert.Equal("a <wave>b</wave> 3 < 4", text.PlainText);
        text.RichText = false;
        text.Value = "<b>x</b>";
        Assert.Equal("<b>x</b>", text.PlainText);
    }
}

public class AtlasTests
{
    [Fact]
    public void AFullPageOpensAnotherAndGlyphsAreDrawnOnce()
    {
        var atlas = new UiAtlas(128);
        var face = FontLibrary.Primary(UiTheme.Body, false, false);
        var first = atlas.GetGlyph(face, face.GlyphFor('A'), 40);
        Assert.Equal(first, atlas.GetGlyph(face, face.GlyphFor('A'), 40));
        for (char c = 'B'; c <= 'Z'; c++)
            atlas.GetGlyph(face, face.GlyphFor(c), 40);
        Assert.True(atlas.Pages.Count > 1, $"{atlas.Pages.Count} pages");
        // The second request for A must not add a glyph, so A to Z gives 26 and not 27. The ink of
        // the first glyph is read after new pages were opened, to show that its pixels survived.
        Assert.Equal(26, atlas.GlyphCount);
        Assert.True(UiAtlas.InkOf(first) > 50);
        Assert.True(UiAtlas.InkOf(atlas.GetGlyph(face, face.GlyphFor('Z'), 40)) > 50);
    }

    [Fact]
    public void ALentBandPacksSpritesOnTheFirstPageBetweenTheGlyphsAndSendsOnlyItsRows()
    {
        var atlas = new UiAtlas(256);
        var face = FontLibrary.Primary(UiTheme.Body, false, false);
        var above = atlas.GetGlyph(face, face.GlyphFor('A'), 30);
        var page = atlas.Pages[0];
        page.TakeChangedRows(); // as the renderer does on the first upload

        var sprites = atlas.LendSprites("kit", 64)!;
        var a = sprites.Add("a", 200, 20, c => c.Clear(SkiaSharp.SKColors.White));
        // Widths 200 and 100 add up to more than the page's 256, so b can't stand beside a and
        // starts a new shelf.
        var b = sprites.Add("b", 100, 20, c => c.Clear(SkiaSharp.SKColors.White)); // a second shelf
        // Taken before the next glyph is drawn; otherwise that glyph's rows would join the range
        // and the exact comparison with the sprites' rows would fail.
        var (row, rows) = page.TakeChangedRows();
        var below = atlas.GetGlyph(face, face.GlyphFor('B'), 30);

        Assert.Same(page, a.Texture);
        Assert.Same(page, below.Page);
        float aboveBottom = above.UvMin.Y * 256, // v grows downwards: UvMin.Y is the glyph's bottom row
            belowTop = below.UvMax.Y * 256;
        Assert.True(a.PixelRect.Y > aboveBottom + 1, $"sprite at {a.PixelRect.Y}, glyph ends at {aboveBottom}");
        Assert.True(b.PixelRect.Y >= (a.PixelRect.Y + a.PixelRect.Height), "the second shelf lies under the first");
        Assert.True(
            belowTop > (b.PixelRect.Y + b.PixelRect.Height) + 1,
            $"glyph at {belowTop}, sprites end at {(b.PixelRect.Y + b.PixelRect.Height)}"
        );
        // The band is 64 rows high from its first sprite; the 3 extra rows allow for padding
        // around the next glyph.
        Assert.True(belowTop <= a.PixelRect.Y + 64 + 3, "the glyphs go on right under the band");
        Assert.Equal((a.PixelRect.Y, (b.PixelRect.Y + b.PixelRect.Height)), ((float)row, (float)(row + rows)));
        // The band is full: the next sprite goes on a page of the atlas's own, and finding it still works.
        var c = sprites.Add("c", 100, 40, _ => { });
        Assert.NotSame(page, c.Texture);
        Assert.Same(c, sprites.Find("c"));
        Assert.Equal(page.Width, c.Texture.Width);
        Assert.Null(atlas.LendSprites("more", 512)); // no such room left on the page
    }

    [Fact]
    public void AGlyphTallerThanAnyBeforeIsDrawnAndSmallerOnesStillAre()
    {
        // The first glyphs fit the drawing scratch; a large title's letter needs a bigger one, then small text goes on.
        var atlas = new UiAtlas();
        var face = FontLibrary.Primary(UiTheme.Body, false, false);
        var small = atlas.GetGlyph(face, face.GlyphFor('A'), 20);
        var large = atlas.GetGlyph(face, face.GlyphFor('W'), 160);
        var after = atlas.GetGlyph(face, face.GlyphFor('B'), 20);
        Assert.True(large.Size.Y > 64, $"the large glyph is {large.Size} pixels");
        // Eight times the font size covers roughly 64 times the area, so a factor of 20 leaves a
        // wide margin for the different letter shapes.
        Assert.True(
            UiAtlas.InkOf(large) > 20 * UiAtlas.InkOf(small),
            $"{UiAtlas.InkOf(large)} vs {UiAtlas.InkOf(small)}"
        );
        Assert.True(UiAtlas.InkOf(after) > 50);
    }
}

public class TextFadeTests
{
    [Fact]
    public void FadingTextRedrawsWithoutRebuildingAndRecolouringRebuilds()
    {
        var f = new UiFixture();
        var text = f.Element("t", new Vector2(400, 50)).SceneObject.AddComponent<Text>();
        text.Value = "Wave <color=#FF0000>3</color> <color=white>!</color>";
        f.Frame();
        // The counter is static and keeps growing, so the test compares with its value from here
        // instead of a fixed number.
        long builds = Graphic.MeshBuilds;
        text.Color = new Vector4(1, 1, 1, 0.5f);
        f.Frame();
        Assert.Equal(builds, Graphic.MeshBuilds);
        var verts = f.Ui.DrawList.Vertices.ToArray();
        Assert.All(verts, v => Assert.Equal(128u, v.Rgba >> 24));
        Assert.Contains(verts, v => (v.Rgba & 0xFFFFFF) == 0x0000FF); // the tag's red keeps its hue

        text.Color = new Vector4(0, 1, 0, 0.5f);
        f.Frame();
        Assert.Equal(builds + 1, Graphic.MeshBuilds);
        // 0x80 is 128, or 0.5 of 255. Applying the alpha twice would give 0.25, about 64, and the
        // match would fail.
        Assert.Contains(f.Ui.DrawList.Vertices.ToArray(), v => v.Rgba == 0x8000FF00u); // green, alpha applied once
        Assert.Contains(f.Ui.DrawList.Vertices.ToArray(), v => v.Rgba == 0x80FFFFFFu); // a white tag stays white
    }
}
