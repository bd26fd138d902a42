using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Corvane.Engine.UI.Fonts;

/// <summary>
/// Finds installed typefaces for interface fonts and, character by character, a fallback for what a face lacks
/// (Thai, Japanese, Korean, ...). Results are kept, so each family and character is looked up once. The fonts are the
/// system's, or only those of a folder when <see cref="FolderVariable"/> names one.
/// </summary>
public static class FontLibrary
{
    /// <summary>The environment variable that points the font search at a folder of font files.</summary>
    public const string FolderVariable = "CORVANE_FONT_FOLDER";

    static FontFolder? folder = FontFolder.Open(Environment.GetEnvironmentVariable(FolderVariable));

    static readonly Dictionary<(string Family, bool Bold, bool Italic, bool Condensed), FontFace?> byFamily = [];
    static readonly Dictionary<(int Face, int Codepoint), FontFace> fallbacks = [];
    static readonly Dictionary<(IntPtr Handle, bool Bold, bool Italic), FontFace> byTypeface = [];
    static readonly Dictionary<(UiFont Font, bool Bold, bool Italic), FontFace> primaries = [];
    static int nextId = 1;

    /// <summary>
    /// Searches only the font files of a folder from now on (null: the system's fonts again). Faces found before are
    /// forgotten, so call it before text is laid out.
    /// </summary>
    public static void UseFolder(string? path)
    {
        folder = FontFolder.Open(path);
        byFamily.Clear();
        fallbacks.Clear();
        primaries.Clear();
    }

    /// <summary>
    /// Whether every character of the text can be drawn in the font, by its own face or a fallback, so that none of
    /// it shows as an empty box. Spaces and control characters need no glyph.
    /// </summary>
    public static bool Covers(UiFont font, string text)
    {
        var primary = Primary(font, bold: false, italic: false);
        for (int i = 0; i < text.Length; )
        {
            int cp = CodepointAt(text, i, out int length);
            i += length;
            if (
                cp <= 0x20
                || char.IsWhiteSpace((char)Math.Min(cp, 0xFFFF))
                || char.IsControl((char)Math.Min(cp, 0xFFFF))
            )
                continue;
            if (!ForCharacter(primary, cp, bold: false, italic: false).HasCharacter(cp))
                return false;
        }
        return true;
    }

    /// <summary>The face for a font in a style: the first installed family of its list, or the system default.</summary>
    public static FontFace Primary(UiFont font, bool bold, bool italic)
    {
        if (primaries.TryGetValue((font, bold, italic), out var face))
            return face;
        foreach (var family in font.Families)
        {
            var f = FindFamily(family, bold, italic, font.Condensed);
            if (f is not null)
            {
                face = f;
                break;
            }
        }
        face ??= Wrap(folder?.Default ?? SKTypeface.Default, bold, italic);
        primaries[(font, bold, italic)] = face;
        return face;
    }

    /// <summary>
    /// The face for the next character of a run drawn in <paramref name="runFace"/>: a mark stays in the face of the
    /// letter it sits on when that face can draw it; any other character takes <see cref="ForCharacter"/>.
    /// </summary>
    public static FontFace ForNextCharacter(
        FontFace? runFace,
        FontFace primary,
        int codepoint,
        bool bold,
        bool italic
    ) =>
        runFace is not null && IsMark(codepoint) && runFace.HasCharacter(codepoint)
            ? runFace
            : ForCharacter(primary, codepoint, bold, italic);

    /// <summary>The face to draw a character with: the primary when it has it, else a system fallback.</summary>
    public static FontFace ForCharacter(FontFace primary, int codepoint, bool bold, bool italic)
    {
        if (primary.HasCharacter(codepoint) || codepoint < 0x20)
            return primary;
        if (fallbacks.TryGetValue((primary.Id, codepoint), out var face))
            return face;
        var style = new SKFontStyle(
            bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
            SKFontStyleWidth.Normal,
            italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright
        );
        var tf =
            folder?.ForCharacter(codepoint)
            ?? (
                folder is null
                    ? SKFontManager.Default.MatchCharacter(
                        primary.FamilyName,
                        style,
                        LanguagesFor(codepoint) ?? [],
                        codepoint
                    )
                    : null
            );
        face = tf is null ? primary : Wrap(tf, bold, italic);
        fallbacks[(primary.Id, codepoint)] = face;
        return face;
    }

    static FontFace? FindFamily(string family, bool bold, bool italic, bool condensed)
    {
        if (byFamily.TryGetValue((family, bold, italic, condensed), out var face))
            return face;
        var style = new SKFontStyle(
            bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
            condensed ? SKFontStyleWidth.Condensed : SKFontStyleWidth.Normal,
            italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright
        );
        var tf = folder is null ? SKFontManager.Default.MatchFamily(family, style) : folder.Match(family, style);
        // fontconfig answers an unknown family with its default; only an exact family name counts as found,
        // except for the generic names, which are meant to resolve to something.
        bool generic = family is "sans-serif" or "serif" or "monospace";
        if (tf is not null && !generic && !string.Equals(tf.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            tf = null;
        face = tf is null ? null : Wrap(tf, bold, italic);
        byFamily[(family, bold, italic, condensed)] = face;
        return face;
    }

    static FontFace Wrap(SKTypeface tf, bool bold, bool italic)
    {
        if (byTypeface.TryGetValue((tf.Handle, bold, italic), out var face))
            return face;
        bool fakeBold = bold && tf.FontWeight < (int)SKFontStyleWeight.SemiBold;
        bool fakeItalic = italic && tf.FontSlant == SKFontStyleSlant.Upright;
        face = new FontFace(nextId++, tf, fakeBold, fakeItalic);
        byTypeface[(tf.Handle, bold, italic)] = face;
        return face;
    }

    // Han characters need a language hint, or fontconfig may pick a face drawn for another region.
    static readonly string[] japanese = ["ja"];
    static readonly string[] korean = ["ko"];
    static readonly string[] thai = ["th"];

    static string[]? LanguagesFor(int cp) =>
        cp switch
        {
            >= 0x0E00 and <= 0x0E7F => thai,
            >= 0x3040 and <= 0x30FF => japanese,
            >= 0x3400 and <= 0x9FFF => japanese,
            >= 0xAC00 and <= 0xD7AF => korean,
            >= 0x1100 and <= 0x11FF => korean,
            >= 0x3130 and <= 0x318F => korean,
            _ => null,
        };

    /// <summary>True for marks drawn on the character before them (Thai vowels and tones, accents).</summary>
    internal static bool IsMark(int cp)
    {
        if (cp > 0xFFFF)
            return false;
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark;
    }

    /// <summary>Whether a line may break before this character even without a space (CJK ideographs and kana).</summary>
    internal static bool BreaksAnywhere(int cp) =>
        cp
            is (>= 0x2E80 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0xFF00 and <= 0xFFEF)
                or (>= 0xAC00 and <= 0xD7AF);

    internal static int CodepointAt(string s, int i, out int length)
    {
        if (Rune.DecodeFromUtf16(s.AsSpan(i), out var rune, out length) == System.Buffers.OperationStatus.Done)
            return rune.Value;
        length = 1;
        return s[i];
    }
}
