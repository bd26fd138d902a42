/*
 * Checks the passage between the live resource tables and the saved user records. Loading copies
 * the records into the live store and saving writes the live state back, so a change on one side
 * reaches the other only through those calls. The live store is one shared instance, so each test
 * opens a StorageScope before touching it.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Newtonsoft.Json;

namespace Corvane.Game.Tests.Storage;

public sealed class LiveResourceStoreTests
{
    static LiveResourceStore Store => LiveResourceStore.Instance;

    [Fact]
    public void AResourceSpentToZeroLeavesNoKeyInTheNextSave()
    {
        using var scope = new StorageScope();
        UserStorage.Add("CASH", 100, "test");
        UserStorage.Add("GOLD", 5, "test");
        // The first save puts CASH into the record; without it the later check would pass even if
        // saving never removed a key.
        Store.SavingData();
        Assert.Equal(100, UserData.STORAGE.Value.storage["CASH"]);

        UserStorage.Sub("CASH", 100, "test", "item");
        Store.SavingData();

        // The save must mirror the live table. Merging into the old record would keep CASH at 100,
        // and writing blindly could leave it at 0.
        Assert.Equal(["GOLD"], UserData.STORAGE.Value.storage.Keys);
    }

    [Fact]
    public void LoadingReplacesTheTablesAndSharesNoObjectWithTheRecords()
    {
        using var scope = new StorageScope();
        // This key exists only in the live table, so it shows whether loading replaces the table
        // or merely adds to it.
        Store.Storage["STALE"] = 3;
        UserData.STORAGE.Value.storage["GOLD"] = 40;
        UserData.DRONE.Value.DicDroneEvolution[7] = 2;
        UserData.SKINHERO.Value.SkinsHeroUserData["SKIN_A"] = new SkinHeroDetailUserData { Evolution = 3 };
        // A key that differs from the hero's own name stays as it is through a load and a save.
        UserData.HERO.Value.HeroesUserData["KEY"] = new HeroDetailUserData
        {
            HeroName = "Hero_Ryker",
            Level = 4,
            LevelEvolve = 1,
            EXP = 90,
        };

        Store.LoadingData();

        Assert.Equal(new Dictionary<string, long> { ["GOLD"] = 40 }, Store.Storage);
        Assert.Equal(2, Store.DicDroneEvolution[7]);
        var hero = Store.HeroesUserData["KEY"];
        Assert.Equal(("Hero_Ryker", 4, 1, 90), (hero.HeroName, hero.Level, hero.LevelEvolve, hero.EXP));

        // The edits are made on the live objects. If loading had shared them, the record would
        // change before any save, and the level would read 5 where 4 is expected.
        hero.Level = 5;
        Store.SkinsHeroUserData["SKIN_A"].Evolution = 4;
        Assert.Equal(4, UserData.HERO.Value.HeroesUserData["KEY"].Level); // the record keeps the last save
        Assert.Equal(3, UserData.SKINHERO.Value.SkinsHeroUserData["SKIN_A"].Evolution);

        Store.SavingData();
        var saved = UserData.HERO.Value.HeroesUserData["KEY"];
        Assert.Equal(("Hero_Ryker", 5), (saved.HeroName, saved.Level));
        Assert.Equal(4, UserData.SKINHERO.Value.SkinsHeroUserData["SKIN_A"].Evolution);
        // The same rule holds the other way: saving makes its own copy, so this later edit leaves
        // the saved level at 5.
        hero.Level = 6;
        Assert.Equal(5, saved.Level);
    }

    [Fact]
    public void ResetThenSaveEmptiesTheFourMapsAndNothingElse()
    {
        using var scope = new StorageScope();
        UserData.STORAGE.Value.storage["GOLD"] = 1;
        UserData.DRONE.Value.DicDroneEvolution[1] = 1;
        UserData.HERO.Value.HeroesUserData["H"] = new HeroDetailUserData { HeroName = "H" };
        UserData.SKINHERO.Value.SkinsHeroUserData["S"] = new SkinHeroDetailUserData();
        UserData.SINGLE.Value.TotalGoldEarn = 12;
        // The reference is kept to show that saving refills the existing record and does not put a
        // new one in its place.
        var storageRecord = UserData.STORAGE.Value;
        // Loading first gives the live maps something to lose; otherwise Reset would have nothing
        // to clear.
        Store.LoadingData();

        Store.Reset();
        Store.SavingData();

        Assert.Same(storageRecord, UserData.STORAGE.Value);
        Assert.Empty(UserData.STORAGE.Value.storage);
        Assert.Empty(UserData.DRONE.Value.DicDroneEvolution);
        Assert.Empty(UserData.HERO.Value.HeroesUserData);
        Assert.Empty(UserData.SKINHERO.Value.SkinsHeroUserData);
        Assert.Equal(12, UserData.SINGLE.Value.TotalGoldEarn);
    }

    [Fact]
    public void LargeAmountsSurviveTheSavedText()
    {
        using var scope = new StorageScope();
        UserStorage.Add("GOLD", 3_000_000_000, "test");
        // The largest long also catches a detour through a double, which cannot hold it exactly.
        UserStorage.Add("CASH", long.MaxValue, "test");
        Store.SavingData();

        string text = JsonConvert.SerializeObject(UserData.STORAGE.Value);
        // The record is rebuilt from text alone and loaded again, so the amounts below cannot come
        // from the earlier objects.
        UserData.STORAGE.Value = JsonConvert.DeserializeObject<UserStorageData>(text)!;
        Store.LoadingData();

        Assert.Equal(3_000_000_000, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.Equal(long.MaxValue, UserStorage.Get("CASH"));
    }
}
