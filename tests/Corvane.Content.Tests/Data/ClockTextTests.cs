using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;

namespace Corvane.Content.Tests.Data;

/// <summary>
/// Every clock the game shows reads alike: the battle's time limit, the result's duration and the countdowns of
/// offers and quests are all colon clocks, in every language, as the daily counters are.
/// </summary>
public sealed class ClockTextTests : ShippedContentTest
{
    readonly SingleUserData single = new() { LangCurrent = LANGUAGE.EN, IsAutoDetectSystemLang = true };

    public ClockTextTests()
    {
        ConfigResourceString.Load(null).Singleton();
        UserData.SINGLE.Value = single;
    }

    public override void Dispose()
    {
        UserData.SINGLE.Value = null!;
        base.Dispose();
    }

    [Fact]
    public void CountdownsReadAsTheBattleClockInEveryLanguage()
    {
        using var host = new HeadlessHost(1);
        host.Start(world => new SceneObject(world, "Strings").AddComponent<LocalizationManager>());
        host.Run(1);
        foreach (var lang in Enum.GetValues<LANGUAGE>().Where(static l => l != LANGUAGE.ACCEPT))
        {
            single.LangCurrent = lang;
            Assert.Equal(GUtils.GetStringMinuteAndSec(119), MainGame.GetFormatClockFromSeconds(119));
            Assert.Equal("00:53", MainGame.GetFormatClockFromSeconds(53));
            Assert.Equal("02:00", MainGame.GetFormatClockFromSeconds(120));
            // The daily counters write hours, minutes and seconds with two digits each.
            Assert.Equal("21:32:52", MainGame.GetFormatClockFromSeconds(21 * 3600 + 32 * 60 + 52));
        }
    }
}
