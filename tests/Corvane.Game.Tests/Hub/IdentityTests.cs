/*
 * Checks the ids that name a player and an install, and the small text conversions around them.
 * The tests of ids run in a HubWorld on a temporary folder, because a device id lives in that
 * folder's preferences and has to survive a restart.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Tests.Hub;

public sealed class IdentityTests
{
    /// <summary>
    /// The digits run 0-9, A-Z, a-z, so "z" is 61, and 62 is 1 * 62 + 0, written "10". The largest
    /// ulong covers the full length of 11 digits.
    /// </summary>
    [Theory]
    [InlineData(0UL, "0")]
    [InlineData(61UL, "z")]
    [InlineData(62UL, "10")]
    [InlineData(ulong.MaxValue, "LygHa16AHYF")]
    public void Base62DigitsAndBack(ulong value, string text)
    {
        Assert.Equal(text, Helper.ULongToBase62(value));
        Assert.Equal(value, Helper.Base62ToULong(text));
    }

    [Fact]
    public void SmallTextHelpers()
    {
        Assert.Equal("FF", Helper.ULongToBase16(255));
        Assert.Equal(0UL, Helper.Base62ToULong(""));
        // An empty text counts as 0, but a character outside the 62 digits is an error.
        Assert.Throws<FormatException>(() => Helper.Base62ToULong("a-b"));
        Assert.Equal("abc", Helper.RemoveDateTimeStick("abc_123_4"));
        Assert.Equal("abc", Helper.RemoveDateTimeStick("abc"));
    }

    [Fact]
    public void TheUserIdIsFixedAtFirstUseAndTheMailIdJoinsTheFirstPlay()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var single = new SingleUserData { TimeFirstPlayingGame = new DateTime(2026, 3, 1, 0, 0, 10, DateTimeKind.Utc) };
        UserData.SINGLE.Value = single;
        string id = MainGame.GetUserID();
        Assert.False(string.IsNullOrEmpty(id));
        // An hour passes, so an id worked out afresh from the clock would show up as a different
        // one.
        run.Clock.Advance(3600);
        run.Frame();
        Assert.Equal(id, MainGame.GetUserID());
        // The suffix is the first play time in Unix seconds: 2026-03-01 00:00:10 UTC is
        // 1772323210.
        Assert.Equal(id + "_1772323210", MainGame.GetUserMailID());
    }

    [Fact]
    public void TheDeviceIdIsDrawnOncePerInstall()
    {
        using var folder = new TempFolder();
        string first;
        using (var run = new HubWorld(folder.Path))
        {
            UserData.SINGLE.Value = new SingleUserData();
            MainGame.GetDeviceID();
            first = run.Prefs.GetString(MainGame.DeviceIdKey);
            Assert.NotEqual("", first);
        }
        // The first run has to be closed before this one opens, since the id must come back from
        // the folder and not from memory.
        using (var again = new HubWorld(folder.Path))
        {
            MainGame.GetDeviceID();
            Assert.Equal(first, again.Prefs.GetString(MainGame.DeviceIdKey));
        }

        // Another install under the same seed is another device.
        using var otherFolder = new TempFolder();
        // HubWorld gives each world the same seed, so an id drawn from the world's seeded random
        // numbers alone would repeat here.
        using var other = new HubWorld(otherFolder.Path);
        UserData.SINGLE.Value = new SingleUserData();
        MainGame.GetDeviceID();
        Assert.NotEqual(first, other.Prefs.GetString(MainGame.DeviceIdKey));
    }

    /// <summary>
    /// Each part has three decimal places: 1.2.3 is 1 * 1000000 + 2 * 1000 + 3. A text that is not
    /// exactly three numbers gives 0, which sorts below the real versions here.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1002003)]
    [InlineData("10.0.0", 10000000)]
    [InlineData("1.2", 0)]
    [InlineData("1.2.3.4", 0)]
    [InlineData("1.2.x", 0)]
    [InlineData("", 0)]
    public void VersionTextsCompareAsIntegers(string text, int expected) =>
        Assert.Equal(expected, MainGame.ConvertStringVersionToInt(text));
}
