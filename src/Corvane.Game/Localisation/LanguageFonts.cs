using Corvane.Engine.UI.Fonts;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Localisation;

/// <summary>
/// Whether this machine's fonts draw a language, judged on a sample of the language's own texts, and which font a
/// player installs when they do not. Each language is judged once per font search.
/// </summary>
public static class LanguageFonts
{
    /// <summary>The text that names the font which draws a language: "UI_Lang_Font_" and the language's code.</summary>
    public static string FontKey(LANGUAGE lang) => "UI_Lang_Font_" + lang;

    /// <summary>The notice shown on the language choice when some language cannot be drawn.</summary>
    public const string NoticeKey = "UI_Lang_FontMissing";

    // The language's own name and a few of its sentences: enough letters to stand for its script.
    static readonly string[] SampleKeys = ["UI_Settings_Language", "UI_Splash_Tagline", "UI_Quit_Question"];

    static readonly Dictionary<(LANGUAGE, UiFont), bool> judged = [];

    /// <summary>True when the font, with the machine's fallbacks, draws every letter of the language's sample.</summary>
    public static bool Draws(LANGUAGE lang, UiFont font)
    {
        if (judged.TryGetValue((lang, font), out bool draws))
            return draws;
        draws = FontLibrary.Covers(font, Sample(lang));
        judged[(lang, font)] = draws;
        return draws;
    }

    /// <summary>Forgets what was judged, after the font search has been pointed elsewhere.</summary>
    public static void Forget() => judged.Clear();

    /// <summary>The language's name (its English cell, which holds the name as the language writes it) and its cells of the sample texts.</summary>
    public static string Sample(LANGUAGE lang)
    {
        if (ConfigResourceString.Instance is not { } table)
            return "";
        var sample = new System.Text.StringBuilder();
        if (table.Index_KeyString.TryGetValue("UI_Lang_" + lang, out var name))
            sample.Append(name.EN).Append(' ');
        foreach (var key in SampleKeys)
            if (table.Index_KeyString.TryGetValue(key, out var row))
                sample.Append(row.Text(lang)).Append(' ');
        return sample.ToString();
    }
}
