/*
 * Checks what a boot finds, creates or clears, mostly by running two hub worlds in turn on one
 * temporary folder. The first world sits in an inner using block, so it is closed, and its data
 * saved, before the second one opens the same files. Everything asserted after the second boot has
 * therefore passed through the disk or been set again by start-up. The first-start test needs only
 * one world, since it looks at the values a boot on an empty folder fills in.
 */
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;

namespace Corvane.Game.Tests.Hub;

public sealed class RestartTests
{
    [Fact]
    public void GoldUserIdAndLanguageSurviveARestart()
    {
        using var folder = new TempFolder();
        string userId;
        using (var first = new HubWorld(folder.Path))
        {
            first.Boot();
            var single = UserData.SINGLE.Value;
            Assert.NotNull(single);
            userId = MainGame.GetUserID();
            Assert.False(string.IsNullOrEmpty(userId));
            Assert.True(single.IsAutoDetectSystemLang); // chosen from the system at the first start
            single.LangCurrent = LANGUAGE.DE;
            // Granted through the dispatch: the live store, not the record, holds amounts between saves.
            MainGame.AddGeneralResourceToUserData(
                new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", 3_000_000_000),
                "test"
            );
        } // closing the window is a quit

        using var second = new HubWorld(folder.Path);
        second.Boot();
        Assert.Equal(userId, UserData.SINGLE.Value.UserGameID);
        Assert.Equal(userId, MainGame.GetUserID());
        Assert.Equal(LANGUAGE.DE, UserData.SINGLE.Value.LangCurrent);
        // The amount is above the 32-bit limit of 2,147,483,647, so it must stay a long through
        // grant, save and load. The record and the live store are both checked because a boot has
        // to copy one into the other.
        Assert.Equal(3_000_000_000, UserData.STORAGE.Value.storage["GOLD"]);
        Assert.Equal(3_000_000_000, UserStorage.Get(RESOURCE_TYPE.GOLD));
        // Each boot adds one to the saved count: 1 after the first world, 2 after the second.
        Assert.Equal(2, UserData.SINGLE.Value.SessionStartGameCount);
    }

    [Fact]
    public void ARestartBeginsWithTheBattlesDeveloperSwitchesOff()
    {
        using var folder = new TempFolder();
        using (var first = new HubWorld(folder.Path))
        {
            first.Boot();
            // Switched on in a battle's developer panel before the game was closed.
            HeroInGameInput.CheatEffect = true;
            HeroInGameInput.IsRaining = true;
            HeroInGameInput.OneDamge = true;
        }

        using var second = new HubWorld(folder.Path);
        second.Boot();
        // The switches are static and outlive the first world in the same process, so only the
        // second boot can have turned them off.
        Assert.False(HeroInGameInput.CheatEffect);
        Assert.False(HeroInGameInput.IsRaining);
        Assert.False(HeroInGameInput.OneDamge);
    }

    [Fact]
    public void AFirstStartFillsEveryRecordSlotAndStampsTheVersion()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        Assert.NotNull(UserData.MISSION.Value);
        Assert.NotNull(UserData.INBOX_USER_DATA.Value);
        Assert.NotNull(UserData.ATM_DATA.Value);
        var single = UserData.SINGLE.Value;
        // On a first start the installed version and the data version are stamped with the same
        // text; the next assertion rules out that both are merely empty.
        Assert.Equal(single.FirstTimeInstallGameVersion, single.CurDataVersion);
        Assert.False(string.IsNullOrEmpty(single.CurDataVersion));
        Assert.Equal(1, single.IsDownRating);
        Assert.Equal(1, single.PlayGameDayCount);
        Assert.True(single.LastTimestampOnline > 0);
        Assert.NotEqual(DateTime.MinValue, single.TimeFirstPlayingGame);
    }

    [Fact]
    public void ANullEntryIsDeletedAndTheFreshRecordStays()
    {
        using var folder = new TempFolder();
        using (var first = new HubWorld(folder.Path))
        {
            first.Boot();
            // The text "null" is valid JSON that deserialises to a null reference without an
            // error, so taking it as loaded would empty the record slot instead of failing.
            first.Prefs.SetString("MISSION", "null");
            first.Prefs.Flush();
        }
        using var second = new HubWorld(folder.Path);
        second.Boot();
        Assert.NotNull(UserData.MISSION.Value);
    }
}
