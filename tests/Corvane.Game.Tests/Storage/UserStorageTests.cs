/*
 * Checks UserStorage, the store of named amounts that rewards and prices end up in. Adding and
 * subtracting change the live store, and for GOLD and CASH also the earn and spend totals in
 * SingleUserData; gold spent counts for the achievement quest too. StorageScope gives a test empty
 * records, a lowered IsDataDirty flag and the captured log, so the expected numbers follow from
 * the calls in the test alone.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Tests.Storage;

public sealed class UserStorageTests
{
    /// <summary>
    /// An add of zero writes no key, yet for GOLD and CASH it still raises IsDataDirty. The flag
    /// starts false because the StorageScope constructor lowers it.
    /// </summary>
    [Theory]
    [InlineData("SKIP_ADS", false)]
    [InlineData("FRAG_AK47", false)]
    [InlineData("GOLD", true)]
    [InlineData("CASH", true)]
    public void AddingNothingStoresNothingAndOnlyACurrencyRaisesTheFlag(string name, bool raised)
    {
        using var scope = new StorageScope();

        UserStorage.Add(name, 0, "test");

        Assert.False(scope.Live.ContainsKey(name));
        Assert.Equal(raised, UserStorage.IsDataDirty);
    }

    [Fact]
    public void SubtractingMoreThanIsHeldEmptiesTheResourceAndCountsTheWholeSpend()
    {
        using var scope = new StorageScope();
        UserStorage.Add("CASH", 100, "test");

        long left = UserStorage.Sub("CASH", 150, "buy", "item");

        Assert.Equal(0, left);
        Assert.False(scope.Live.ContainsKey("CASH"));
        // The total takes the 150 asked for, though only 100 could be removed. Spend totals can
        // therefore exceed earn totals.
        Assert.Equal(150, scope.Single.TotalCashSpend);
        Assert.Equal(100, scope.Single.TotalCashEarn);

        // The calls above have raised the flag, so it is lowered here to show that the next spend
        // raises it by itself.
        UserStorage.IsDataDirty = false;
        Assert.Equal(0, UserStorage.Sub("GOLD", 30, "buy", "item")); // not held: still a spend
        Assert.Equal(30, scope.Single.TotalGoldSpend);
        Assert.True(UserStorage.IsDataDirty);
        Assert.Empty(scope.Live);
    }

    [Fact]
    public void ANegativeAmountIsLoggedAndItsSizeUsed()
    {
        using var scope = new StorageScope();

        UserStorage.Add("GOLD", -5, "test");
        Assert.Equal(5, UserStorage.Get("GOLD"));
        Assert.Equal(5, scope.Single.TotalGoldEarn);
        // The log line holds the amount as it was passed, while the store and the earn total use
        // 5.
        Assert.Contains("[UserStorage.Add] Do chong mirt nen amount nen > 0; -5", scope.Errors);

        // long.MinValue has no positive counterpart in a long, and Math.Abs would throw on it. Its
        // size is held at long.MaxValue, and adding that to the 5 already stored stays at the top
        // as well.
        UserStorage.Add("GOLD", long.MinValue, "test");
        Assert.Equal(long.MaxValue, UserStorage.Get("GOLD"));
    }

    [Fact]
    public void UseResourceSpendsOnlyWhenEnoughIsHeld()
    {
        using var scope = new StorageScope();
        UserStorage.Add("GOLD", 9, "test");

        // Unlike Sub, this is all or nothing: with 9 held and 10 asked, the balance and the spend
        // total stay as they were and no error is logged.
        UserStorage.UseResource("GOLD", 10, "buy", "item");
        Assert.Equal(9, UserStorage.Get("GOLD"));
        Assert.Equal(0, scope.Single.TotalGoldSpend);
        Assert.Empty(scope.Errors);

        // Brings the balance to exactly 10, the smallest that is enough; the spend then removes
        // the key.
        UserStorage.Add("GOLD", 1, "test");
        UserStorage.UseResource("GOLD", 10, "buy", "item");
        Assert.False(scope.Live.ContainsKey("GOLD"));
        Assert.Equal(10, scope.Single.TotalGoldSpend);
    }

    [Fact]
    public void ResourcesOtherThanTheCurrenciesChangeNoTotal()
    {
        using var scope = new StorageScope();

        UserStorage.Add("SKIP_ADS", 3, "test");
        UserStorage.Sub("SKIP_ADS", 1, "use", "ticket");
        UserStorage.Add("FRAG_AK47", 20, "test");

        // Reading by the enum value finds what was stored under its name: 3 - 1 = 2.
        Assert.Equal(2, UserStorage.Get(RESOURCE_TYPE.SKIP_ADS));
        Assert.Equal(20, UserStorage.Get("FRAG_AK47"));
        var s = scope.Single;
        Assert.Equal(0, s.TotalGoldEarn + s.TotalCashEarn + s.TotalGoldSpend + s.TotalCashSpend);
    }

    /// <summary>
    /// The fraction is dropped before the sign: 2.9 and -2.9 both take 2 and leave 8, where
    /// rounding would leave 7. 0.5 becomes 0 and takes nothing.
    /// </summary>
    [Theory]
    [InlineData(2.9, 8)]
    [InlineData(-2.9, 8)]
    [InlineData(0.5, 10)]
    public void AFractionalSubtractTruncatesTowardZero(double amount, long left)
    {
        using var scope = new StorageScope();
        UserStorage.Add("GOLD", 10, "test");

        UserStorage.Sub("GOLD", amount, "buy", "item");

        Assert.Equal(left, UserStorage.Get("GOLD"));
    }

    [Fact]
    public void AnAddPastTheTopOfTheRangeKeepsTheBalanceAtTheTop()
    {
        using var scope = new StorageScope();
        UserStorage.Add("GOLD", long.MaxValue - 10, "test");

        // The sum passes the top of the range by 90. Unchecked arithmetic would wrap to a negative
        // balance.
        UserStorage.Add("GOLD", 100, "test");

        Assert.Equal(long.MaxValue, UserStorage.Get("GOLD"));
    }

    [Fact]
    public void TheDeveloperSetterStoresEvenZero()
    {
        using var scope = new StorageScope();

        UserStorage.Set_Cheat_Only("GOLD", 0, "cheat", "set");

        // Add with zero leaves no key, while this setter writes the key with value 0, and it does
        // not touch the earn total.
        Assert.True(scope.Live.ContainsKey("GOLD"));
        Assert.True(UserStorage.IsDataDirty);
        Assert.Equal(0, scope.Single.TotalGoldEarn);
    }

    [Fact]
    public void GoldSpentCountsForTheQuestsThatAskForIt_OnlyWhatWasHeld()
    {
        using var scope = new StorageScope();
        var achievement = UserData.QUEST.Value.ACHIEVEMENT;
        UserStorage.Add("GOLD", 50, "test");
        UserStorage.Add("CASH", 500, "test");

        UserStorage.Sub("GOLD", 30, "buy", "item");
        UserStorage.Sub("GOLD", 30, "buy", "item"); // only 20 were left
        UserStorage.Sub("CASH", 400, "buy", "item");

        // 30 + 20 = 50: the quest counts gold that really left the store, where the spend total
        // counts the amount asked for. The 400 cash adds nothing.
        Assert.Equal(50, achievement.QuestDataDic[ACHIEVEMENT_QUEST_NAME.USE_GOLD].QuantityCounting);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void RecordingSpentGoldCountsForTheAchievementAndRefusesNonPositiveAmounts()
    {
        using var scope = new StorageScope();
        var achievement = UserData.QUEST.Value.ACHIEVEMENT;

        UserStorage.RecordSpentGold(40);
        UserStorage.RecordSpentGold(0);

        // The refused 0 leaves the count at 40 and only writes the error below.
        Assert.Equal(40, achievement.QuestDataDic[ACHIEVEMENT_QUEST_NAME.USE_GOLD].QuantityCounting);
        Assert.Contains("Khong the Spent Gold am gold 0", scope.Errors);
    }
}
