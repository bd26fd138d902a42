/*
 * Covers the counters and id lists that QuestUserDataUtility keeps in the player record. Daily
 * counters are raised by kind across the slots, and a slot that reaches its target also feeds the
 * COMPLETE_ALL quest. Achievement counters are set, raised or lowered under limits. Progression
 * quests move from in progress or new to collectable and then collected, with a waiting list for
 * quests finished before they unlock. The utility takes no world argument and works on shared user
 * data and tables, so each test creates its QuestWorld and rows before calling it.
 */
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Tests.Quests;

public sealed class QuestCounterTests
{
    static QuestDailyConfigData Row(
        int id,
        DAILY_QUEST_NAME kind,
        int target,
        DAILY_QUEST_TYPE type = DAILY_QUEST_TYPE.DEFAULT
    ) =>
        new()
        {
            QuestID = id,
            CodeName = kind,
            Quantity = target,
            QuestType = type,
            RewardType1 = "GOLD",
        };

    /// <summary>
    /// Slots are appended in the order given, so the index used in an assertion matches the
    /// position in the argument list.
    /// </summary>
    static void Slots(QuestWorld w, params (int Id, DAILY_QUEST_STATE State, int Counter)[] slots)
    {
        foreach (var (id, state, counter) in slots)
            w.Daily.Quests.Add(
                new QuestStateData
                {
                    Id = id,
                    State = state,
                    Counter = counter,
                }
            );
    }

    [Fact]
    public void OnlyTheSlotThatReachesItsTargetCompletesAndCountsForCompleteAll()
    {
        using var w = new QuestWorld();
        // Three quests of one kind differ just in their target, which shows that each slot is
        // measured against its own row and not against the first row of that kind.
        QuestDailyConfig
            .FromRows([
                Row(1, DAILY_QUEST_NAME.ZOMBIE_MASSACRE, 10),
                Row(2, DAILY_QUEST_NAME.ZOMBIE_MASSACRE, 20),
                Row(3, DAILY_QUEST_NAME.ZOMBIE_MASSACRE, 30),
                Row(9, DAILY_QUEST_NAME.COMPLETE_ALL, 2),
            ])
            .Singleton();
        // One more kill takes the three counters from 9 to 10, and only the target of 10 is met.
        // The COMPLETE_ALL slot starts one short of its target of 2, so that single completion
        // must finish it too.
        Slots(
            w,
            (1, DAILY_QUEST_STATE.IN_PROGRESS, 9),
            (2, DAILY_QUEST_STATE.IN_PROGRESS, 9),
            (3, DAILY_QUEST_STATE.IN_PROGRESS, 9),
            (9, DAILY_QUEST_STATE.IN_PROGRESS, 1)
        );

        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.ZOMBIE_MASSACRE, 1);

        Assert.Equal(
            [
                DAILY_QUEST_STATE.COMPLETED,
                DAILY_QUEST_STATE.IN_PROGRESS,
                DAILY_QUEST_STATE.IN_PROGRESS,
                DAILY_QUEST_STATE.COMPLETED,
            ],
            w.Daily.Quests.Select(s => s.State)
        );
        // The last counter would be above 2 if slots 2 and 3 had been counted as completed as
        // well.
        Assert.Equal([10, 10, 10, 2], w.Daily.Quests.Select(s => s.Counter));
    }

    [Fact]
    public void ASlotCompletesOnceAndKeepsCounting()
    {
        using var w = new QuestWorld();
        QuestDailyConfig
            .FromRows([Row(1, DAILY_QUEST_NAME.HEAD_KILL, 10), Row(9, DAILY_QUEST_NAME.COMPLETE_ALL, 5)])
            .Singleton();
        // A slot in state NEW counts just like one in progress; it need not be started first.
        Slots(w, (1, DAILY_QUEST_STATE.NEW, 9), (9, DAILY_QUEST_STATE.IN_PROGRESS, 0));

        // The first call goes from 9 to 14, past the target of 10, and completes the slot. The
        // second raises it to 19 but must not report another completion, so COMPLETE_ALL stays at
        // 1.
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.HEAD_KILL, 5);
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.HEAD_KILL, 5);

        Assert.Equal((19, DAILY_QUEST_STATE.COMPLETED), (w.Daily.Quests[0].Counter, w.Daily.Quests[0].State));
        Assert.Equal(1, w.Daily.Quests[1].Counter);
        Assert.Equal(19, QuestUserDataUtility.GetCurrentCounterDailyQuest(DAILY_QUEST_NAME.HEAD_KILL, 1));
        // Kind and id must both match; slot 1 is a HEAD_KILL quest, so asking for it as MEDIC
        // gives 0.
        Assert.Equal(0, QuestUserDataUtility.GetCurrentCounterDailyQuest(DAILY_QUEST_NAME.MEDIC, 1));
    }

    [Fact]
    public void AchievementWritersKeepTheirRules()
    {
        using var w = new QuestWorld();
        var name = ACHIEVEMENT_QUEST_NAME.USE_GOLD;
        QuestUserDataUtility.SetCurrentCountingAchievementQuest(name, 30);
        // 30 - 50 would be negative; the counter stops at 0 instead.
        QuestUserDataUtility.SubCountingAchievementQuest(name, 50);
        Assert.Equal(0, w.Record.ACHIEVEMENT.UseGold.QuantityCounting);

        QuestUserDataUtility.SetCurrentCountingAchievementQuest(name, 7);
        // The result tells whether the value was stored: 5 does not beat 7 and is refused, 8 is
        // stored. Adding -1 is then refused as well, and adding 2 makes 10.
        Assert.False(QuestUserDataUtility.SetCurrentCountingAchievementQuestIfGreater(name, 5));
        Assert.True(QuestUserDataUtility.SetCurrentCountingAchievementQuestIfGreater(name, 8));
        Assert.False(QuestUserDataUtility.AddCountingAchievementQuest(name, -1));
        Assert.True(QuestUserDataUtility.AddCountingAchievementQuest(name, 2));
        Assert.Equal(10, QuestUserDataUtility.GetCurrentCountingAchievementQuest(name));

        // Names without a counter behind them are tolerated: the write returns false, the read
        // gives 0, and a warning names the value instead of an exception ending the call.
        Assert.False(QuestUserDataUtility.AddCountingAchievementQuest(ACHIEVEMENT_QUEST_NAME.UNKNOWN, 1));
        Assert.Equal(0, QuestUserDataUtility.GetCurrentCountingAchievementQuest(ACHIEVEMENT_QUEST_NAME.Total));
        Assert.Contains(w.Lines, l => l.Level == Engine.LogLevel.Warning && l.Text.Contains("UNKNOWN"));
    }

    static QuestProgressionConfigData Prog(int id, int unlockBy) => new() { QuestID = id, UnlockByQuestID = unlockBy };

    [Fact]
    public void AQuestDoneBeforeItUnlocksBecomesCollectableOnceItDoes()
    {
        using var w = new QuestWorld();
        // Quests 10 and 12 are open from the start; 11 is locked until 10 has been collected.
        QuestProgressionConfig.FromRows([Prog(10, 0), Prog(11, 10), Prog(12, 0)]).Singleton();

        QuestUserDataUtility.LoadingDefaultProgresionQuest();
        // The second load must not add the ids again, since the lists are expected to hold an id
        // once.
        QuestUserDataUtility.LoadingDefaultProgresionQuest();
        Assert.Equal([10, 12], w.Progression.InProgressQuestList);

        QuestUserDataUtility.CompleteProgressionQuest(11); // locked: remembered
        Assert.Equal([11], w.Progression.PreCollectedQuestList);

        // The order matters: 10 is completed, then collected, and only then can it open the quests
        // that name it as their unlock condition. That puts 11 in the new list while it still
        // waits as finished early.
        QuestUserDataUtility.CompleteProgressionQuest(10);
        QuestUserDataUtility.CollectProgressionQuest(10);
        QuestUserDataUtility.AddNewProgressionQuest(10, true);
        Assert.Equal([11], w.Progression.NewQuestList);

        // Now that 11 is unlocked, the early completion is honoured: it leaves both the waiting
        // list and the new list and becomes collectable.
        QuestUserDataUtility.CheckPreCollectProgressionQuest(11);
        Assert.Equal([11], w.Progression.CanCollectQuestList);
        Assert.Empty(w.Progression.PreCollectedQuestList);
        Assert.Empty(w.Progression.NewQuestList);
        Assert.Equal([10], w.Progression.CollectedQuestList);

        QuestUserDataUtility.CollectProgressionQuest(12); // not collectable: nothing moves
        Assert.Equal([12], w.Progression.InProgressQuestList);
    }
}
