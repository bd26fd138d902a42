using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Localisation;

/// <summary>
/// Looks up every visible text by key in the player's language, from the strings table, and caches what it returns
/// per language for the life of the process. The language lives in <see cref="SingleUserData.LangCurrent"/>.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    public const string missingTextString = "Localized text not found";

    static LocalizationManager? instance;

    readonly Dictionary<LANGUAGE, Dictionary<string, string>> dicAllString = [];
    readonly List<LocalizedText> textBuffer = [];

    public static LocalizationManager? Instance
    {
        get
        {
            var world = World.CurrentOrNull;
            if (instance is { } known && world is not null && known.SceneObject.World == world && !known.IsDestroyed)
                return known;
            return instance = world?.FindFirstObjectOfType<LocalizationManager>(includeInactive: true);
        }
    }

    protected override void Awake() => instance = this;

    // The player data exists only once the installer has filled the slots, so the first-start choice waits for it.
    protected override void Start() => StartRoutine(DetectWhenDataIsLoaded());

    static System.Collections.IEnumerator DetectWhenDataIsLoaded()
    {
        yield return Wait.Until(static () =>
            MainGame.Instance is not { IsAlreadyInit: false } && UserData.SINGLE.Value is not null
        );
        DetectLangToCountryCode();
    }

    static LANGUAGE CurrentLanguage => UserData.SINGLE.Value?.LangCurrent ?? LANGUAGE.EN;

    /// <summary>The text of a key in the current language; empty for an empty key, a marked text for an unknown one.</summary>
    public string GetLocalizedValue(string? key)
    {
        if (string.IsNullOrWhiteSpace(key))
            return "";
        var table = ConfigResourceString.Instance;
        if (table is null || !table.Index_KeyString.TryGetValue(key, out var row))
        {
            Log.Info(" +++ Key not found: " + key);
            return missingTextString + " " + key;
        }
        var lang = CurrentLanguage;
        if (!dicAllString.TryGetValue(lang, out var cache))
            dicAllString[lang] = cache = new Dictionary<string, string>(StringComparer.Ordinal);
        if (cache.TryGetValue(key, out var text))
            return text;
        text = (row.Text(lang) ?? "").Replace("\\n", Environment.NewLine, StringComparison.Ordinal);
        cache[key] = text;
        return text;
    }

    public string GetString(string? key) => GetLocalizedValue(key);

    public bool HasLocalizedValue(string? key) =>
        !string.IsNullOrWhiteSpace(key)
        && ConfigResourceString.Instance is { } table
        && table.Index_KeyString.ContainsKey(key);

    /// <summary>The game language for the system's interface language.</summary>
    public static LANGUAGE GetSystemLang() => GetSystemLang(CultureInfo.CurrentUICulture);

    public static LANGUAGE GetSystemLang(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName switch
        {
            "zh" => LANGUAGE.SC,
            "fr" => LANGUAGE.FR,
            "de" => LANGUAGE.DE,
            "id" => LANGUAGE.ID,
            "ja" => LANGUAGE.JP,
            "ko" => LANGUAGE.KR,
            "pt" => LANGUAGE.PT,
            "ru" => LANGUAGE.RU,
            "es" => LANGUAGE.ES,
            _ => LANGUAGE.EN,
        };

    /// <summary>Chooses the language from the system once per install; the player's later choice is kept.</summary>
    public static void DetectLangToCountryCode()
    {
        if (UserData.SINGLE.Value is not { IsAutoDetectSystemLang: false } single)
            return;
        single.IsAutoDetectSystemLang = true;
        single.LangCurrent = GetSystemLang();
    }

    /// <summary>Refreshes the shown texts after the player changed the language.</summary>
    public void ProcessChangLanguage() => ForceLoadText();

    /// <summary>Reloads every localised interface text of the loaded scenes.</summary>
    public void ForceLoadText()
    {
        SceneObject.World.FindObjectsOfType(textBuffer, includeInactive: true);
        foreach (var text in textBuffer)
            text.LoadText();
        textBuffer.Clear();
        Shell.TopView.CurrentTop?.RefreshTopTitle();
    }
}
