/*
 * Checks the texts built from localised strings: templates with arguments, countdowns and the
 * expiry line. The constructor selects English, registers a string table and only then adds the
 * LocalizationManager, through which MainGame resolves the keys. The error sink comes last, so a
 * test can assert exactly what its own calls logged. The expected texts combine the rows
 * registered here with the formatting rules, so both must be changed together.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.HubServices;

public sealed class TextTemplateTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;
    readonly List<string> errors = [];
    readonly Action<LogLevel, string> sink;

    public TextTemplateTests()
    {
        run = new HubWorld(folder.Path);
        UserData.SINGLE.Value = new SingleUserData { LangCurrent = LANGUAGE.EN };
        ConfigResourceString
            .FromRows([
                new() { KeyString = "UI_Take", EN = "Take {0} and {1}" },
                new() { KeyString = "UI_Plain", EN = "Plain text" },
                new() { KeyString = "UI_Bad", EN = "Bad {1" },
                new() { KeyString = "UI_Bad@x", EN = "Whole line" },
                new() { KeyString = "UI_Key@", EN = "Key with its at sign" },
                new() { KeyString = "FORMATTIME_DAY", EN = " day" },
                new() { KeyString = "FORMATTIME_DAYS", EN = " days" },
                new() { KeyString = "FORMATTIME_HOUR", EN = "h" },
                new() { KeyString = "FORMATTIME_MIN", EN = "m" },
                new() { KeyString = "FORMATTIME_SEC", EN = "s" },
                new() { KeyString = "EXPIRES_IN", EN = "Expires in" },
            ])
            .Singleton();
        new SceneObject(run.World, "Strings").AddComponent<LocalizationManager>();
        sink = (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// An at sign separates key from arguments and a semicolon separates the arguments, which may
    /// be percent-encoded. Outer spaces are trimmed from the argument block but not around the
    /// semicolon, so " a ; b " gives "a " and " b". With nothing after the at sign, the sign is
    /// part of the key. Null gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("UI_Take@gold;two%20coins", "Take gold and two coins")]
    [InlineData("  UI_Take@ a ; b ", "Take a  and  b")]
    [InlineData("  UI_Plain  ", "Plain text")]
    [InlineData("UI_Key@", "Key with its at sign")]
    [InlineData("UI_Key@   ", "Key with its at sign")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void TextTemplates(string? line, string expected)
    {
        Assert.Equal(expected, MainGame.GetContentByResourceStringID(line));
        Assert.Empty(errors);
    }

    [Fact]
    public void ATemplateThatCannotTakeItsArgumentsFallsBackToTheWholeLine()
    {
        Assert.Equal("Whole line", MainGame.GetContentByResourceStringID("UI_Bad@x"));
        // The failed formatting is logged once, and the successful fallback adds no second error.
        Assert.Single(errors);
    }

    /// <summary>
    /// Larger units appear only when needed: 86399 is 23 * 3600 + 59 * 60 + 59 and still shows a
    /// clock, while one second more switches to whole days, singular for 1 and plural for 2. Below
    /// a minute the minutes stay as "00" without their unit.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59s")]
    [InlineData(60, "01m:00s")]
    [InlineData(3600, "01h:00m:00s")]
    [InlineData(86399, "23h:59m:59s")]
    [InlineData(86400, "1 day")]
    [InlineData(172800, "2 days")]
    [InlineData(-5, "")]
    [InlineData(-60, "00:00s")]
    public void Countdowns(long seconds, string expected)
    {
        Assert.Equal(expected, MainGame.GetFormatClockFromSeconds(seconds));
        // When the connection check is requested, this set-up yields the placeholder whatever the
        // number of seconds, negative ones included.
        Assert.Equal("--:--:--", MainGame.GetFormatClockFromSeconds(seconds, checkInternetConnection: true));
    }

    [Fact]
    public void ExpiryTextIsUpperCase() => Assert.Equal("EXPIRES IN 01M:30S", MainGame.GetStringExpireIn(1000, 1090));
}
