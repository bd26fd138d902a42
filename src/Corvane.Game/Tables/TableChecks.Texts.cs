using System.Text.RegularExpressions;
using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Tables;

public static partial class TableChecks
{
    /// <summary>
    /// Every text has every language, since an empty cell shows as an empty label; and each language carries the
    /// English text's format items and tags, or a value goes missing, a tag shows as text, or formatting fails.
    /// </summary>
    static void TextsReadInEveryLanguage(TableSet t, List<ConfigCellError> p)
    {
        var rows = t.Get<ConfigResourceString>().dataArray;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            if (string.IsNullOrWhiteSpace(row.EN))
                continue; // reported by the English rule
            foreach (var lang in Languages.Translated)
                if (TextProblem(row.EN, row.Text(lang)) is { } problem)
                    Add<ConfigResourceString>(p, i, lang.ToString(), $"the text \"{row.KeyString}\" {problem}");
        }
    }

    /// <summary>
    /// Every language has its name for the settings' list ("UI_Lang_" and its code) and the text naming the font a
    /// player installs when the machine cannot draw it (<see cref="LanguageFonts.FontKey"/>); reported on the header,
    /// where the language's column is.
    /// </summary>
    static void LanguagesHaveNameAndFont(TableSet t, List<ConfigCellError> p)
    {
        var keys = t.Get<ConfigResourceString>().Index_KeyString;
        foreach (var lang in Languages.All)
        {
            foreach (var key in (string[])["UI_Lang_" + lang, LanguageFonts.FontKey(lang)])
                if (!keys.ContainsKey(key))
                    Add<ConfigResourceString>(p, -1, lang.ToString(), $"the language has no text \"{key}\"");
        }
    }

    /// <summary>What is wrong with a translation of an English text, or null when it suits it.</summary>
    public static string? TextProblem(string english, string? translation)
    {
        if (string.IsNullOrWhiteSpace(translation))
            return "has no text in this language";
        var expected = TextMarkers(english);
        var found = TextMarkers(translation);
        if (!expected.SequenceEqual(found))
            return $"has {Listed(found)} where English has {Listed(expected)}";
        if (StrayBrace(translation))
            return "has a brace that is not part of a {n} item";
        return null;
    }

    // {0}, {1,5}, {2:N0} and rich text tags such as <color=#FFB020>, </b>.
    static readonly Regex TextMarkerPattern = new(
        @"\{\d+(,-?\d+)?(:[^{}]*)?\}|<[^<>]+>",
        RegexOptions.CultureInvariant
    );

    static List<string> TextMarkers(string text) =>
        [.. TextMarkerPattern.Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    static bool StrayBrace(string text) => TextMarkerPattern.Replace(text, "").AsSpan().IndexOfAny('{', '}') >= 0;

    static string Listed(List<string> markers) => markers.Count == 0 ? "no placeholders" : string.Join(" ", markers);
}
