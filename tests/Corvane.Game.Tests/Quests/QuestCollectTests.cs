/*
 * Presses the collect button of QuestUIView for progression, achievement and daily quests and
 * compares what was paid with the live resource balances. The test builds a QuestWorld, installs
 * one-row config tables with FromRows and Singleton, marks the quests as collectable in the player
 * record, and then calls CollectQuestReward. Progression and achievement quests are found through
 * the name of the row object, while a daily quest is found through a number argument. Tables and
 * balances sit in shared singletons, so they must be set before the first press.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Tests.Quests;

public sealed class QuestCollectTests
{
    /// <summary>
    /// A resource that was never paid reads as 0 here, so a missing payment fails on the amount
    /// instead of throwing on an absent key.
    /// </summary>
    static long Live(string name) => LiveResourceStore.Instance.Storage.GetValueOrDefault(name);

    // A row drawn before the first collect still shows its button; pressing it again must pay nothing more.
    [Fact]
    public void ASecondPressOnACollectedQuestPaysNothing()
    {
        using var w = new QuestWorld();
        // The store is one shared instance; without the reset, gold left by an earlier test would
        // be added to the exact totals asserted below.
        LiveResourceStore.Instance.Reset();
        QuestProgressionConfig
            .FromRows([
                new()
                {
                    // The row object below must carry this id as its name. The second reward has
                    // no quantity, so this quest adds just the 10 gold of its first reward to the
                    // total.
                    QuestID = 1030101,
                    RewardResourceName1 = "GOLD",
                    RewardResourceQuantity1 = 10,
                    RewardResourceName2 = "UNKNOWN",
                },
            ])
            .Singleton();
        QuestAchievementConfig
            .FromRows([
                new()
                {
                    QuestID = 2001,
                    CodeName = ACHIEVEMENT_QUEST_NAME.ZOMBIE_KILLER,
                    Quantity = 1,
                    RewardGameType1 = GAME_TYPE.RESOURCE_TYPE,
                    RewardResourceName1 = "CASH",
                    RewardResourceQuantity1 = 7,
                },
            ])
            .Singleton();
        QuestDailyConfig
            .FromRows([
                new()
                {
                    QuestID = 1,
                    CodeName = DAILY_QUEST_NAME.EXPLORER,
                    Quantity = 1,
                    RewardType1 = "GOLD",
                    RewardQuantity1 = 5,
                },
            ])
            .Singleton();
        w.Progression.CanCollectQuestList.Add(1030101);
        w.Record.ACHIEVEMENT.CanCollectQuestList.Add(2001);
        // A daily quest keeps its progress in its slot's State, whereas the other two kinds move
        // between id lists.
        w.Daily.Quests.Add(new QuestStateData { Id = 1, State = DAILY_QUEST_STATE.COMPLETED });
        var screen = new Engine.Scenes.SceneObject(w.World, "QuestUI").AddComponent<QuestUIView>();
        var row = new Engine.Scenes.SceneObject(w.World, "1030101");
        var achievementRow = new Engine.Scenes.SceneObject(w.World, "2001");

        // The second round reuses the same row objects without a redraw, as a player tapping a
        // stale button would.
        for (int press = 0; press < 2; press++)
        {
            screen.CollectQuestReward(row, QUEST_TYPE.PROGRESSION_QUEST, -1, false);
            screen.CollectQuestReward(achievementRow, QUEST_TYPE.ACHIEVEMENT_QUEST, -1, false);
            // No row is passed for a daily quest; the 1 selects it, where the other calls pass -1.
            screen.CollectQuestReward(null, QUEST_TYPE.DAILY_QUEST, 1, false);
        }

        Assert.Equal(10 + 5, Live("GOLD"));
        Assert.Equal(7, Live("CASH"));
        Assert.Equal([1030101], w.Progression.CollectedQuestList);
        Assert.Equal([2001], w.Record.ACHIEVEMENT.CollectedQuestList);
        Assert.Equal(DAILY_QUEST_STATE.REWARDED, w.Daily.Quests[0].State);

        // The second, video-paid claim of a rewarded daily quest still pays once.
        screen.CollectQuestReward(null, QUEST_TYPE.DAILY_QUEST, 1, true);
        // The first video claim moves the quest from REWARDED to COOLDOWN, so this repeat finds it
        // closed: 10 + 5 + 5 stays 20.
        screen.CollectQuestReward(null, QUEST_TYPE.DAILY_QUEST, 1, true);
        Assert.Equal(10 + 5 + 5, Live("GOLD"));
        Assert.Equal(DAILY_QUEST_STATE.COOLDOWN, w.Daily.Quests[0].State);
    }

    [Fact]
    public void ARowWhoseNameIsNoNumberCollectsNothing()
    {
        using var w = new QuestWorld();
        var screen = new Engine.Scenes.SceneObject(w.World, "QuestUI").AddComponent<QuestUIView>();
        screen.CollectQuestReward(
            new Engine.Scenes.SceneObject(w.World, "row"),
            QUEST_TYPE.PROGRESSION_QUEST,
            -1,
            false
        );
        // The name "row" yields no quest id, and the press must end in a logged error that quotes
        // the name rather than in an exception.
        Assert.Contains(w.Errors, e => e.Contains("questName row"));
    }
}
