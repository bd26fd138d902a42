/*
 * Checks the shipped loading tips through the same reader and checker, LogoTips.Read and
 * LogoTips.Problems. One test expects no problems in the shipped tips, and another feeds the
 * checker a tip built with two faults to see both reported. The speaker test compares each tip's
 * English text with the names used in the first region's stories.
 */
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Logo;
using Corvane.Game.Tables.Common;

namespace Corvane.Content.Tests.Screens;

public sealed class LogoTipsTests : ShippedContentTest
{
    [Fact]
    public void TheShippedTipsHaveEveryLanguage()
    {
        var tips = LogoTips.Read();

        Assert.Equal(2, tips.Length);
        Assert.Empty(LogoTips.Problems(tips));
        Assert.All(tips, t => Assert.Equal(15, t.TextByLanguages!.Count));
    }

    // A tip is said by someone: the player has met them in the first region's stories, so the name means someone.
    [Fact]
    public void EveryTipIsSaidByAFirstRegionSpeaker()
    {
        // The names are looked up through Instance below, so the string table has to be the
        // singleton first.
        ConfigResourceString.Load(null).Singleton();
        string stories = Assets.ReadText("Data/Stories/Region01.yaml") ?? "";
        var speakers = System
            .Text.RegularExpressions.Regex.Matches(stories, @"name: (STORY_SPEAKER_\w+)")
            .Select(m => ConfigResourceString.Instance!.Index_KeyString[m.Groups[1].Value].EN)
            .ToList();
        // A missing story file reads as empty text and gives no matches, so it fails here and not
        // as a wrong speaker.
        Assert.NotEmpty(speakers);

        foreach (var tip in LogoTips.Read())
        {
            // The speaker is the text before the first colon. It need only equal one word of a
            // full name, so "Ann: Run" would match "Captain Ann".
            string speaker = tip.FindContentByLanguage(LANGUAGE.EN).Split(':')[0].Trim();
            Assert.True(
                speakers.Any(name => name.Split(' ').Contains(speaker)),
                $"{tip.TextKey} is said by \"{speaker}\", who is not among {string.Join(", ", speakers)}"
            );
        }
    }

    [Fact]
    public void ATipWithoutALanguageOrWithAnotherPlaceholderIsReported()
    {
        var tip = new LogoQRNSwitcher.LocalizedText { TextKey = LogoQRNSwitcher.TEXT_KEY.TIP_KORBIN };
        tip.TextByLanguages!.Add(new() { Language = LANGUAGE.EN, Content = "Aim for {0}." });
        // JP gets no text at all, and TR gets text without {0} after the loop: one fault of each
        // kind.
        foreach (var lang in Enum.GetValues<LANGUAGE>())
            if (lang is not (LANGUAGE.NONE or LANGUAGE.EN or LANGUAGE.ACCEPT or LANGUAGE.JP or LANGUAGE.TR))
                tip.TextByLanguages.Add(new() { Language = lang, Content = "{0}" });
        tip.TextByLanguages.Add(new() { Language = LANGUAGE.TR, Content = "Nişan al." });

        var problems = LogoTips.Problems([tip]);

        Assert.Equal(
            [
                "Data/Strings/LogoTips.csv: TIP_KORBIN, JP: has no text in this language",
                "Data/Strings/LogoTips.csv: TIP_KORBIN, TR: has no placeholders where English has {0}",
            ],
            problems
        );
    }
}
