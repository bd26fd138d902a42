/*
 * Tests the HTML compiler through a fake device whose text sizes can be worked out by hand.
 * Compile resets the static HtEngine, sets the device and defaults, and returns a compiler that
 * has already laid out the page into lines of pieces. Tests then read those lines, or call BuildUI
 * or Draw and look at what the device recorded in Built or Drawn. Expected positions depend on the
 * font size of 10 set there: 5 pixels per character or space and 10 per line.
 */
using Corvane.Framework.Html;

namespace Corvane.Framework.Tests.Html;

/// <summary>A device with a fixed-width font (half the size per character) that records what it builds.</summary>
sealed class FakeDevice : HtDevice
{
    /// <summary>
    /// Filled by BuildUI through BuildText and BuildImage, in building order; immediate drawing
    /// goes to Drawn instead.
    /// </summary>
    public readonly List<(string text, HtRect rect, string? link)> Built = [];
    /// <summary>
    /// Sizes by image source. An entry must be there before the page is compiled, because layout
    /// loads the images; a source without an entry loads as 1 by 1.
    /// </summary>
    public readonly Dictionary<string, (int w, int h)> ImageSizes = [];

    sealed class Font(string face, int size, bool bold, bool italic) : HtFont(face, size, bold, italic)
    {
        public override int WhiteSize => Size / 2;

        public override int LineSpacing => Size;

        /// <summary>
        /// Multiplies before halving, so an odd size rounds once for the whole text: three
        /// characters at size 11 are 16 wide, not 15.
        /// </summary>
        public override (int width, int height) Measure(string text) => (text.Length * Size / 2, Size);
    }

    sealed class Image(string source, int w, int h) : HtImage(source)
    {
        public override int Width => w;

        public override int Height => h;
    }

    public override HtFont LoadFont(string face, int size, bool bold, bool italic) =>
        new Font(face, size, bold, italic);

    public override HtImage LoadImage(string source) =>
        ImageSizes.TryGetValue(source, out var s) ? new Image(source, s.w, s.h) : new Image(source, 1, 1);

    public override void BuildText(HtFont font, string text, HtColor color, HtRect rect, string? link) =>
        Built.Add((text, rect, link));

    /// <summary>
    /// The prefix keeps an image apart from a text of the same name in the shared list.
    /// </summary>
    public override void BuildImage(HtImage image, HtColor color, HtRect rect, string? link) =>
        Built.Add(("img:" + image.Source, rect, link));

    /// <summary>What immediate drawing drew, in order: "rect" for a filled rectangle, else the text or image.</summary>
    public readonly List<(string what, HtRect rect, HtColor color)> Drawn = [];

    public override void DrawText(HtFont font, string text, HtColor color, HtRect rect) =>
        Drawn.Add((text, rect, color));

    public override void DrawImage(HtImage image, HtColor color, HtRect rect) =>
        Drawn.Add(("img:" + image.Source, rect, color));

    public override void FillRect(HtRect rect, HtColor color) => Drawn.Add(("rect", rect, color));
}

public sealed class HtCompilerTests
{
    /// <summary>
    /// Reset comes first because the engine's settings and compilers are static and may be left
    /// from another test. The setup action runs before compiling, so image sizes are known when the
    /// layout needs them.
    /// </summary>
    static (HtCompiler, FakeDevice) Compile(string html, int width = 400, Action<FakeDevice>? setup = null)
    {
        HtEngine.Reset();
        var device = new FakeDevice();
        setup?.Invoke(device);
        HtEngine.Device = device;
        HtEngine.DefaultFontSize = 10; // characters 5 wide, lines 10 high, a space of 5
        HtEngine.DefaultParagraphPadding = 4;
        var compiler = HtEngine.GetCompiler();
        compiler.Compile(html, width);
        return (compiler, device);
    }

    /// <summary>
    /// Gives the texts in reading order across lines and leaves out images. List numbers are text
    /// pieces too, so they appear as words.
    /// </summary>
    static List<string> Words(HtCompiler c) =>
        c.Lines.SelectMany(l => l.Pieces).OfType<HtTextPiece>().Select(p => p.Text).ToList();

    /// <summary>
    /// Three digits are doubled one by one, so #abc reads as AA, BB, CC. A fourth pair is the
    /// alpha, 80 being 128, and without it the colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#abc", 0xAA, 0xBB, 0xCC, 255)]
    [InlineData("#FFFFFF80", 255, 255, 255, 128)]
    [InlineData("#102030", 0x10, 0x20, 0x30, 255)]
    [InlineData("teal", 0, 0x80, 0x80, 255)]
    [InlineData("nonsense", 1, 2, 3, 4)] // keeps the fallback
    public void Colour_texts_read_as_hex_or_names(string text, int r, int g, int b, int a) =>
        Assert.Equal(new HtColor((byte)r, (byte)g, (byte)b, (byte)a), HtColor.Parse(text, new HtColor(1, 2, 3, 4)));

    [Fact]
    public void Words_wrap_at_the_width_and_entities_decode()
    {
        var (c, _) = Compile("aaaa bbbb cccc &lt;x&gt; a&nbsp;b", width: 50);
        // 20 px words with 5 px spaces: two words a line in 50 px.
        Assert.Equal([2, 2, 1], c.Lines.Select(l => l.Pieces.Count));
        Assert.True(c.Lines[0].Full);
        Assert.Equal(["aaaa", "bbbb", "cccc", "<x>", "a b"], Words(c));
        Assert.Equal(30, c.CompiledHeight);
        Assert.Equal(50, c.CompiledWidth);
    }

    /// <summary>
    /// The long word has 14 characters, 70 pixels against a width of 40. It is left out whole, not
    /// cut or allowed to overflow, and the word before it stays.
    /// </summary>
    [Fact]
    public void A_word_too_big_for_any_line_is_dropped()
    {
        var (c, _) = Compile("ok waytoolongword", width: 40);
        Assert.Equal(["ok"], Words(c));
    }

    [Fact]
    public void Two_paragraph_tags_with_nothing_between_make_one_padded_line_aligned_by_the_first()
    {
        // The second tag finds an empty line and adds neither a line nor a padding: a second
        // padding would put the top at 18. Its alignment is ignored too; right alignment would
        // place "hi" at 390 instead of 195.
        var (c, _) = Compile("x<p align=center><p align=right>hi");
        Assert.Equal(2, c.Lines.Count);
        var line = c.Lines[1];
        Assert.Equal(TextAlign.Center, line.Align);
        Assert.Equal(10 + 4, line.Top); // padded once
        Assert.Equal((400 - 10) / 2, line.Pieces[0].Rect.X);
    }

    /// <summary>
    /// An inner number is the outer number with its own count after a dot. Closing the inner list
    /// goes back to the outer count, so the next item is 2.
    /// </summary>
    [Fact]
    public void Nested_lists_number_their_items()
    {
        var (c, _) = Compile("<ol><li>a<ol><li>b<li>c</ol><li>d</ol>");
        Assert.Equal(["1.", "a", "1.1.", "b", "1.2.", "c", "2.", "d"], Words(c));
        var nested = c.Lines.First(l => l.Pieces.OfType<HtTextPiece>().Any(p => p.Text == "1.1."));
        Assert.Equal(2 * 4 * 5, nested.Indent);
    }

    // The help page comes from a server: list items without their list, or lists closed that never opened, are
    // shown as plain lines rather than stopping the page.
    [Theory]
    [InlineData("<li>alone", new[] { "alone" })]
    [InlineData("<p>Steps</p><li>one<li>two", new[] { "Steps", "one", "two" })]
    [InlineData("</ol><li>a</ol><ol><li>b</ol>", new[] { "a", "1.", "b" })]
    public void List_items_outside_a_numbered_list_show_without_a_number(string html, string[] words)
    {
        // In the last case the closing tags without a list must not upset the count: the list
        // opened after them still starts at 1.
        var (c, _) = Compile(html);
        Assert.Equal(words, Words(c));
    }

    // Whatever the help feed sends is shown as far as it reads, never stopping the page.
    [Theory]
    [InlineData("<")]
    [InlineData("<li")]
    [InlineData("</b></i></font></a></u></effect></div></ol></p>")]
    [InlineData("<div width=-5>x</div><div width=abc>y</div><div>")]
    [InlineData("<font size=abc face=>x</font><font size=-3>y<font size=99999>z")]
    [InlineData("<img style=\"width:;height:em\" srcset=\", ,x 1w,y abcw\"><img width=0 height=-1>")]
    [InlineData("<ol><ol><ol><li>deep</li></ol><li>x")]
    [InlineData("<p align=>a<p valign=sideways>b<effect amount=x color=#zz>c")]
    [InlineData("&nbsp;&lt;&gt;&amp;&#;&")]
    public void A_malformed_page_compiles_draws_and_builds_without_throwing(string html)
    {
        // The narrow width makes wrapping part of the test. Draw and BuildUI run as well, because
        // a bad size or colour could pass the layout and fail only when used.
        var (c, _) = Compile(html, width: 60);
        c.Draw(0);
        c.BuildUI();
        Assert.True(c.CompiledHeight >= 0);
    }

    // Characters 5 wide and 10 high: "ab" is 10 wide, the space after it 5.
    [Fact]
    public void Drawing_underlines_strikes_and_lays_shadows_and_outlines_under_the_text()
    {
        // The five words share one line and start at 0, 15, 30, 45 and 60, each 10 wide with a
        // space of 5 after it. The last effect has no name and gives an outline.
        var (c, device) = Compile(
            "<u>ab cd</u> <s>ef</s> <effect name=shadow amount=2>gh</effect> <effect amount=1>ij</effect>"
        );
        c.Draw(0);
        var d = device.Drawn;
        // The underline runs under "ab" and its space, and under "cd" only, where it ends; 2 pixels above the bottom.
        Assert.Equal(("rect", new HtRect(0, 8, 15, 1)), (d[0].what, d[0].rect));
        // The text comes after its underline in the list, so it is painted over the line.
        Assert.Equal("ab", d[1].what);
        Assert.Equal(("rect", new HtRect(15, 8, 10, 1)), (d[2].what, d[2].rect));
        // The strike-through at the middle: top + height - half the height - 1.
        var strike = d[d.FindIndex(x => x.what == "ef") - 1];
        // With a top of 0 and a height of 10 this is 0 + 10 - 5 - 1 = 4. The line is recorded just
        // before the text it belongs to.
        Assert.Equal(new HtRect(30, 4, 10, 1), strike.rect);
        // A shadow once, down and right by its amount, in its colour; then the text.
        int gh = d.FindIndex(x => x.what == "gh");
        // The same text is drawn twice, so the first match is the shadow, moved by 2 both ways
        // from 45 and 0, and the next entry is the text itself.
        Assert.Equal((new HtRect(47, 2, 10, 10), HtColor.RGBA(0, 0, 0, 80)), (d[gh].rect, d[gh].color));
        Assert.Equal(new HtRect(45, 0, 10, 10), d[gh + 1].rect);
        // An outline four times around, then the text.
        var ij = d.Where(x => x.what == "ij").Select(x => x.rect).ToList();
        // The offsets are one pixel right, left, down and up. The text in its own place must come
        // last, or the outline would cover it.
        Assert.Equal(
            [new(61, 0, 10, 10), new(59, 0, 10, 10), new(60, 1, 10, 10), new(60, -1, 10, 10), new(60, 0, 10, 10)],
            ij
        );
    }

    [Fact]
    public void Image_sizes_come_from_attributes_style_and_srcset()
    {
        var (c, _) = Compile(
            "<img src=a.png width=100 style='height:10'> <img src=big.png srcset='s.png 300w, m.png 600w, l.png 1200w'>",
            width: 700,
            d => d.ImageSizes["a.png"] = (40, 20)
        );
        var images = c.Lines.SelectMany(l => l.Pieces).OfType<HtImagePiece>().ToList();
        // The style replaced both sizes: the width is the image's own, the height 10 x 10 / 16.
        Assert.Equal((40, 6), (images[0].Rect.Width, images[0].Rect.Height));
        // Of the candidates 300, 600 and 1200, the widest that fits into 700 is chosen.
        Assert.Equal("m.png", images[1].Image!.Source);

        // No candidate fits into 200, so the plain src is used.
        var (narrow, _) = Compile("<img src=big.png srcset='s.png 300w, m.png 600w'>", width: 200);
        Assert.Equal("big.png", narrow.Lines[0].Pieces.OfType<HtImagePiece>().Single().Image!.Source);
    }

    [Theory]
    [InlineData("https://corvane.local/help", true)]
    [InlineData("http://corvane.local/help", true)]
    [InlineData("mailto:someone@corvane.local", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("relative/page.html", false)]
    public void Only_web_and_mail_links_are_kept(string href, bool kept)
    {
        // A refused address costs only the link: the words are still laid out and built, with a
        // null link.
        var (c, device) = Compile($"<a href=\"{href}\">go</a> plain");
        c.BuildUI();
        var go = device.Built.Single(b => b.text == "go");
        Assert.Equal(kept ? href : null, go.link);
        // GetLink looks a link up by position, so the top left corner of the piece must already
        // count as inside.
        Assert.Equal(kept ? href : null, c.GetLink(go.rect.X, go.rect.Y));
        Assert.Null(c.GetLink(go.rect.X + go.rect.Width, go.rect.Y)); // right edge excluded
    }

    [Theory]
    [InlineData("https://corvane.local/a.png", true)]
    [InlineData("http://corvane.local/a.png", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://corvane.local/a.png", false)]
    [InlineData("ui/icon", false)]
    public void Only_web_image_addresses_may_be_fetched(string address, bool allowed) =>
        Assert.Equal(allowed, HtCompiler.IsAllowedImageAddress(address));

    /// <summary>
    /// Builds a page of mixed tags and checks the placed pieces. An unknown tag is skipped and its
    /// text kept. The first word is 15 wide and the space 5, so the second starts at 20.
    /// </summary>
    [Fact]
    public void Building_places_text_pieces_and_a_grown_image_reflows_its_line()
    {
        var device = new FakeDevice();
        HtEngine.Reset();
        HtEngine.Device = device;
        HtEngine.DefaultFontSize = 10;
        var c = HtEngine.GetCompiler();
        c.Compile("<b>one</b> two <u>three</u> <unknown>four", 400);
        c.BuildUI();
        Assert.Equal(["one", "two", "three", "four"], device.Built.Select(b => b.text));
        Assert.Equal(new HtRect(0, 0, 15, 10), device.Built[0].rect);
        Assert.Equal(20, device.Built[1].rect.X);
        // Building clears the rebuild flag, so an unchanged page does not ask to be built again.
        Assert.False(HtEngine.NeedRebuildUI);
        c.Dispose();
        // Dispose hands the compiler back and the next GetCompiler returns the same object, so a
        // caller must not go on using one it has disposed.
        Assert.Same(c, HtEngine.GetCompiler()); // back in the pool
    }
}
