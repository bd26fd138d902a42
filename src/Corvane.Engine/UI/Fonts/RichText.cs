/*
 * Turns marked-up text into plain characters plus a list of style spans and link ids. Parse copies
 * characters one at a time and offers each bracketed stretch to TryTag, which changes the current
 * style when it recognises a tag. The text gathered so far is closed into a span before each style
 * change, so the spans run in order and cover the plain text without gaps or overlaps. Bold and
 * italic are counted, while colour, size and link keep stacks of outer values, so tags of
 * different kinds may overlap without being properly nested.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Corvane.Engine.UI.Fonts;

/// <summary>A stretch of plain text in one style.</summary>
internal struct StyleSpan
{
    /// <summary>
    /// Offset into the plain text, tags removed, in UTF-16 units.
    /// </summary>
    public int Start;
    public int Length;
    public Vector4 Color;
    public bool Bold;
    public bool Italic;

    /// <summary>Font size in units, or 0 for the text's own size.</summary>
    public float Size;

    /// <summary>Index into the link ids, or -1.</summary>
    public int Link;
}

/// <summary>
/// Reads the tags of rich text: &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt; and
/// &lt;link=id&gt;, each closed by its &lt;/tag&gt;. Anything that is not a known tag stays as text.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// The style in force at the read position; Close copies it into the span it ends.
    /// </summary>
    struct State
    {
        public Vector4 Color;
        public bool Bold;
        public bool Italic;
        public float Size;
        public int Link;
    }

    /// <summary>
    /// Clears and refills the three output collections, so the caller can reuse them but loses what
    /// they held. With rich false, tags stay as text and non-empty input gives one span in the base
    /// style.
    /// </summary>
    public static void Parse(
        string source,
        bool rich,
        Vector4 baseColor,
        StringBuilder plain,
        List<StyleSpan> spans,
        List<string> links
    )
    {
        plain.Clear();
        spans.Clear();
        links.Clear();
        var colors = new Stack<Vector4>();
        var sizes = new Stack<float>();
        var linkStack = new Stack<int>();
        int bold = 0,
            italic = 0;
        // Link must start at -1 because 0 is the index of the first link; Size 0 already means the
        // text's own size.
        var state = new State { Color = baseColor, Link = -1 };
        int spanStart = 0;

        // Ends the current span with the style still in force, so it has to run before state
        // changes. Adjacent tags, as in "<b><i>", leave no text between them and add no empty
        // span.
        void Close()
        {
            if (plain.Length > spanStart)
                spans.Add(
                    new StyleSpan
                    {
                        Start = spanStart,
                        Length = plain.Length - spanStart,
                        Color = state.Color,
                        Bold = state.Bold,
                        Italic = state.Italic,
                        Size = state.Size,
                        Link = state.Link,
                    }
                );
            spanStart = plain.Length;
        }

        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (rich && c == '<')
            {
                int end = source.IndexOf('>', i + 1);
                // Without a '>' the index is -1 and the '<' is kept as text.
                if (end > i)
                {
                    var tag = source.AsSpan(i + 1, end - i - 1);
                    if (TryTag(tag, ref state, colors, sizes, linkStack, links, ref bold, ref italic, baseColor, Close))
                    {
                        i = end + 1;
                        continue;
                    }
                }
            }
            // Only the '<' of an unknown tag is copied, and reading resumes right after it. In
            // "<x<b>" the tag "x<b" is refused, yet "<b>" is still recognised later.
            plain.Append(c);
            i++;
        }
        // Emits the text after the last tag; tags left open apply up to here.
        Close();
    }

    /// <summary>
    /// Returns false before touching any state, so a refused tag can be kept as text.
    /// </summary>
    static bool TryTag(
        ReadOnlySpan<char> tag,
        ref State state,
        Stack<Vector4> colors,
        Stack<float> sizes,
        Stack<int> linkStack,
        List<string> links,
        ref int bold,
        ref int italic,
        Vector4 baseColor,
        Action close
    )
    {
        bool closing = tag.Length > 0 && tag[0] == '/';
        if (closing)
            tag = tag[1..];
        int eq = tag.IndexOf('=');
        var name = eq >= 0 ? tag[..eq] : tag;
        var value = eq >= 0 ? Unquote(tag[(eq + 1)..]) : ReadOnlySpan<char>.Empty;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && eq < 0)
        {
            close();
            // Stopping at 0 keeps a stray closing tag from cancelling a later opening one:
            // "</b><b>x" is still bold.
            bold = Math.Max(0, bold + (closing ? -1 : 1));
            state.Bold = bold > 0;
            return true;
        }
        if (name.Equals("i", StringComparison.OrdinalIgnoreCase) && eq < 0)
        {
            close();
            italic = Math.Max(0, italic + (closing ? -1 : 1));
            state.Italic = italic > 0;
            return true;
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                close();
                // A closing tag without a partner falls back to the text's base colour.
                state.Color = colors.Count > 0 ? colors.Pop() : baseColor;
                return true;
            }
            if (!TryColor(value, out var colour))
                return false;
            close();
            colors.Push(state.Color);
            // The tag's colour keeps the text's own alpha, so a fading text fades its coloured words too.
            state.Color = colour;
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                close();
                state.Size = sizes.Count > 0 ? sizes.Pop() : 0;
                return true;
            }
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || size <= 0)
                return false;
            close();
            sizes.Push(state.Size);
            state.Size = size;
            return true;
        }
        if (name.Equals("link", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                close();
                state.Link = linkStack.Count > 0 ? linkStack.Pop() : -1;
                return true;
            }
            close();
            linkStack.Push(state.Link);
            // Each opening tag adds an entry, even for a repeated id, so two links with the same
            // id have different indices.
            links.Add(value.ToString());
            state.Link = links.Count - 1;
            return true;
        }
        return false;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        // The length check keeps a lone quote from counting as both ends.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0])
            return v[1..^1];
        return v;
    }

    static bool TryColor(ReadOnlySpan<char> v, out Vector4 colour)
    {
        colour = default;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            if (
                (hex.Length != 6 && hex.Length != 8)
                || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint x)
            )
                return false;
            // Six digits gain an opaque alpha byte: FF8000 becomes FF8000FF, giving red 1, green
            // 128/255, blue 0, alpha 1.
            if (hex.Length == 6)
                x = (x << 8) | 0xFF;
            colour = new Vector4(
                (x >> 24) / 255f,
                ((x >> 16) & 0xFF) / 255f,
                ((x >> 8) & 0xFF) / 255f,
                (x & 0xFF) / 255f
            );
            return true;
        }
        // Colour names match in lower case only, unlike tag names.
        Vector4? named = v switch
        {
            "white" => new Vector4(1, 1, 1, 1),
            "black" => new Vector4(0, 0, 0, 1),
            "red" => new Vector4(1, 0, 0, 1),
            "green" => new Vector4(0, 1, 0, 1),
            "blue" => new Vector4(0, 0, 1, 1),
            "yellow" => new Vector4(1, 0.92f, 0.016f, 1),
            "orange" => new Vector4(1, 0.65f, 0, 1),
            "grey" or "gray" => new Vector4(0.5f, 0.5f, 0.5f, 1),
            _ => null,
        };
        if (named is null)
            return false;
        colour = named.Value;
        return true;
    }
}
