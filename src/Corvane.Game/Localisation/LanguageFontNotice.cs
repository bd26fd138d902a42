using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Localisation;

/// <summary>
/// On one entry of the language list: when the machine has no font that draws the entry's language, its label shows
/// the name of the font to install in place of the language's name (which would be empty boxes), and the list's
/// notice says what that means. The notice is written in the player's language, or in English when that language
/// cannot be drawn either.
/// </summary>
public sealed class LanguageFontNotice : Behaviour
{
    public LANGUAGE lang;

    /// <summary>The entry's label.</summary>
    public LocalizedText? label;

    /// <summary>The list's notice text, shared by its entries; shown while any entry lacks its font.</summary>
    public Text? notice;

    // A font's name runs longer than most language names; it is set a little smaller to stay inside its button.
    const float FontNameScale = 0.85f;

    LANGUAGE noticeLanguage = LANGUAGE.NONE;

    public bool Drawn { get; private set; } = true;

    protected override void OnEnable()
    {
        if (label is null || (label.text ?? label.SceneObject.GetComponent<Text>()) is not { } text)
            return;
        Drawn = LanguageFonts.Draws(lang, text.Font);
        if (!Drawn && label.key != LanguageFonts.FontKey(lang))
        {
            label.SetKey(LanguageFonts.FontKey(lang));
            text.FontSize *= FontNameScale;
        }
        if (!Drawn && notice is not null)
            notice.SceneObject.SetActive(true);
        noticeLanguage = LANGUAGE.NONE;
    }

    protected override void Update()
    {
        // The first entry that lacks its font keeps the notice in the player's current language.
        if (Drawn || notice is null || !notice.SceneObject.ActiveInHierarchy)
            return;
        var current = UserData.SINGLE.Value?.LangCurrent ?? LANGUAGE.EN;
        if (current == noticeLanguage)
            return;
        noticeLanguage = current;
        var shown = LanguageFonts.Draws(current, notice.Font) ? current : LANGUAGE.EN;
        if (ConfigResourceString.Instance?.Index_KeyString.TryGetValue(LanguageFonts.NoticeKey, out var row) == true)
            notice.Value = row.Text(shown) ?? "";
    }
}
