/*
 * Checks that quest progress survives a save and load as JSON, and that old achievement ids are
 * renumbered. RoundTrip writes a record and reads it back with the Read settings, after which the
 * tests compare the named counters with the map that leads to them. The id conversion is tested
 * both by a direct call and by loading an old save text, where reading alone must bring the ids up
 * to date. The change event is tested without a save.
 */
using Corvane.Game.Player;
using Corvane.Game.Tables.Quests;
using Newtonsoft.Json;

namespace Corvane.Game.Tests.Quests;

public sealed class QuestRecordTests
{
    // The save's own read settings: nested records and lists are replaced, never merged.
    static readonly JsonSerializerSettings Read = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    /// <summary>
    /// Only the read takes the Read settings; the write uses the defaults. The result is built from
    /// text alone, so it shows exactly what was saved.
    /// </summary>
    static QuestUserData RoundTrip(QuestUserData record) =>
        JsonConvert.DeserializeObject<QuestUserData>(JsonConvert.SerializeObject(record), Read)!;

    [Fact]
    public void ANewRecordReachesEveryNamedCounterThroughTheMap()
    {
        var achievement = new QuestUserData().ACHIEVEMENT;
        Assert.Equal(33, achievement.QuestDataDic.Count);
        Assert.Same(achievement.CashEarned, achievement.QuestDataDic[ACHIEVEMENT_QUEST_NAME.MONEY_BAGS]);
        Assert.Same(
            achievement.ClanTop1RaidBossCount,
            achievement.QuestDataDic[ACHIEVEMENT_QUEST_NAME.CLAN_TOP_1_LDB_RAIDBOSS_COUNT]
        );
        Assert.False(achievement.QuestDataDic.ContainsKey(ACHIEVEMENT_QUEST_NAME.UNKNOWN));
    }

    [Fact]
    public void ALoadedRecordCountsIntoTheFieldsThatAreSaved()
    {
        var saved = new QuestUserData();
        saved.ACHIEVEMENT.ZombiesKilled.QuantityCounting = 7;

        var loaded = RoundTrip(saved);
        // Counts through the map but checks the field. Replace makes the reader build new counter
        // objects, so a map still pointing at the constructor's ones would leave the field at 7
        // instead of 8.
        loaded.ACHIEVEMENT.QuestDataDic[ACHIEVEMENT_QUEST_NAME.ZOMBIE_KILLER].QuantityCounting += 1;

        Assert.Equal(8, loaded.ACHIEVEMENT.ZombiesKilled.QuantityCounting);
        Assert.Equal(8, RoundTrip(loaded).ACHIEVEMENT.ZombiesKilled.QuantityCounting);
    }

    [Fact]
    public void TheDailyAndPassStateSurviveASave()
    {
        var saved = new QuestUserData();
        saved.DAILY.Quests.Add(
            new QuestStateData
            {
                Id = 1002,
                State = Corvane.Game.Progression.DAILY_QUEST_STATE.REWARDED,
                Counter = 60,
            }
        );
        saved.DAILY.CurDate = new DateTime(2026, 3, 4, 0, 0, 0, DateTimeKind.Utc);
        // With the null first, a save that dropped empty slots would move the gold reward to index
        // 0 and leave no index 1.
        saved.DAILY.QuestPassRewardsClaimed =
        [
            null,
            new()
            {
                GameType = Corvane.Game.Hub.GAME_TYPE.RESOURCE_TYPE,
                ResourceName = "GOLD",
                Quantity = 5,
            },
        ];
        saved.PROGRESSION.PreCollectedQuestList.Add(1120001);

        var loaded = RoundTrip(saved);

        Assert.Equal((1002, 60), (loaded.DAILY.Quests[0].Id, loaded.DAILY.Quests[0].Counter));
        Assert.Equal(saved.DAILY.CurDate, loaded.DAILY.CurDate);
        Assert.Null(loaded.DAILY.QuestPassRewardsClaimed[0]);
        Assert.Equal(5, loaded.DAILY.QuestPassRewardsClaimed[1]!.Quantity);
        Assert.Equal([1120001], loaded.PROGRESSION.PreCollectedQuestList);
    }

    /// <summary>
    /// Version 0 needs progress to be converted, 1000000 is converted without it, and at 1002000 or
    /// 1003000 nothing changes. In the second row 3094 becomes 3101 and stops there, although 3101
    /// itself maps to 3122; mapping the output again would give 3122 twice. An id without a
    /// mapping, such as 5, is kept.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { 3094, 3101 }, new[] { 3094, 3101 }, 1002000)] // no progress: only the stamp
    [InlineData(0, true, new[] { 3094, 3101 }, new[] { 3101, 3122 }, 1002000)] // each element replaced once
    [InlineData(1000000, false, new[] { 3100, 5 }, new[] { 3121, 5 }, 1002000)]
    [InlineData(1002000, true, new[] { 3094 }, new[] { 3094 }, 1002000)]
    [InlineData(1003000, true, new[] { 3094 }, new[] { 3094 }, 1003000)]
    public void ConversionTo120(int version, bool progress, int[] collected, int[] expected, int expectedVersion)
    {
        var achievement = new QuestAchievementUserData { Version = version, CollectedQuestList = [.. collected] };
        achievement.CanCollectQuestList.AddRange(collected);
        if (progress)
            achievement.HeadKill.QuantityCollected = 1;

        achievement.ConvertDataToVersion120();

        Assert.Equal(expected, achievement.CollectedQuestList);
        Assert.Equal(expected, achievement.CanCollectQuestList);
        Assert.Equal(expectedVersion, achievement.Version);
    }

    [Fact]
    public void ASaveWithEarlyAchievementIdsKeepsItsLevelsAndCounts()
    {
        // As an early build wrote it: ZOMBIE_KILLER's first level collected, its second waiting, HEAD_KILL's
        // third collected; one id already in the new numbering, one list entry that is no achievement level.
        const string saved = """
            {"ACHIEVEMENT":{
              "ZombiesKilled":{"QuantityCounting":640,"QuantityCollected":100},
              "HeadKill":{"QuantityCounting":1200,"QuantityCollected":1000},
              "CollectedQuestList":[2001,2013,3011,2010],
              "CanCollectQuestList":[2002],
              "Version":0}}
            """;

        var achievement = JsonConvert.DeserializeObject<QuestUserData>(saved, Read)!.ACHIEVEMENT;

        // No conversion is called here, so loading must have done it. 2001 becomes 3011 and merges
        // with the 3011 already listed, 2013 becomes 3023 and 2010 stays, so four entries turn
        // into three. Sorting keeps the check independent of list order.
        Assert.Equal([2010, 3011, 3023], achievement.CollectedQuestList.Order());
        Assert.Equal([3012], achievement.CanCollectQuestList);
        Assert.Equal(640, achievement.QuestDataDic[ACHIEVEMENT_QUEST_NAME.ZOMBIE_KILLER].QuantityCounting);
        Assert.Equal(1000, achievement.QuestDataDic[ACHIEVEMENT_QUEST_NAME.HEAD_KILL].QuantityCollected);

        // Saved again and read back, the new ids stay as they are.
        var again = RoundTrip(new QuestUserData { ACHIEVEMENT = achievement }).ACHIEVEMENT;
        Assert.Equal([2010, 3011, 3023], again.CollectedQuestList.Order());
    }

    [Fact]
    public void TheChangeListenerHearsEachCallUntilRemoved()
    {
        var record = new QuestUserData();
        record.CallActionChangeData(); // no listener: nothing happens
        var heard = new List<QuestUserData>();
        void Listener(QuestUserData r) => heard.Add(r);
        record.ActionChangeData += Listener;
        record.CallActionChangeData();
        // Removal works because both uses of the local function give equal delegates, with the
        // same method and captured state. Of the three calls only the middle one is heard.
        record.ActionChangeData -= Listener;
        record.CallActionChangeData();
        Assert.Equal([record], heard);
    }
}
