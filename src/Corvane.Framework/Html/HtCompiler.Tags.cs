/*
 * Turns the token list into style changes and laid-out pieces. Run sends words to AddWord, opening
 * tags to Open and closing tags to Close, which change the current font, colour, decoration, link
 * and effect that later pieces copy. Fonts and colours are saved on stacks when a tag opens and
 * restored when it closes, so the order of tokens matters. A div is cut out with its inner tokens
 * and compiled by a separate compiler, then placed in the line as one piece.
 */
using System.Globalization;

namespace Corvane.Framework.Html;

public sealed partial class HtCompiler
{
    /// <summary>
    /// Names are compared by exact case. A listed name without a case in Open or Close, such as a
    /// closing "p" or "li", is passed over without a log message.
    /// </summary>
    static readonly HashSet<string> Supported =
    [
        "p",
        "br",
        "b",
        "i",
        "code",
        "font",
        "u",
        "s",
        "strike",
        "a",
        "effect",
        "img",
        "ol",
        "li",
        "div",
    ];

    /// <summary>
    /// Handles the tokens in order; a div consumes its whole range in one step.
    /// </summary>
    void Run(List<Token> tokens)
    {
        for (int i = 0; i < tokens.Count; i++)
        {
            switch (tokens[i])
            {
                case Word w:
                    AddWord(w.Text);
                    break;
                case Tag { Name: "div", Closing: false } div:
                    // With the div at index 2 and its close at 6, tokens 3 to 5 go to the block;
                    // setting i to 6 lets the loop go on at 7, so the inner tokens don't run
                    // twice.
                    int end = MatchingClose(tokens, i);
                    AddBlock(div, tokens.GetRange(i + 1, end - i - 1));
                    i = end;
                    break;
                case Tag tag:
                    if (!Supported.Contains(tag.Name))
                        HtEngine.Log(HtLogLevel.Debug, "Ignoring unsupported tag: " + tag.Name);
                    else if (tag.Closing)
                        Close(tag);
                    else
                        Open(tag);
                    break;
            }
        }
    }

    /// <summary>
    /// Counts nested divs from the opening one: for open, open, close, close at 0 to 3 the depth
    /// goes 1, 2, 1, 0 and the result is 3. Without a matching close it returns the token count, so
    /// the block takes all that is left.
    /// </summary>
    static int MatchingClose(List<Token> tokens, int open)
    {
        int depth = 0;
        for (int i = open; i < tokens.Count; i++)
        {
            if (tokens[i] is not Tag { Name: "div" } t)
                continue;
            depth += t.Closing ? -1 : 1;
            if (depth == 0)
                return i;
        }
        return tokens.Count;
    }

    void Open(Tag tag)
    {
        var a = tag.Attributes;
        switch (tag.Name)
        {
            case "p":
                if (Current is null || Current.Pieces.Count > 0)
                {
                    // NewLine copies the alignment in force before this paragraph, so the line is
                    // given the new values after they are read. The line before keeps its own, as
                    // it carries them itself.
                    var line = NewLine(HtEngine.DefaultParagraphPadding);
                    ReadAlignment(a);
                    line.Align = align;
                    line.VAlign = valign;
                }
                else if (Current.Padding == 0)
                {
                    // An empty line is reused instead of leaving a blank one behind. Top moves
                    // together with Padding, and the test for zero keeps the padding from being
                    // added twice.
                    Current.Padding = HtEngine.DefaultParagraphPadding;
                    Current.Top += HtEngine.DefaultParagraphPadding;
                }
                break;
            case "br":
                var br = NewLine(listCounters.Count > 0 ? 0 : HtEngine.DefaultParagraphPadding);
                // A line without pieces would have no height, and the next line would land on top
                // of it; the font's line spacing gives it room.
                br.Height = Math.Max(br.Height, font.LineSpacing);
                break;
            case "b":
                PushFont(font.Face, font.Size, true, font.Italic);
                break;
            case "i":
                PushFont(font.Face, font.Size, font.Bold, true);
                break;
            case "code":
                PushFont("code", font.Size, font.Bold, font.Italic);
                break;
            case "font":
                // The colour is saved even when the tag names none, because closing "font" pops
                // one colour each time.
                colors.Push(color);
                string face = a.TryGetValue("face", out var f) && f.Length > 0 ? f : font.Face;
                int size =
                    a.TryGetValue("size", out var sz)
                    && int.TryParse(sz, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
                        ? n
                        : font.Size;
                PushFont(face, size, font.Bold, font.Italic);
                if (a.TryGetValue("color", out var c))
                    color = HtColor.Parse(c, color);
                break;
            case "u":
                deco = DrawTextDeco.Underline;
                break;
            case "s":
            case "strike":
                deco = DrawTextDeco.Strike;
                break;
            case "a":
                colors.Push(color);
                string href = a.GetValueOrDefault("href", "");
                // A refused address leaves link null: the words still appear in the link colour,
                // but Place doesn't record them as clickable.
                link = IsAllowedLink(href) ? href : null;
                color = HtEngine.DefaultLinkColor;
                break;
            case "effect":
                // Any name other than "shadow", or none at all, gives an outline.
                string name = a.GetValueOrDefault("name", "outline");
                (effect, effectColor) =
                    name == "shadow"
                        ? (DrawTextEffect.Shadow, new HtColor(0, 0, 0, 80))
                        : (DrawTextEffect.Outline, new HtColor(255, 255, 255, 80));
                // Set anew for each tag, so an earlier effect's amount doesn't carry over and an
                // unreadable amount leaves 1.
                effectAmount = 1;
                if (a.TryGetValue("amount", out var amount))
                {
                    if (int.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out int am))
                        effectAmount = am;
                    else
                        HtEngine.Log(HtLogLevel.Warning, "Invalid numeric value: " + amount);
                }
                if (a.TryGetValue("color", out var ec))
                    effectColor = HtColor.Parse(ec, effectColor);
                break;
            case "img":
                AddImage(a);
                break;
            case "ol":
                listCounters.Push(0);
                break;
            case "li":
                if (Current is null || Current.Pieces.Count > 0)
                    NewLine(0);
                // A reused empty line may have been made before the list was opened, with a
                // smaller indent, so the indent is set again here.
                Current!.Indent = ListIndent;
                // The page comes from a server: an item outside any numbered list is shown as a line of its own,
                // without a number.
                if (listCounters.Count == 0)
                    break;
                // The top counter belongs to the innermost open list; it is replaced by its value
                // plus one, so the first item gets 1.
                int top = listCounters.Pop() + 1;
                listCounters.Push(top);
                // A stack is enumerated from the top, so it is reversed to put the outermost list
                // first: the first inner item under outer item 2 shows "2.1.".
                var numbers = listCounters.Reverse().Select(v => v.ToString(CultureInfo.InvariantCulture) + ".");
                AddWord(string.Concat(numbers));
                break;
        }
    }

    /// <summary>
    /// Restores what Open saved. The stacks are tested for being empty first, so a closing tag
    /// without an opening one doesn't throw.
    /// </summary>
    void Close(Tag tag)
    {
        switch (tag.Name)
        {
            case "b":
            case "i":
            case "code":
                PopFont();
                break;
            case "font":
                PopFont();
                if (colors.Count > 0)
                    color = colors.Pop();
                break;
            case "u":
            case "s":
            case "strike":
                // Marks the end of the decoration, so the line is not drawn on under the space
                // after the last word.
                if (Current?.Pieces.LastOrDefault() is HtTextPiece last)
                    last.DecoStop = true;
                deco = DrawTextDeco.None;
                break;
            case "a":
                if (colors.Count > 0)
                    color = colors.Pop();
                link = null;
                break;
            case "effect":
                effect = DrawTextEffect.None;
                break;
            case "ol":
                // The counter goes before the new line is made, because NewLine takes its indent
                // from the number of open lists.
                if (listCounters.Count > 0)
                    listCounters.Pop();
                NewLine(0);
                break;
        }
    }

    /// <summary>
    /// Starts from left and top each time, so a paragraph or block without these attributes doesn't
    /// inherit those of an earlier one.
    /// </summary>
    void ReadAlignment(Dictionary<string, string> a)
    {
        align = TextAlign.Left;
        valign = VertAlign.Top;
        if (a.TryGetValue("align", out var h))
        {
            // Enum.TryParse also accepts numbers, so text such as "1" is refused by the integer
            // test and logged like an unknown name.
            if (
                Enum.TryParse<TextAlign>(h, ignoreCase: true, out var parsed)
                && Enum.IsDefined(parsed)
                && !int.TryParse(h, out _)
            )
                align = parsed;
            else
                HtEngine.Log(
                    HtLogLevel.Warning,
                    string.Format(CultureInfo.InvariantCulture, "Invalid attribute align: '{0}'", h)
                );
        }
        if (a.TryGetValue("valign", out var v))
        {
            if (
                Enum.TryParse<VertAlign>(v, ignoreCase: true, out var parsed)
                && Enum.IsDefined(parsed)
                && !int.TryParse(v, out _)
            )
                valign = parsed;
            else
                HtEngine.Log(
                    HtLogLevel.Warning,
                    string.Format(CultureInfo.InvariantCulture, "Invalid attribute valign: '{0}'", v)
                );
        }
    }

    /// <summary>
    /// Saves the current font before loading the new one; each call needs one PopFont to get back.
    /// </summary>
    void PushFont(string face, int size, bool bold, bool italic)
    {
        fonts.Push(font);
        font = Device.LoadFont(face, size, bold, italic);
    }

    void PopFont()
    {
        if (fonts.Count > 0)
            font = fonts.Pop();
    }

    void AddImage(Dictionary<string, string> a)
    {
        // Zero stands for a size that is absent or unreadable; the image's own size is then used.
        int asked(string key) =>
            a.TryGetValue(key, out var t)
            && int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)
                ? v
                : 0;
        int w = asked("width"),
            h = asked("height");
        if (a.TryGetValue("style", out var style))
            (w, h) = ReadStyleSize(style);
        string source = a.GetValueOrDefault("src", "");
        if (a.TryGetValue("srcset", out var srcset))
        {
            // An image asked to be narrower than the page is chosen for its own width, not for the
            // page's. If no candidate fits, src stays.
            int available = w > 0 && w < width ? w : width;
            source = PickCandidate(srcset, available) ?? source;
        }
        var image = Device.LoadImage(source);
        var piece = new HtImagePiece
        {
            Image = image,
            AskedWidth = w,
            AskedHeight = h,
            Font = font,
            Link = link,
        };
        // Width and height fall back separately, so one may be asked for and the other come from
        // the image. The source is passed to Place only for its log message.
        piece.Rect = new HtRect(0, 0, w > 0 ? w : image.Width, h > 0 ? h : image.Height);
        Place(piece, source);
    }

    /// <summary>Width and height declarations of a style; a bare number counts in sixteenths of the font size.</summary>
    static (int w, int h) ReadStyleSize(string style)
    {
        int w = 0,
            h = 0;
        foreach (var part in style.Split(';'))
        {
            int colon = part.IndexOf(':');
            if (colon < 0)
                continue;
            string key = part[..colon].Trim().ToLowerInvariant();
            string value = part[(colon + 1)..].Trim().ToLowerInvariant();
            int digits = 0;
            while (digits < value.Length && (char.IsDigit(value[digits]) || value[digits] == '.'))
                digits++;
            // A value that doesn't start with a digit or a dot, such as "auto" or "-5", has
            // nothing to parse and is skipped.
            if (!float.TryParse(value[..digits], NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
                continue;
            string unit = value[digits..].Trim();
            // With a default font size of 20, "32" gives 32 x 20 / 16 = 40, "2em" gives 40 and
            // "32px" gives 32. Fractions are cut off below.
            float size = unit switch
            {
                "" => number * HtEngine.DefaultFontSize / 16f,
                "em" => number * HtEngine.DefaultFontSize,
                _ => number,
            };
            if (key == "width")
                w = (int)size;
            else if (key == "height")
                h = (int)size;
        }
        return (w, h);
    }

    /// <summary>The address with the largest width descriptor below the available width, or none.</summary>
    static string? PickCandidate(string srcset, int available)
    {
        string? best = null;
        // For "a.png 200w, b.png 400w, c.png 800w" and 600 available, b.png wins with 400. Of two
        // equal widths the first stays, as a later one must be larger.
        int bestWidth = -1;
        foreach (var candidate in srcset.Split(','))
        {
            var parts = candidate.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2)
                continue;
            foreach (var d in parts.Skip(1))
                if (
                    d.EndsWith('w')
                    && int.TryParse(d[..^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int cw)
                    && cw < available
                    && cw > bestWidth
                )
                {
                    best = parts[0];
                    bestWidth = cw;
                }
        }
        return best;
    }

    void AddBlock(Tag div, List<Token> inner)
    {
        int blockWidth =
            div.Attributes.TryGetValue("width", out var wt)
            && int.TryParse(wt, NumberStyles.Integer, CultureInfo.InvariantCulture, out int given)
                ? given
                : 0;
        if (blockWidth <= 0)
        {
            // Without a usable width the block takes the rest of the current line, less one space
            // if pieces stand before it: 400 wide with 150 used and a space of 5 leaves 245.
            blockWidth = Current is { } line
                ? line.MaxWidth - line.Width - (line.Pieces.Count > 0 ? font.WhiteSize : 0)
                : width;
        }
        // With no room left the div is dropped along with its content.
        if (blockWidth < 1)
        {
            HtEngine.Log(HtLogLevel.Warning, "div width is not given");
            return;
        }
        // The block is compiled before it is placed, because its height is known only then. Its
        // pieces start at 0, 0 and are moved to the block's place when drawn or built.
        var block = new HtCompiler();
        block.CompileTokens(inner, blockWidth, div.Attributes);
        var piece = new HtBlockPiece { Block = block, Font = font };
        piece.Rect = new HtRect(0, 0, block.CompiledWidth, block.CompiledHeight);
        var current = Current ?? NewLine(0);
        if (!TryPut(current, piece))
        {
            current.Full = true;
            if (!TryPut(NewLine(0), piece))
                HtEngine.Log(
                    HtLogLevel.Error,
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Could not fit div into line. Word is too big: {0}",
                        blockWidth
                    )
                );
        }
    }

    /// <summary>
    /// Compiles a block's tokens with the default font and colour, not those of the surrounding
    /// text; alignment comes from the div's attributes. Decoration, link and effect are not reset
    /// here, so it relies on being called on a new compiler, as AddBlock does.
    /// </summary>
    void CompileTokens(List<Token> tokens, int blockWidth, Dictionary<string, string> attributes)
    {
        Clear();
        width = blockWidth;
        CompiledWidth = blockWidth;
        font = Device.LoadFont(HtEngine.DefaultFontFace, HtEngine.DefaultFontSize, false, false);
        color = HtEngine.DefaultColor;
        ReadAlignment(attributes);
        Run(tokens);
        if (lines.Count > 0)
            AlignLine(lines[^1]);
        CompiledHeight = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height;
    }
}
