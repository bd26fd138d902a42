/*
 * Checks the rules by which QuestController decides that a quest is complete, generates the daily
 * set and counts kills. Each test that needs player data builds its own QuestWorld, replaces the
 * config tables with a few rows, calls the controller and then reads the id lists and daily slots
 * of the record. Config rows must be installed before the controller is called, because it takes
 * targets, unlock conditions and mission kinds from them. Small row builders keep the ids and
 * targets visible in each test.
 */
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Tests.Quests;

public sealed class QuestControllerTests
{
    /// <summary>
    /// The region is given apart from the id, so a row's region does not depend on the digits of
    /// its mission id.
    /// </summary>
    static ConfigMissionData Mission(int id, byte region, MissionType type) =>
        new()
        {
            Id = id,
            Region = region,
            MissionType = type,
        };

    [Fact]
    public void SpecialOperationsAreNumberedWithinTheirRegionAndCompleteTheirQuest()
    {
        using var w = new QuestWorld();
        // Region 2 holds two special operations with a main mission between them. Mission 2003 is
        // therefore number 2 of its region, not 3, because 2002 is skipped in the count.
        ConfigMission
            .FromRows([
                Mission(2001, 2, MissionType.SpecOps_AR),
                Mission(2002, 2, MissionType.Main_AR),
                Mission(2003, 2, MissionType.SpecOps_SG),
                Mission(1004001, 1, MissionType.SpecOps_AR),
            ])
            .Singleton();
        QuestController.ConvertMissionIDToMainMissionIDAndRegionID(2003, out int number, out int region);
        Assert.Equal((2, 2), (number, region));
        QuestController.ConvertMissionIDToMainMissionIDAndRegionID(2002, out number, out region);
        // A main mission has no number among the special operations and yields 0, but its region
        // is still reported.
        Assert.Equal((0, 2), (number, region));
        Assert.Equal(2003, QuestController.ConvertMainMissionIndexAndRegionIDToMissionID(2, 2));
        // No row lies in region 3, so the reverse look-up answers 0 for "no such mission".
        Assert.Equal(0, QuestController.ConvertMainMissionIndexAndRegionIDToMissionID(2, 3));

        // Quest 1030202 matches mission 2003, whose region and number are both 2. Quest 1120001
        // belongs to the tutorial mission 1004001, although that row is itself a special
        // operation.
        w.Progression.InProgressQuestList.AddRange([1030202, 1120001]);
        w.Quests.CompleteCampainMissionProgressionQuest(2003);
        w.Quests.CompleteCampainMissionProgressionQuest(2002); // a main mission completes nothing
        w.Quests.CompleteCampainMissionProgressionQuest(1004001); // the tutorial rule comes first
        Assert.Equal([1030202, 1120001], w.Progression.CanCollectQuestList);
        Assert.Empty(w.Progression.PreCollectedQuestList);

        // Completion is judged here from the finished missions, not from the quest lists: the
        // quest is already collectable, yet the answer stays false until 2003 is recorded as
        // finished.
        Assert.False(QuestController.CheckProgressionQuestIDComplete(1030202));
        UserData.MISSION.Value.MissionFinished.Add(2003);
        Assert.True(QuestController.CheckProgressionQuestIDComplete(1030202));
    }

    /// <summary>
    /// The cases sit on both sides of the range borders: 1049999 is complete and 1050000 is not,
    /// while 1060001 + 9998 gives 1069999, the last id before 1070000. The results come from the id
    /// range or from sign-in state, so no config rows are installed.
    /// </summary>
    [Theory]
    [InlineData(1049999, true)]
    [InlineData(1050000, false)]
    [InlineData(1060000, false)]
    [InlineData(1060001 + 9998, true)]
    [InlineData(1070001, true)]
    [InlineData(1130001, false)] // not signed in
    [InlineData(1140001, false)]
    public void TheRescanRangesDecideCompletion(int id, bool complete) =>
        Assert.Equal(complete, QuestController.CheckProgressionQuestIDComplete(id));

    [Fact]
    public void TheRescanMakesUnlockedQuestsCollectableAndRemembersLockedOnes()
    {
        using var w = new QuestWorld();
        // One row per outcome: 1040002 is complete and needs no unlock, 1070001 is complete but
        // waits for quest 5, which is not collected, and 1140001 is not complete and must appear
        // in no list.
        QuestProgressionConfig
            .FromRows([
                new() { QuestID = 1040002 },
                new() { QuestID = 1070001, UnlockByQuestID = 5 },
                new() { QuestID = 1140001 },
            ])
            .Singleton();
        // Starting in the new list shows that the rescan moves the id and does not leave a second
        // copy behind.
        w.Progression.NewQuestList.Add(1040002);
        int heard = 0;
        w.Record.ActionChangeData += _ => heard++;

        QuestController.RecheckQuestCompleteAndAddToPreCollect();

        Assert.Equal([1040002], w.Progression.CanCollectQuestList);
        Assert.Equal([1070001], w.Progression.PreCollectedQuestList);
        Assert.Empty(w.Progression.NewQuestList);
        // Two quests changed lists, but listeners are told once for the whole rescan.
        Assert.Equal(1, heard);
    }

    static QuestDailyConfigData Daily(
        int id,
        DAILY_QUEST_TYPE type,
        DAILY_QUEST_NAME kind = DAILY_QUEST_NAME.EXPLORER,
        int target = 5
    ) =>
        new()
        {
            QuestID = id,
            QuestType = type,
            CodeName = kind,
            Quantity = target,
        };

    [Fact]
    public void ADailySetTakesEachGroupInTurnAndFillsTheRestFromTheDefaults()
    {
        using var w = new QuestWorld();
        // A set has six slots. Two constant rows, one conditional and two varying rows take five
        // of them, which leaves one slot for a single one of the three default rows.
        QuestDailyConfig
            .FromRows([
                Daily(1, DAILY_QUEST_TYPE.CONSTANT),
                Daily(2, DAILY_QUEST_TYPE.CONSTANT),
                Daily(3, DAILY_QUEST_TYPE.CONDITIONAL_CONSTANT),
                Daily(4, DAILY_QUEST_TYPE.VARY),
                Daily(5, DAILY_QUEST_TYPE.VARY),
                Daily(6, DAILY_QUEST_TYPE.DEFAULT),
                Daily(7, DAILY_QUEST_TYPE.DEFAULT),
                Daily(8, DAILY_QUEST_TYPE.DEFAULT),
            ])
            .Singleton();

        w.Quests.CheckingStateAndGenerateNewDailyQuest();

        var ids = w.Daily.Quests.Select(s => s.Id).ToArray();
        Assert.Equal([1, 2, 3], ids[..3]);
        // The varying rows may come in either order, so they are sorted before the comparison;
        // likewise the last slot may hold any default row.
        Assert.Equal([4, 5], ids[3..5].Order());
        Assert.Contains(ids[5], new[] { 6, 7, 8 });
        Assert.All(w.Daily.Quests, s => Assert.Equal((DAILY_QUEST_STATE.NEW, 0), (s.State, s.Counter)));
        Assert.Equal(w.Clock.UtcNow.Date, w.Daily.CurDate);
    }

    [Fact]
    public void TooFewDefaultRowsRepeatInACycle()
    {
        using var w = new QuestWorld();
        // The constant row leaves five slots for two default rows, so the defaults have to repeat.
        QuestDailyConfig
            .FromRows([
                Daily(1, DAILY_QUEST_TYPE.CONSTANT),
                Daily(6, DAILY_QUEST_TYPE.DEFAULT),
                Daily(7, DAILY_QUEST_TYPE.DEFAULT),
            ])
            .Singleton();
        w.Quests.CheckingStateAndGenerateNewDailyQuest();
        var ids = w.Daily.Quests.Select(s => s.Id).ToArray();
        Assert.Equal(1, ids[0]);
        // Which default comes first is not fixed, so the test pins the pattern a, b, a, b, a
        // against the ids actually drawn, and the next check rules out a and b being equal.
        Assert.Equal([ids[1], ids[2], ids[1], ids[2], ids[1]], ids[1..]);
        Assert.NotEqual(ids[1], ids[2]);
    }

    [Fact]
    public void ADayChangeOfflineKeepsTheSetUntilTheServerClockIsKnown()
    {
        using var w = new QuestWorld();
        QuestDailyConfig.FromRows([Daily(1, DAILY_QUEST_TYPE.DEFAULT, DAILY_QUEST_NAME.MEDIC, 3)]).Singleton();
        w.Quests.CheckingStateAndGenerateNewDailyQuest(); // a new record: a set even offline
        // The single default row is repeated through all six slots.
        Assert.Equal(6, w.Daily.Quests.Count);
        var first = w.Daily.Quests[0];
        // The counter is set straight to the target of 3 while the state is left alone, so the
        // next check has to notice the completion by itself.
        first.Counter = 3; // counted before this check

        // Moving the stored date back makes today look like a new day while no server time is
        // known.
        w.Daily.CurDate = w.Daily.CurDate.AddDays(-1);
        w.Quests.CheckingStateAndGenerateNewDailyQuest();

        Assert.True(QuestController.WaitToResetQuest);
        // Reference equality proves that the old slot survived; a regenerated set would hold a new
        // object with the same id and a counter of 0.
        Assert.Same(first, w.Daily.Quests[0]);
        Assert.Equal(DAILY_QUEST_STATE.COMPLETED, first.State);
        Assert.Equal([1], w.Daily.CanCollectQuestList);
    }

    static QuestAchievementConfigData Level(int id, ACHIEVEMENT_QUEST_NAME name, int target) =>
        new()
        {
            QuestID = id,
            CodeName = name,
            Quantity = target,
        };

    [Fact]
    public void OnlyTheLowestUncollectedReachedLevelIsCollectable()
    {
        using var w = new QuestWorld();
        // Three levels of one achievement, then two rows that must never be offered: one with id 0
        // and target 0, which a count of 0 would already reach, and one whose kind is UNKNOWN.
        QuestAchievementConfig
            .FromRows([
                Level(1, ACHIEVEMENT_QUEST_NAME.ZOMBIE_KILLER, 100),
                Level(2, ACHIEVEMENT_QUEST_NAME.ZOMBIE_KILLER, 500),
                Level(3, ACHIEVEMENT_QUEST_NAME.ZOMBIE_KILLER, 1000),
                Level(0, ACHIEVEMENT_QUEST_NAME.HEAD_KILL, 0),
                Level(7, ACHIEVEMENT_QUEST_NAME.UNKNOWN, 1),
            ])
            .Singleton();
        var achievement = w.Record.ACHIEVEMENT;
        // 700 kills reach the levels of 100 and 500 but not 1000. Level 1 is already collected, so
        // level 2 is the lowest one left.
        achievement.ZombiesKilled.QuantityCounting = 700;
        achievement.CollectedQuestList.Add(1);

        w.Quests.CheckCompleteAchievementQuest();
        Assert.Equal([2], achievement.CanCollectQuestList);

        achievement.CollectedQuestList.Add(2);
        // Level 2 was still listed from the first check, so the empty list shows that a check also
        // drops entries that no longer qualify.
        w.Quests.CheckCompleteAchievementQuest();
        Assert.Empty(achievement.CanCollectQuestList);
    }

    [Fact]
    public void AKillByGunKindCountsTheKillsAndTheDailyKindOnce()
    {
        using var w = new QuestWorld();
        QuestDailyConfig.FromRows([Daily(1, DAILY_QUEST_TYPE.DEFAULT, DAILY_QUEST_NAME.SHOTGUN, 10)]).Singleton();
        w.Daily.Quests.Add(new QuestStateData { Id = 1, State = DAILY_QUEST_STATE.IN_PROGRESS });

        // The achievement grows by the 3 kills passed in, but the daily quest of that gun kind
        // advances by 1 for the call.
        Assert.True(
            w.Quests.CheckAchievement_ZombieKilledInBattleByGunType(3, Corvane.Game.Weapons.GUN_TYPE.SHOTGUN, true)
        );
        // A drone's gun kind has no counter of its own here: the call returns false and both
        // totals below stay as the shotgun call left them.
        Assert.False(
            w.Quests.CheckAchievement_ZombieKilledInBattleByGunType(
                3,
                Corvane.Game.Weapons.GUN_TYPE.DRONE_ASSAULT_RIFLE,
                true
            )
        );

        Assert.Equal(3, w.Record.ACHIEVEMENT.ZombieKilledByShotGun.QuantityCounting);
        Assert.Equal(1, w.Daily.Quests[0].Counter);
    }
}
