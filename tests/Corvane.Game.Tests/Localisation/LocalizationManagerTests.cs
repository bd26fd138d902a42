/*
 * Checks how keys turn into shown text: which language column is read, how missing keys and line
 * breaks are treated, and how text components format and refresh. The constructor installs a small
 * string table and a user record whose language the tests change directly. The manager reads that
 * record at each lookup, so a change takes effect on the next call, while a component keeps its
 * old text until it loads again.
 */
using System.Globalization;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Localisation;

public sealed class LocalizationManagerTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;
    readonly LocalizationManager manager;
    readonly SingleUserData single = new() { LangCurrent = LANGUAGE.EN };

    public LocalizationManagerTests()
    {
        run = new HubWorld(folder.Path);
        UserData.SINGLE.Value = single;
        // "UI_Play" fills only EN and DE, which leaves its TH cell empty for the empty-cell case.
        ConfigResourceString
            .FromRows([
                new()
                {
                    KeyString = "UI_Play",
                    EN = "Play",
                    DE = "Spielen",
                },
                new() { KeyString = "UI_Two", EN = "one\\ntwo {0}" },
            ])
            .Singleton();
        manager = new SceneObject(run.World, "Strings").AddComponent<LocalizationManager>();
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(LANGUAGE.EN, "Play")]
    [InlineData(LANGUAGE.DE, "Spielen")]
    [InlineData(LANGUAGE.NONE, "Play")]
    [InlineData(LANGUAGE.ACCEPT, "Play")]
    [InlineData(LANGUAGE.TH, "")] // an empty cell is an empty text, never the English one
    public void TheCurrentLanguagesColumnIsShown(LANGUAGE language, string expected)
    {
        // NONE and ACCEPT have no text of their own here and read the English column.
        single.LangCurrent = language;
        Assert.Equal(expected, manager.GetLocalizedValue("UI_Play"));
    }

    [Fact]
    public void UnknownAndEmptyKeysAndLineBreaks()
    {
        Assert.Equal("Localized text not found UI_Nope", manager.GetLocalizedValue("UI_Nope"));
        // A blank key gives an empty text, not the "not found" message an unknown key gets.
        Assert.Equal("", manager.GetLocalizedValue("  "));
        Assert.False(manager.HasLocalizedValue(" "));
        Assert.True(manager.HasLocalizedValue("UI_Two"));
        // The table holds a backslash followed by the letter n, which becomes a real line break;
        // the placeholder stays, because this call takes no arguments.
        Assert.Equal("one" + Environment.NewLine + "two {0}", manager.GetLocalizedValue("UI_Two"));
    }

    [Fact]
    public void EachLanguageKeepsItsOwnCachedText()
    {
        Assert.Equal("Play", manager.GetLocalizedValue("UI_Play"));
        single.LangCurrent = LANGUAGE.DE;
        Assert.Equal("Spielen", manager.GetLocalizedValue("UI_Play"));
        // Going back to English would show "Spielen" if texts were cached by key alone.
        single.LangCurrent = LANGUAGE.EN;
        Assert.Equal("Play", manager.GetLocalizedValue("UI_Play"));
    }

    /// <summary>
    /// Both Chinese cultures lead to SC. Italian and Thai start in English, even though the game
    /// has a TH column that a player can choose.
    /// </summary>
    [Theory]
    [InlineData("it-IT", LANGUAGE.EN)]
    [InlineData("zh-TW", LANGUAGE.SC)]
    [InlineData("zh-CN", LANGUAGE.SC)]
    [InlineData("pt-BR", LANGUAGE.PT)]
    [InlineData("ja-JP", LANGUAGE.JP)]
    [InlineData("th-TH", LANGUAGE.EN)]
    public void TheSystemLanguageChoosesTheGameLanguage(string culture, LANGUAGE expected) =>
        Assert.Equal(expected, LocalizationManager.GetSystemLang(new CultureInfo(culture)));

    [Fact]
    public void TheFirstStartChoiceIsMadeOnce()
    {
        // The first call sets the flag in the user record, and the second sees it and leaves the
        // language alone.
        LocalizationManager.DetectLangToCountryCode();
        Assert.True(single.IsAutoDetectSystemLang);
        single.LangCurrent = LANGUAGE.RU; // the player's choice
        LocalizationManager.DetectLangToCountryCode();
        Assert.Equal(LANGUAGE.RU, single.LangCurrent);
    }

    [Fact]
    public void ATextComponentFormatsAndCases()
    {
        var holder = new SceneObject(run.World, "Label");
        var text = holder.AddComponent<Text>();
        var label = holder.AddComponent<LocalizedText>();
        label.UpperCase = true;
        label.LowerCase = true; // upper case wins
        // The argument goes in before the casing is applied: "two {0}" becomes "two x" and then
        // "TWO X". The other way round would leave a small x.
        label.SetKey("UI_Two", "x");
        Assert.Equal("ONE" + Environment.NewLine.ToUpperInvariant() + "TWO X", text.Value);
        label.UpperCase = false;
        label.LowerCase = false;
        // The "not found" message repeats the key, so the lone brace ends up in a text that
        // string.Format would reject.
        label.key = "UI_Nope {";
        label.LoadText(); // an unknown key with a brace still shows, never throws
        Assert.StartsWith("Localized text not found", text.Value);
        // Each word gets a capital and the rest of its letters become small; the next method
        // capitalises only the start of the text.
        Assert.Equal("Hello Big World", LocalizedText.FirstWordToUpper("hELLO big wORLD"));
        Assert.Equal("Hello big world", LocalizedText.FirstSenceToUpper("hELLO BIG world"));
        Assert.Equal("", LocalizedText.FirstSenceToUpper(""));
    }

    [Fact]
    public void ATextInTheSceneLoadsAtItsFirstFrameAndFollowsTheLanguageWhenEnabledAgain()
    {
        var sign = new SceneObject(run.World, "Sign");
        var lettering = new SceneObject(run.World, "Lettering");
        lettering.Transform.Parent = sign.Transform;
        var text = lettering.AddComponent<TextMesh>();
        var mesh = sign.AddComponent<Localized3DTextMesh>();
        mesh.key = "UI_Play";
        mesh.UpperCase = true;
        run.Frame();
        // The mesh field was never set by hand; the component found the TextMesh on its child
        // object.
        Assert.Same(text, mesh.textMesh);
        Assert.Equal("PLAY", text.Text);

        single.LangCurrent = LANGUAGE.DE;
        manager.ForceLoadText(); // reaches interface texts only
        Assert.Equal("PLAY", text.Text);
        // Switching the object off and on loads the text again, this time in German and still in
        // upper case.
        sign.SetActive(false);
        sign.SetActive(true);
        Assert.Equal("SPIELEN", text.Text);
    }
}
