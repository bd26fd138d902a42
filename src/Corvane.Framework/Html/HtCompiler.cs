/*
 * Reads page text and lays it out as lines of positioned pieces. Compile resets the state, splits
 * the text into tokens and runs them; words, images and blocks are then put in the last line by
 * TryPut, which refuses a piece that doesn't fit, so that the caller starts a new line. The
 * current font, colour, link and similar fields are shared by all these steps and copied into each
 * word as it is made. A line is aligned when the next one starts, and the last one at the end of
 * Compile. GetLink answers from the placed pieces afterwards.
 */
using System.Globalization;

namespace Corvane.Framework.Html;

/// <summary>
/// Compiles a subset of HTML into lines of laid-out pieces no wider than the compile width, and builds them as
/// interface elements through the device. Links are kept only for http, https and mailto addresses.
/// </summary>
public sealed partial class HtCompiler : IDisposable
{
    readonly List<HtLine> lines = [];
    readonly Stack<HtFont> fonts = new();
    readonly Stack<HtColor> colors = new();
    readonly Stack<int> listCounters = new();
    /// <summary>
    /// Holds the same piece objects as the lines, so GetLink sees positions as alignment or a later
    /// layout left them.
    /// </summary>
    readonly List<(HtPiece piece, string link)> links = [];
    HtFont font = null!;
    HtColor color;
    DrawTextDeco deco;
    string? link;
    DrawTextEffect effect;
    HtColor effectColor;
    int effectAmount;
    TextAlign align;
    VertAlign valign;
    int width;

    public int CompiledWidth { get; private set; }

    public int CompiledHeight { get; private set; }

    public IReadOnlyList<HtLine> Lines => lines;

    static HtDevice Device =>
        HtEngine.Device ?? throw new InvalidOperationException("The HTML renderer has no device.");

    /// <summary>
    /// The lists are emptied before the instance is handed back, so it doesn't keep the page's
    /// pieces alive.
    /// </summary>
    public void Dispose()
    {
        Clear();
        HtEngine.Return(this);
    }

    /// <summary>
    /// Empties lists and stacks and zeroes the compiled size, but leaves the current style fields
    /// alone; Compile sets those itself.
    /// </summary>
    void Clear()
    {
        lines.Clear();
        fonts.Clear();
        colors.Clear();
        listCounters.Clear();
        links.Clear();
        CompiledWidth = CompiledHeight = 0;
    }

    public void Compile(string text, int width)
    {
        Clear();
        this.width = width;
        CompiledWidth = width;
        font = Device.LoadFont(HtEngine.DefaultFontFace, HtEngine.DefaultFontSize, false, false);
        color = HtEngine.DefaultColor;
        deco = DrawTextDeco.None;
        link = null;
        effect = DrawTextEffect.None;
        align = TextAlign.Left;
        valign = VertAlign.Top;
        Run(Tokenize(text));
        // NewLine aligns only the line before it, so the last line has to be aligned here.
        if (lines.Count > 0)
            AlignLine(lines[^1]);
        CompiledHeight = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height;
    }

    /// <summary>The link of the first linked piece at the point (right and bottom edges excluded), or none.</summary>
    public string? GetLink(int x, int y)
    {
        foreach (var (piece, address) in links)
            if (piece.Rect.Contains(x, y))
                return address;
        return null;
    }

    /// <summary>Whether an address may be opened from a page: http, https and mailto, as the platform allows.</summary>
    public static bool IsAllowedLink(string? address) => Corvane.Engine.Device.LinkPolicy.IsAllowed(address);

    /// <summary>Whether an image address may be fetched: absolute http or https only.</summary>
    public static bool IsAllowedImageAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    // ---- reading ----

    internal abstract record Token;

    internal sealed record Word(string Text) : Token;

    internal sealed record Tag(string Name, bool Closing, Dictionary<string, string> Attributes) : Token;

    static readonly HashSet<string> AlwaysSingle = ["br", "hr", "img", "meta"];

    /// <summary>
    /// Whitespace only separates words and gives no token; the gap between pieces is added by
    /// TryPut.
    /// </summary>
    internal static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (char.IsWhiteSpace(c))
            {
                i++;
                continue;
            }
            if (c == '<')
            {
                int end = text.IndexOf('>', i + 1);
                // A tag that is never closed takes the rest of the text.
                if (end < 0)
                    end = text.Length;
                var tag = ReadTag(text.AsSpan(i + 1, end - i - 1).ToString());
                if (tag is not null)
                    tokens.Add(tag);
                i = end + 1;
                continue;
            }
            int start = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i]) && text[i] != '<')
                i++;
            // Decoding comes after splitting, so "a&nbsp;b" stays one word and a decoded "<"
            // doesn't open a tag.
            tokens.Add(new Word(DecodeWord(text[start..i])));
        }
        return tokens;
    }

    static string DecodeWord(string word) =>
        word.Replace("&nbsp;", " ", StringComparison.Ordinal)
            .Replace("&gt;", ">", StringComparison.Ordinal)
            .Replace("&lt;", "<", StringComparison.Ordinal);

    /// <summary>
    /// Reads the text between the angle brackets; with no name, as in "&lt;&gt;", it returns null
    /// and the tag is dropped. A key without "=" gets an empty value.
    /// </summary>
    static Tag? ReadTag(string inside)
    {
        bool closing = inside.StartsWith('/');
        if (closing)
            inside = inside[1..];
        bool single = inside.EndsWith('/');
        if (single)
            inside = inside[..^1];
        int n = 0;
        while (n < inside.Length && !char.IsWhiteSpace(inside[n]))
            n++;
        string name = inside[..n];
        if (name.Length == 0)
            return null;
        // Attribute keys ignore case, unlike tag names; if a key is repeated, the last value wins.
        var attributes = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        int i = n;
        while (i < inside.Length)
        {
            while (i < inside.Length && char.IsWhiteSpace(inside[i]))
                i++;
            int ks = i;
            while (i < inside.Length && inside[i] != '=' && !char.IsWhiteSpace(inside[i]))
                i++;
            string key = inside[ks..i];
            string value = "";
            if (i < inside.Length && inside[i] == '=')
            {
                i++;
                if (i < inside.Length && (inside[i] == '"' || inside[i] == '\''))
                {
                    // A quoted value may hold spaces and runs to the same quote character, or to
                    // the end of the tag if that is missing.
                    char q = inside[i++];
                    int vs = i;
                    while (i < inside.Length && inside[i] != q)
                        i++;
                    value = inside[vs..Math.Min(i, inside.Length)];
                    i++;
                }
                else
                {
                    int vs = i;
                    while (i < inside.Length && !char.IsWhiteSpace(inside[i]))
                        i++;
                    value = inside[vs..i];
                }
            }
            if (key.Length > 0)
                attributes[key] = value;
        }
        _ = single || AlwaysSingle.Contains(name);
        return new Tag(name, closing, attributes);
    }

    // ---- layout ----

    HtLine? Current => lines.Count == 0 ? null : lines[^1];

    /// <summary>
    /// Two open lists and a space width of 5 give 2 x 4 x 5 = 40.
    /// </summary>
    int ListIndent => listCounters.Count * 4 * font.WhiteSize;

    /// <summary>
    /// Closes the previous line by aligning it, then starts below it: Top 20, height 16 and padding
    /// 4 put the new line at 40. The first line starts at 0 whatever its padding.
    /// </summary>
    HtLine NewLine(int padding)
    {
        int top = 0;
        if (Current is { } previous)
        {
            AlignLine(previous);
            top = previous.Top + previous.Height + padding;
        }
        var line = new HtLine
        {
            MaxWidth = width,
            Indent = ListIndent,
            Top = top,
            Padding = padding,
            Align = align,
            VAlign = valign,
        };
        lines.Add(line);
        return line;
    }

    void Place(HtPiece piece, string word)
    {
        var line = Current ?? NewLine(0);
        if (!TryPut(line, piece))
        {
            // Full must be set before NewLine, which aligns this line at once and justifies only
            // full ones.
            line.Full = true;
            line = NewLine(0);
            if (!TryPut(line, piece))
            {
                // The piece doesn't fit even in a line of its own, so the empty line is taken back
                // and the piece is left out, without a link entry.
                lines.RemoveAt(lines.Count - 1);
                HtEngine.Log(
                    HtLogLevel.Error,
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Could not fit word into line. Word is too big: {0}",
                        word
                    )
                );
                return;
            }
        }
        if (piece.Link is { } address)
            links.Add((piece, address));
    }

    /// <summary>
    /// Appends the piece if it fits; otherwise it returns false and changes nothing, so the same
    /// piece can be tried on another line. If the last piece ends at 60 with a space of 5 and the
    /// limit is 100, a width of 35 fits exactly and 36 doesn't.
    /// </summary>
    static bool TryPut(HtLine line, HtPiece piece)
    {
        int x = line.Indent;
        if (line.Pieces.Count > 0)
        {
            var previous = line.Pieces[^1];
            int space = previous.Font?.WhiteSize ?? 0;
            x = previous.Rect.X + previous.Rect.Width + space;
            if (x + piece.Rect.Width > line.MaxWidth)
                return false;
            // Kept so that an underline or strike-through can bridge the gap to this piece.
            previous.ExtraSpace = space;
        }
        else if (x + piece.Rect.Width > line.MaxWidth)
            return false;
        piece.Rect.X = x;
        piece.Rect.Y = line.Top;
        line.Pieces.Add(piece);
        // Measured from the left edge of the page or block, so the indent is included.
        line.Width = x + piece.Rect.Width;
        line.Height = Math.Max(line.Height, piece.Rect.Height);
        return true;
    }

    void AddWord(string text)
    {
        // The effect type is used only while an effect is on, as drawing looks for that type to
        // paint the extra copies.
        HtTextPiece piece =
            effect == DrawTextEffect.None
                ? new HtTextPiece()
                : new HtTextEffectPiece
                {
                    Effect = effect,
                    EffectColor = effectColor,
                    EffectAmount = effectAmount,
                };
        piece.Text = text;
        piece.Font = font;
        piece.Color = color;
        piece.Deco = deco;
        piece.Link = link;
        var (w, h) = font.Measure(text);
        piece.Rect = new HtRect(0, 0, w, h);
        Place(piece, text);
    }

    /// <summary>
    /// Moves the pieces from where TryPut put them. The shift is added to X, so it depends on the
    /// line's pieces and width being complete.
    /// </summary>
    internal static void AlignLine(HtLine line)
    {
        int free = line.MaxWidth - line.Width;
        int shift = 0;
        switch (line.Align)
        {
            case TextAlign.Right:
                shift = line.MaxWidth - line.Indent - line.Width;
                break;
            case TextAlign.Center:
                shift = (line.MaxWidth - line.Width) / 2;
                break;
            case TextAlign.Justify when line.Full && line.Pieces.Count >= 2 && free - line.Indent > 0:
                int spread = free - line.Indent;
                int gaps = line.Pieces.Count - 1;
                // Multiplying before dividing spreads the rounding: 16 spare pixels over 3 gaps
                // move four pieces by 0, 5, 10 and 16, so the last one gets the full amount.
                for (int i = 0; i < line.Pieces.Count; i++)
                    line.Pieces[i].Rect.X += spread * i / gaps;
                break;
        }
        foreach (var p in line.Pieces)
        {
            p.Rect.X += shift;
            // In a line at 100 with height 30, a piece 10 high goes to 110 for middle and 120 for
            // bottom.
            p.Rect.Y = line.VAlign switch
            {
                VertAlign.Middle => line.Top + line.Height / 2 - p.Rect.Height / 2,
                VertAlign.Bottom => line.Top + line.Height - p.Rect.Height,
                _ => line.Top,
            };
        }
    }
}
