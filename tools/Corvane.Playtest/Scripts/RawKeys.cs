using System.Text.RegularExpressions;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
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

    /// <summary>Developer texts that show code names on purpose: the map's mission code, the developer panel's pickers.</summary>
    static readonly HashSet<string> CodeTexts = new(StringComparer.Ordinal)
    {
        "TxtCode",
        "TxtDropResourceNames",
        "TxtDropOfferName",
    };

    /// <summary>"NAME: TEXT" for each text drawn last frame that is a raw key, in draw order.</summary>
    public static List<string> Shown(World world)
    {
        var found = new List<string>();
        if (world.GetService<UiSystem>() is null)
            return found;
        var keys = ConfigResourceString.Instance?.Index_KeyString;
        foreach (var text in world.FindObjectsOfType<Text>())
        {
            if (CodeTexts.Contains(text.SceneObject.Name))
                continue;
            if (!text.IsActiveAndEnabled || text.Color.W <= 0 || UiSystem.ScreenCenter(text.RectTransform) is null)
                continue;
            string value = text.Value.Trim();
            if (IsRawKey(value, keys))
                found.Add(text.SceneObject.Name + ": " + value);
        }
        return found;
    }

    public static bool IsRawKey(string value, IReadOnlyDictionary<string, ConfigResourceStringData>? keys) =>
        value.Length > 0
        && (
            value.StartsWith(LocalizationManager.missingTextString, StringComparison.Ordinal)
            || keys?.ContainsKey(value) == true
            || KeyShape().IsMatch(value)
        );
}
