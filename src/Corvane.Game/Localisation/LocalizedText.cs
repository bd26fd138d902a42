using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Localisation;

/// <summary>Binds a text key to the text element on its object; refreshes when enabled and on a language change.</summary>
public sealed class LocalizedText : Behaviour
{
    public string key = "";
    public bool UpperCase;
    public bool LowerCase;
    public bool UpperFirstWordCase;
    public bool UpperFirstSenceCase;

    /// <summary>Appended to the localised text before formatting.</summary>
    public string AddVal = "";

    public Text? text;

    protected override void Start()
    {
        if (LocalizationManager.Instance is null)
            return;
        text ??= SceneObject.GetComponent<Text>();
        LoadText();
    }

    protected override void OnEnable()
    {
        if (LocalizationManager.Instance is not null)
            LoadText();
    }

    public void SetKey(string id, string value1 = "", string value2 = "")
    {
        key = id;
        LoadText(value1, value2);
    }

    public void LoadText(string value1 = "", string value2 = "")
    {
        if (LocalizationManager.Instance is not { } manager)
            return;
        string shown = Compose(
            manager,
            key,
            AddVal,
            value1,
            value2,
            UpperCase,
            LowerCase,
            UpperFirstWordCase,
            UpperFirstSenceCase
        );
        text ??= SceneObject.GetComponent<Text>();
        if (text is not null)
            text.Value = shown;
    }

    /// <summary>
    /// The shown text of a key: its localised value and <paramref name="addVal"/>, formatted with the two values,
    /// then the first case style that is set.
    /// </summary>
    public static string Compose(
        LocalizationManager manager,
        string key,
        string addVal,
        string value1,
        string value2,
        bool upperCase,
        bool lowerCase,
        bool upperFirstWordCase,
        bool upperFirstSenceCase
    )
    {
        string shown = Format(manager.GetLocalizedValue(key) + addVal, value1, value2);
        if (upperCase)
            return shown.ToUpper(CultureInfo.CurrentCulture);
        if (lowerCase)
            return shown.ToLowerInvariant();
        if (upperFirstWordCase)
            return FirstWordToUpper(shown);
        if (upperFirstSenceCase)
            return FirstSenceToUpper(shown);
        return shown;
    }

    // A text with a placeholder beyond {1} or unbalanced braces is a strings-table error; show it unformatted.
    static string Format(string template, string value1, string value2)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, template, value1, value2);
        }
        catch (FormatException)
        {
            Engine.Log.Error("A localised text does not format: " + template);
            return template;
        }
    }

    /// <summary>Lower-cases the text, then upper-cases its first character and each lower-case one after a space.</summary>
    public static string FirstWordToUpper(string s)
    {
        if (s.Length == 0)
            return s;
        var chars = s.ToLowerInvariant().ToCharArray();
        chars[0] = char.ToUpperInvariant(chars[0]);
        for (int i = 1; i < chars.Length; i++)
            if (chars[i - 1] == ' ' && char.IsLower(chars[i]))
                chars[i] = char.ToUpperInvariant(chars[i]);
        return new string(chars);
    }

    /// <summary>Lower-cases the text and upper-cases its first character.</summary>
    public static string FirstSenceToUpper(string s)
    {
        if (s.Length == 0)
            return s;
        string lower = s.ToLowerInvariant();
        return char.ToUpperInvariant(lower[0]) + lower[1..];
    }
}
