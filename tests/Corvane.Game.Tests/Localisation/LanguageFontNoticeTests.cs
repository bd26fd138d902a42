/*
 * Checks how a language button behaves when no font can draw its language's own name. The
 * constructor fills the string table, points the font search at a folder holding one Latin font,
 * and creates a hidden notice that the entries share. Entry then builds one language button, and
 * running frames lets it swap its label and show the notice. The font folder is static state, so
 * Dispose returns it to the default for later tests.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Fonts;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tests.Hub;
using SkiaSharp;

namespace Corvane.Game.Tests.Localisation;

/// <summary>With the font search pointed at a folder that has no Thai font, the language list names the font to install.</summary>
public sealed class LanguageFontNoticeTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TempFolder fonts = new();
    readonly HubWorld run;
    readonly SingleUserData single = new() { LangCurrent = LANGUAGE.EN };
    readonly Text notice;

    public LanguageFontNoticeTests()
    {
        run = new HubWorld(folder.Path);
        UserData.SINGLE.Value = single;
        // The current language starts as English, so the EN cells supply the labels. That is why
        // the Thai name stands in the EN column.
        ConfigResourceString
            .FromRows([
                new() { KeyString = "UI_Lang_TH", EN = "ไทย" },
                new() { KeyString = "UI_Lang_DE", EN = "Deutsch" },
                new()
                {
                    KeyString = "UI_Settings_Language",
                    EN = "Language",
                    DE = "Sprache",
                    TH = "ภาษา",
                },
                new() { KeyString = "UI_Lang_Font_TH", EN = "Noto Sans Thai" },
                new()
                {
                    KeyString = LanguageFonts.NoticeKey,
                    EN = "Install that font.",
                    DE = "Installiere diese Schrift.",
                    TH = "ติดตั้งฟอนต์นั้น",
                },
            ])
            .Singleton();
        new SceneObject(run.World, "Strings").AddComponent<LocalizationManager>();
        // Only a Latin face, as on a machine without Thai fonts.
        using (var face = SKFontManager.Default.MatchCharacter('A'))
        using (var data = face.OpenStream(out _))
        {
            // The face is copied out of the system font as raw bytes, since the font search takes
            // a folder of files.
            var bytes = new byte[data.Length];
            data.Read(bytes, bytes.Length);
            File.WriteAllBytes(Path.Combine(fonts.Path, "latin.ttf"), bytes);
        }
        FontLibrary.UseFolder(fonts.Path);
        // Forget follows each change of the font folder, so that no answer worked out from the
        // previous folder is carried over.
        LanguageFonts.Forget();
        notice = new SceneObject(run.World, "Notice").AddComponent<Text>();
        // Hidden at the start, so that finding it active later proves an entry showed it.
        notice.SceneObject.SetActive(false);
    }

    public void Dispose()
    {
        FontLibrary.UseFolder(null);
        LanguageFonts.Forget();
        run.Dispose();
        folder.Dispose();
        fonts.Dispose();
    }

    /// <summary>
    /// Builds a button with a localized label below it. The button stays inactive until lang, label
    /// and notice are set, so the entry becomes active with its fields filled.
    /// </summary>
    LanguageFontNotice Entry(LANGUAGE lang)
    {
        var button = new SceneObject(run.World, "Lang" + lang);
        button.SetActive(false);
        var label = new SceneObject(run.World, "Label");
        label.Transform.SetParent(button.Transform);
        var text = label.AddComponent<Text>();
        var localized = label.AddComponent<LocalizedText>();
        // The key follows the language code: TH gives "UI_Lang_TH", the row with the Thai name.
        localized.key = "UI_Lang_" + lang;
        localized.text = text;
        var entry = button.AddComponent<LanguageFontNotice>();
        entry.lang = lang;
        entry.label = localized;
        entry.notice = notice;
        button.SetActive(true);
        return entry;
    }

    [Fact]
    public void ALanguageWithoutItsFontShowsTheFontToInstallAndTheNoticeReadsInTheCurrentLanguage()
    {
        var thai = Entry(LANGUAGE.TH);
        var german = Entry(LANGUAGE.DE);
        run.Frames(2);

        Assert.False(thai.Drawn);
        // The label has changed from the Thai name to the value of "UI_Lang_Font_TH", which the
        // Latin font can draw.
        Assert.Equal("Noto Sans Thai", thai.label!.text!.Value);
        Assert.True(german.Drawn);
        Assert.Equal("Deutsch", german.label!.text!.Value);
        Assert.True(notice.SceneObject.ActiveSelf);
        Assert.Equal("Install that font.", notice.Value);

        single.LangCurrent = LANGUAGE.DE;
        run.Frames(1);
        // One frame is enough for the open notice to follow the new language; the entries are not
        // rebuilt.
        Assert.Equal("Installiere diese Schrift.", notice.Value);

        // Thai itself cannot be drawn, so a player who chose it still reads the notice, in English.
        single.LangCurrent = LANGUAGE.TH;
        run.Frames(1);
        Assert.Equal("Install that font.", notice.Value);
    }

    [Fact]
    public void WithEveryFontPresentNothingChanges()
    {
        // Back to the default search, which must find a Thai font on the machine for this test to
        // pass.
        FontLibrary.UseFolder(null);
        LanguageFonts.Forget();

        var thai = Entry(LANGUAGE.TH);
        run.Frames(2);

        Assert.True(thai.Drawn);
        Assert.Equal("ไทย", thai.label!.text!.Value);
        Assert.False(notice.SceneObject.ActiveSelf);
    }
}
