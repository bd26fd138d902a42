using System.Text.RegularExpressions;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Tables.Common;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// The texts on screen that show a text key instead of words: a key of the strings table, the strings' own
/// "not found" mark, or a word shaped like a key (letters and digits joined by underscores, no space). Every script
/// step that ends looks, so no screen that play reaches shows one, in any language.
/// </summary>
static partial class RawKeys
{
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9]*(_[A-Za-z0-9]+)+$", RegexOptions.CultureInvariant)]
    private static partial Regex KeyShape();

    /// <summary>
    /// Developer texts that show code names on purpose: the map's mission code, the developer panel's pickers, the
    /// weapon screen's gun code.
    /// </summary>
    static readonly HashSet<string> CodeTexts = new(StringComparer.Ordinal)
    {
        "TxtCode",
        "TxtDropResourceNames",
        "TxtDropOfferName",
        "NameTxtDebug",
    };

    /// <summary>"NAME: TEXT" for each text drawn last frame that is a raw key, in draw order.</summary>
    public static List<string> Shown(World world)
    {
        var found = new List<string>();
        if (world.GetService<UiSystem>() is null)
            return found;
        var table = ConfigResourceString.Instance;
        var keys = table?.Index_KeyString;
        var words = WordsOf(table);
        foreach (var text in world.FindObjectsOfType<Text>())
        {
            if (CodeTexts.Contains(text.SceneObject.Name))
                continue;
            if (
                !text.IsActiveAndEnabled
                || text.Color.W <= 0
                || UiSystem.ScreenCenter(text.RectTransform) is null
                || GroupAlpha(text.RectTransform) <= 0.01f
            )
                continue;
            string value = text.Value.Trim();
            if (IsRawKey(value, keys) && !words.Contains(value))
                found.Add(text.SceneObject.Name + ": " + value);
        }
        return found;
    }

    static ConfigResourceString? wordsOf;
    static HashSet<string> words = [];

    /// <summary>Every text of the strings table in every language: a word such as "CASH" is words, not its key.</summary>
    static HashSet<string> WordsOf(ConfigResourceString? table)
    {
        if (ReferenceEquals(table, wordsOf))
            return words;
        wordsOf = table;
        words = new HashSet<string>(StringComparer.Ordinal);
        if (table is not null)
            foreach (var row in table.dataArray)
            foreach (var language in Enum.GetValues<LANGUAGE>())
                if (row.Text(language) is { Length: > 0 } t)
                    words.Add(t.Trim());
        return words;
    }

    /// <summary>The opacity the alpha groups above an element give it (a dialog still easing in shows nothing).</summary>
    static float GroupAlpha(RectTransform rt)
    {
        float alpha = 1;
        for (var t = rt.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                    break;
            }
        return alpha;
    }

    public static bool IsRawKey(string value, IReadOnlyDictionary<string, ConfigResourceStringData>? keys) =>
        value.Length > 0
        && (
            value.StartsWith(LocalizationManager.missingTextString, StringComparison.Ordinal)
            || keys?.ContainsKey(value) == true
            || KeyShape().IsMatch(value)
        );
}
