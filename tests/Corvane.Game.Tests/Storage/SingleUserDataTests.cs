/*
 * Checks the SingleUserData record on its own: its starting values, what its saved JSON holds and
 * reads back, whether it counts as synced, and how it counts today's sessions. The first three
 * need no running game and build the record directly. The session test boots a HubWorld on a fixed
 * clock first, because the answer depends on the current day.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tests.Hub;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests.Storage;

public sealed class SingleUserDataTests
{
    [Fact]
    public void ANewRecordStartsWithItsDefaults()
    {
        var record = new SingleUserData();

        Assert.Equal((-1, LANGUAGE.ACCEPT), (record.PiggyBankId, record.LangCurrent));
        Assert.Null(record.UserGameID);
        Assert.Null(record.DataSyncOwnerID);
        // The collections start empty, not null: Assert.Empty fails on null, and the tests below
        // write into such dictionaries without creating them.
        Assert.Empty(record.TimeSystemRestartDevice);
        Assert.Empty(record.DicGiftSelectionUserData);
        Assert.Empty(record.DicDate_SessionCount);
    }

    [Fact]
    public void TheSavedTextHoldsFieldsOnlyAndReadsBack()
    {
        var record = new SingleUserData
        {
            TotalGoldEarn = 3_000_000_000,
            PiggyBankGoldStacked = 77,
            UserGameID = "abc",
        };
        record.DicGiftSelectionUserData[3] = new GiftSelectionUserData { ResourceNameGun = "AK47" };
        record.MissionRetryTime[101] = 2;

        string text = JsonConvert.SerializeObject(record);
        var back = JsonConvert.DeserializeObject<SingleUserData>(text)!;

        // Json.NET writes public properties as well as fields by default, so CurSelectedHero has
        // to be kept out of the text on purpose. Only top-level names are compared.
        Assert.DoesNotContain(
            nameof(SingleUserData.CurSelectedHero),
            JObject.Parse(text).Properties().Select(p => p.Name)
        );
        Assert.Equal(3_000_000_000, back.TotalGoldEarn);
        Assert.Equal((77, "abc", 2), (back.PiggyBankGoldStacked, back.UserGameID, back.MissionRetryTime[101]));
        Assert.Equal("AK47", back.DicGiftSelectionUserData[3].ResourceNameGun);
    }

    [Fact]
    public void TheSaveIsNotSyncedWhileNobodyIsSignedIn()
    {
        Assert.False(new SingleUserData().IsDataSync());
        // An owner id in the record is not enough while no player is signed in.
        Assert.False(new SingleUserData { DataSyncOwnerID = "player-1" }.IsDataSync());
    }

    [Fact]
    public void SessionsTodayCountByTheUtcDayAndAreOneWhenUncounted()
    {
        // The using locals are disposed in reverse order, so the world ends before the folder it
        // was given goes away.
        using var folder = new TempFolder();
        // Half an hour before midnight UTC. A local date in any zone at least that far ahead would
        // already be 2 March and pick the 9 below.
        var clock = new TestClock { UtcNow = new DateTime(2026, 3, 1, 23, 30, 0, DateTimeKind.Utc) };
        using var run = new HubWorld(folder.Path, clock);
        run.Boot();
        var record = new SingleUserData();
        // A day without an entry counts as one session, not zero.
        Assert.Equal(1, record.GetSessionToday());

        record.DicDate_SessionCount[new DateTime(2026, 3, 1)] = 4;
        record.DicDate_SessionCount[new DateTime(2026, 3, 2)] = 9;
        Assert.Equal(4, record.GetSessionToday());
    }
}
