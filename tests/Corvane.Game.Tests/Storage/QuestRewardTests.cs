/*
 * Checks what collecting a quest pays and when a region discount opens. Each test opens a
 * StorageScope, installs the config rows it needs and prepares the user records, then calls
 * MainGame and reads the live resources, the quest state or the logged errors. Quest rewards are
 * looked up by quest ID in the table of their quest type. Discounts compare a row's condition and
 * parameters with the counts of finished or failed missions.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Tests.Storage;

public sealed class QuestRewardTests
{
    /// <summary>
    /// One ID serves every quest table here, and it also appears in the expected error text.
    /// </summary>
    const int QuestId = 11;

    static QuestProgressionConfigData Progression(string name1, int q1, string name2, int q2) =>
        new()
        {
            QuestID = QuestId,
            RewardResourceName1 = name1,
            RewardResourceQuantity1 = q1,
            RewardResourceName2 = name2,
            RewardResourceQuantity2 = q2,
        };

    /// <summary>
    /// Replaces the whole daily table with one row that uses only the first reward slot. Call it
    /// inside a scope and before collecting.
    /// </summary>
    static void Daily(string reward, int quantity, int exp) =>
        QuestDailyConfig
            .FromRows([
                new()
                {
                    QuestID = QuestId,
                    RewardType1 = reward,
                    RewardQuantity1 = quantity,
                    QuestPassExp = exp,
                },
            ])
            .Singleton();

    /// <summary>
    /// Looked up anew on each use, so it follows the record that is current in the test's scope and
    /// never holds on to an earlier one.
    /// </summary>
    static QuestDailyUserData DailyRecord => UserData.QUEST.Value.DAILY;

    /// <summary>
    /// The number at the end names a particular fragment. Paying under the bare resource type would
    /// put 7 and 12 into the same DRONE_FRAGMENT key. Each slot is tried with such a name.
    /// </summary>
    [Theory]
    [InlineData("DRONE_FRAGMENT7", "GOLD")]
    [InlineData("GOLD", "DRONE_FRAGMENT12")]
    public void AProgressionRewardKeepsItsFullStorageKey(string first, string second)
    {
        using var scope = new StorageScope();
        QuestProgressionConfig.FromRows([Progression(first, 5, second, 6)]).Singleton();

        MainGame.CollectQuestItem(QuestId, QUEST_TYPE.PROGRESSION_QUEST);

        // Comparing the whole table also proves that no shortened key was added beside the full
        // one.
        Assert.Equal(new Dictionary<string, long> { [first] = 5, [second] = 6 }, scope.Live);
    }

    /// <summary>
    /// One bad name must not cost the player the rest: the 50 gold is paid and the 9 of the unknown
    /// resource is dropped.
    /// </summary>
    [Fact]
    public void ARewardThatNamesNoKnownResourceIsSkipped()
    {
        using var scope = new StorageScope();
        QuestProgressionConfig.FromRows([Progression("GOLD", 50, "NOT_A_RESOURCE", 9)]).Singleton();
        Daily("MYSTERY", 4, 0);
        DailyRecord.Quests.Add(new QuestStateData { Id = QuestId, State = DAILY_QUEST_STATE.COMPLETED });

        MainGame.CollectQuestItem(QuestId, QUEST_TYPE.PROGRESSION_QUEST);
        MainGame.CollectQuestItem(QuestId, QUEST_TYPE.DAILY_QUEST);

        Assert.Equal(new Dictionary<string, long> { ["GOLD"] = 50 }, scope.Live);
        // The daily quest paid nothing, yet it is still marked as rewarded, so an unknown name
        // does not leave it waiting to be collected.
        Assert.Equal(DAILY_QUEST_STATE.REWARDED, DailyRecord.Quests[0].State);
    }

    [Fact]
    public void ACompletedDailyQuestPaysItsExperienceAndAnUnfinishedOneCoolsDown()
    {
        using var scope = new StorageScope();
        Daily("GOLD", 10, 50);
        var state = new QuestStateData { Id = QuestId, State = DAILY_QUEST_STATE.COMPLETED };
        DailyRecord.Quests.Add(state);
        DailyRecord.CanCollectQuestList.Add(QuestId);

        MainGame.CollectQuestItem(QuestId, QUEST_TYPE.DAILY_QUEST);
        Assert.Equal((DAILY_QUEST_STATE.REWARDED, 50), (state.State, DailyRecord.QuestPassExp));
        // Paying a completed quest leaves its ID in the collectable list; only the cooldown step
        // below takes it out.
        Assert.Contains(QuestId, DailyRecord.CanCollectQuestList);

        // The state is set back by hand to take the other branch, with the ID still listed.
        state.State = DAILY_QUEST_STATE.IN_PROGRESS;
        MainGame.CollectQuestItem(QuestId, QUEST_TYPE.DAILY_QUEST);
        // Experience stays at 50, because only a completed quest adds it, and the state goes to
        // COOLDOWN where it was REWARDED before.
        Assert.Equal((DAILY_QUEST_STATE.COOLDOWN, 50), (state.State, DailyRecord.QuestPassExp));
        Assert.DoesNotContain(QuestId, DailyRecord.CanCollectQuestList);
        // Both calls pay the 10 gold, 20 in all, so the state decides about the experience but not
        // about the resource.
        Assert.Equal(20, UserStorage.Get("GOLD"));
    }

    [Fact]
    public void AchievementCashCountsForMoneyBagsAndTheQuestMovesToCollected()
    {
        using var scope = new StorageScope();
        // The second reward is named GOLD but its kind is a gun. It must not be paid as gold, so
        // the kind of each slot is checked and not just its name.
        QuestAchievementConfig
            .FromRows([
                new()
                {
                    QuestID = QuestId,
                    CodeName = ACHIEVEMENT_QUEST_NAME.SETTLER,
                    RewardGameType1 = GAME_TYPE.RESOURCE_TYPE,
                    RewardResourceName1 = "CASH",
                    RewardResourceQuantity1 = 20,
                    RewardGameType2 = GAME_TYPE.GUN_NAME,
                    RewardResourceName2 = "GOLD",
                    RewardResourceQuantity2 = 99,
                },
            ])
            .Singleton();
        var achievements = UserData.QUEST.Value.ACHIEVEMENT;
        achievements.CanCollectQuestList.Add(QuestId);

        MainGame.CollectQuestItem(QuestId, QUEST_TYPE.ACHIEVEMENT_QUEST);

        Assert.Equal(new Dictionary<string, long> { ["CASH"] = 20 }, scope.Live);
        // Cash from one achievement counts towards another: the 20 paid for SETTLER moves
        // MONEY_BAGS on by 20.
        Assert.Equal(20, achievements.QuestDataDic[ACHIEVEMENT_QUEST_NAME.MONEY_BAGS].QuantityCounting);
        // The ID leaves one list and enters the other, so the quest cannot stay collectable after
        // it is paid.
        Assert.Empty(achievements.CanCollectQuestList);
        Assert.Equal([QuestId], achievements.CollectedQuestList);
    }

    [Fact]
    public void AnUnknownQuestIsLoggedAndChangesNothing()
    {
        using var scope = new StorageScope();
        // The user record knows the quest but the table does not, which is the mismatch under
        // test.
        QuestDailyConfig.FromRows([]).Singleton();
        DailyRecord.Quests.Add(new QuestStateData { Id = QuestId, State = DAILY_QUEST_STATE.COMPLETED });

        MainGame.CollectQuestItem(QuestId, QUEST_TYPE.DAILY_QUEST);

        // The message is compared word for word, including the ID, so a change to the logged text
        // must be made here too.
        Assert.Equal(["Quest-CollectQuestItem: Khong tim thay questID 11 trong Daily Quest"], scope.Errors);
        Assert.Equal(DAILY_QUEST_STATE.COMPLETED, DailyRecord.Quests[0].State);
        Assert.Empty(scope.Live);
    }

    static ConfigMissionData Mission(int id, byte region, MissionType type) =>
        new()
        {
            Id = id,
            Region = region,
            MissionType = type,
        };

    [Fact]
    public void AWinCountDiscountCountsOnlyItsKindInItsRegions()
    {
        using var scope = new StorageScope();
        ConfigMission
            .FromRows([
                Mission(101, 1, MissionType.Main_AR),
                Mission(201, 2, MissionType.Main_SG),
                Mission(202, 2, MissionType.SpecOps_AR),
                Mission(301, 3, MissionType.Main_AR),
            ])
            .Singleton();
        // The parameters read as kind and number: at least 3 wins on Main missions, within regions
        // 1 to 2 inclusive.
        var row = new ConfigRegionDiscountData
        {
            TriggerCondition = TRIGGER_CONDITION.WIN_MISSION_TYPE_COUNT,
            Params = "Main|3",
            RegionMin = 1,
            RegionMax = 2,
        };
        var wins = UserData.MISSION.Value.MissionCountFinished;
        // Only this one win counts. Mission 202 is of another kind and 301 lies in region 3, so
        // their 5 and 4 wins add nothing, and 1 is short of 3.
        wins[101] = 1;
        wins[202] = 5;
        wins[301] = 4;
        Assert.False(MainGame.IsRegionDiscountUnlocked(row));

        // 1 + 2 reaches 3 exactly, which is enough. Main_SG counts as Main just as Main_AR does.
        wins[201] = 2;
        Assert.True(MainGame.IsRegionDiscountUnlocked(row));
        // The losing condition reads the losses, and none are recorded here, so the same wins do
        // not open it.
        Assert.False(
            MainGame.IsRegionDiscountUnlocked(row with { TriggerCondition = TRIGGER_CONDITION.LOSE_MISSION_TYPE_COUNT })
        );
    }

    [Fact]
    public void BadDiscountDataIsReportedAndKeepsTheDiscountShut()
    {
        using var scope = new StorageScope();
        ConfigMission.FromRows([Mission(101, 1, MissionType.Main_AR)]).Singleton();
        // These wins belong to a mission that is not in the table, so they have no kind or region
        // to be counted under.
        UserData.MISSION.Value.MissionCountFinished[999] = 3;
        var row = new ConfigRegionDiscountData
        {
            TriggerCondition = TRIGGER_CONDITION.WIN_MISSION_TYPE_COUNT,
            Params = "Main|0",
            RegionMin = 1,
            RegionMax = 9,
        };

        Assert.False(MainGame.IsRegionDiscountUnlocked(row));
        // The number is missing altogether here, while the row above has one of 0. Both keep the
        // discount shut, and the two calls log two errors between them.
        Assert.False(MainGame.IsRegionDiscountUnlocked(row with { Params = "Main" }));
        Assert.Equal(2, scope.Errors.Count());
        // Without a condition the parameters do not matter, so the discount opens in spite of the
        // unusable ones.
        Assert.True(MainGame.IsRegionDiscountUnlocked(row with { TriggerCondition = TRIGGER_CONDITION.NOTHING }));
        // A condition outside the handled ones throws, unlike bad parameters, which are only
        // logged.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            MainGame.IsRegionDiscountUnlocked(row with { TriggerCondition = TRIGGER_CONDITION.Count })
        );
    }

    [Fact]
    public void ALostMissionDiscountNeedsARealMissionId()
    {
        using var scope = new StorageScope();
        // A loss is recorded under 0 as well, so the refusal below comes from the ID itself and
        // not from a missing count.
        UserData.MISSION.Value.MissionCountFailed[0] = 1;
        UserData.MISSION.Value.MissionCountFailed[42] = 1;
        var row = new ConfigRegionDiscountData
        {
            TriggerCondition = TRIGGER_CONDITION.LOSE_MISSION_CODENAME,
            Params = "0",
        };

        Assert.False(MainGame.IsRegionDiscountUnlocked(row));
        // Only the part before the bar is used as the ID: "42|x" gives 42, which has one loss.
        Assert.True(MainGame.IsRegionDiscountUnlocked(row with { Params = "42|x" }));
    }

    /// <summary>
    /// The table has a mission in region 1 only. The cases lie below, just at and above the usual
    /// numbers, and 300 does not even fit the byte a mission keeps its region in; the answer is a
    /// plain false for each.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(7)]
    [InlineData(300)]
    public void NoMissionIsFinishedInARegionWithoutMissions(int region)
    {
        using var scope = new StorageScope();
        ConfigMission.FromRows([Mission(101, 1, MissionType.Main_AR)]).Singleton();

        Assert.False(MainGame.CheckHasMissionFinishedInRegion(region));
    }
}
