using Corvane.Engine;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Progression;

/// <summary>
/// The operations through which the whole game counts daily quests, reads and writes achievement counters and moves
/// progression quests between the lists of the quest record. It keeps no state of its own: every call reads the
/// record from its slot. Nothing here saves or tells the record's listeners (the callers do), but a count that finds
/// the day turned runs the daily check first, which does both.
/// </summary>
public static class QuestUserDataUtility
{
    /// <summary>Hit points the hero lost in the current battle; 0 means untouched.</summary>
    public static double LostHPInBattle;

    static QuestUserData? Record => UserData.QUEST.Value;

    // ---- Daily quests ----

    /// <summary>What the daily quest of that id counts; UNKNOWN when the id is not in the table.</summary>
    public static DAILY_QUEST_NAME GetDailyQuestNameFromQuestID(int questID) =>
        QuestDailyConfig.Instance?.Index_QuestID.TryGetValue(questID, out var row) == true
            ? row.CodeName
            : DAILY_QUEST_NAME.UNKNOWN;

    /// <summary>
    /// Adds the amount to every daily slot that counts this kind, in today's list (a turned day draws it first). A
    /// slot that reaches its target for the first time completes, asks the daily screen to redraw, and counts one for
    /// the complete-all quest.
    /// </summary>
    public static void SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME dailyQuestName, long counter)
    {
        if (Record?.DAILY is not { } daily || QuestDailyConfig.Instance is not { } table)
            return;
        QuestController.CheckNewDayBeforeCounting(daily);
        if (daily.Quests is not { } slots)
            return;
        int amount = (int)Math.Clamp(counter, int.MinValue, int.MaxValue);
        foreach (var slot in slots)
        {
            if (
                slot is null
                || !table.Index_QuestID.TryGetValue(slot.Id, out var row)
                || row.CodeName != dailyQuestName
            )
                continue;
            int old = slot.Counter;
            slot.Counter = (int)Math.Clamp((long)old + amount, int.MinValue, int.MaxValue);
            bool counting = slot.State is DAILY_QUEST_STATE.NEW or DAILY_QUEST_STATE.IN_PROGRESS;
            if (!counting || old >= row.Quantity || slot.Counter < row.Quantity)
                continue;
            slot.State = DAILY_QUEST_STATE.COMPLETED;
            MainGame.PostUIEvent(UI_USER_EVENTS.QUEST_VIEW_ACTION, DailyQuestViewActions.RefreshDailyQuestView);
            if (row.CodeName != DAILY_QUEST_NAME.COMPLETE_ALL)
                SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.COMPLETE_ALL, 1);
        }
    }

    /// <summary>The counter of the first slot holding the quest; 0 when its kind differs or no slot holds it.</summary>
    public static int GetCurrentCounterDailyQuest(DAILY_QUEST_NAME dailyQuestName, int questId)
    {
        if (GetDailyQuestNameFromQuestID(questId) != dailyQuestName || Record?.DAILY.Quests is not { } slots)
            return 0;
        foreach (var slot in slots)
            if (slot is not null && slot.Id == questId)
                return slot.Counter;
        return 0;
    }

    // ---- Achievement counters ----

    static OneAchievementUserData? Counter(ACHIEVEMENT_QUEST_NAME name)
    {
        if (Record?.ACHIEVEMENT.QuestDataDic.TryGetValue(name, out var counter) == true)
            return counter;
        Log.Warning($"Achievement {name} has no counter.");
        return null;
    }

    static bool Refused(ACHIEVEMENT_QUEST_NAME name, long quantity)
    {
        if (quantity >= 0)
            return false;
        Log.Warning($"Achievement {name}: a negative quantity {quantity} is refused.");
        return true;
    }

    public static long GetCurrentCountingAchievementQuest(ACHIEVEMENT_QUEST_NAME name) =>
        Counter(name)?.QuantityCounting ?? 0;

    public static long GetCurrentCollectedAchievementQuest(ACHIEVEMENT_QUEST_NAME name) =>
        Counter(name)?.QuantityCollected ?? 0;

    public static void SetCurrentCountingAchievementQuest(ACHIEVEMENT_QUEST_NAME name, long quantity)
    {
        if (!Refused(name, quantity) && Counter(name) is { } counter)
            counter.QuantityCounting = quantity;
    }

    /// <summary>Raises the counter to the quantity; true when it rose.</summary>
    public static bool SetCurrentCountingAchievementQuestIfGreater(ACHIEVEMENT_QUEST_NAME name, long quantity)
    {
        if (Refused(name, quantity) || Counter(name) is not { } counter || quantity <= counter.QuantityCounting)
            return false;
        counter.QuantityCounting = quantity;
        return true;
    }

    /// <summary>Records the target of the level just collected.</summary>
    public static void SetCurrentCollectedAchievementQuest(ACHIEVEMENT_QUEST_NAME name, long quantity)
    {
        if (!Refused(name, quantity) && Counter(name) is { } counter)
            counter.QuantityCollected = quantity;
    }

    /// <summary>Takes the quantity off the counter, never below 0.</summary>
    public static void SubCountingAchievementQuest(ACHIEVEMENT_QUEST_NAME name, long quantity)
    {
        if (!Refused(name, quantity) && Counter(name) is { } counter)
            counter.QuantityCounting = Math.Max(0, counter.QuantityCounting - quantity);
    }

    /// <summary>Adds to the counter and runs the completion scan; true when the achievement has a counter.</summary>
    public static bool AddCountingAchievementQuest(ACHIEVEMENT_QUEST_NAME name, long quantity)
    {
        if (Refused(name, quantity) || Counter(name) is not { } counter)
            return false;
        counter.QuantityCounting =
            counter.QuantityCounting > long.MaxValue - quantity ? long.MaxValue : counter.QuantityCounting + quantity;
        QuestController.Instance?.CheckCompleteAchievementQuest();
        return true;
    }

    // ---- Progression quests ----

    static QuestProgressionUserData? Progression => Record?.PROGRESSION;

    /// <summary>Starts every quest that no other quest unlocks and that the record does not know yet.</summary>
    public static void LoadingDefaultProgresionQuest()
    {
        if (Progression is not { } lists || QuestProgressionConfig.Instance is not { } table)
            return;
        foreach (var row in table.dataArray)
            if (row.UnlockByQuestID == 0 && !IsKnown(lists, row.QuestID))
                lists.InProgressQuestList.Add(row.QuestID);
    }

    static bool IsKnown(QuestProgressionUserData lists, int id) =>
        lists.CollectedQuestList.Contains(id)
        || lists.CanCollectQuestList.Contains(id)
        || lists.InProgressQuestList.Contains(id)
        || lists.NewQuestList.Contains(id);

    /// <summary>
    /// Marks a progression quest done: collectable when it is unlocked, otherwise remembered as pre-collected until
    /// it unlocks.
    /// </summary>
    public static void CompleteProgressionQuest(int questID)
    {
        if (Progression is not { } lists)
            return;
        bool unlocked = lists.InProgressQuestList.Contains(questID) || lists.NewQuestList.Contains(questID);
        if (!unlocked)
        {
            if (
                lists.CanCollectQuestList.Contains(questID)
                || lists.CollectedQuestList.Contains(questID)
                || lists.PreCollectedQuestList.Contains(questID)
            )
                return;
            Log.Info($"Progression quest {questID} done before it unlocked: kept until it does.");
            lists.PreCollectedQuestList.Add(questID);
            return;
        }
        if (lists.CanCollectQuestList.Contains(questID))
        {
            Log.Error($"Progression quest {questID} is both unlocked and collectable.");
            return;
        }
        Log.Info($"Progression quest {questID} complete.");
        lists.CanCollectQuestList.Add(questID);
        lists.NewQuestList.Remove(questID);
        lists.InProgressQuestList.Remove(questID);
        lists.PreCollectedQuestList.Remove(questID);
    }

    /// <summary>Moves a collectable quest to the collected list; the caller grants the reward.</summary>
    public static void CollectProgressionQuest(int questID)
    {
        if (Progression is not { } lists)
            return;
        if (!lists.CanCollectQuestList.Remove(questID))
        {
            Log.Warning($"Progression quest {questID} is not collectable.");
            return;
        }
        lists.CollectedQuestList.Add(questID);
    }

    /// <summary>Makes new the quests that the done quest unlocks, skipping those the record already knows.</summary>
    public static void AddNewProgressionQuest(int doneQuestID, bool isShowError)
    {
        if (Progression is not { } lists || QuestProgressionConfig.Instance is not { } table)
            return;
        foreach (var row in table.dataArray)
        {
            if (row.UnlockByQuestID != doneQuestID)
                continue;
            if (IsKnown(lists, row.QuestID))
            {
                if (isShowError)
                    Log.Error($"Progression quest {row.QuestID}, unlocked by {doneQuestID}, is already known.");
                continue;
            }
            lists.NewQuestList.Add(row.QuestID);
        }
    }

    /// <summary>Completes the quest when it was done before it unlocked.</summary>
    public static void CheckPreCollectProgressionQuest(int questID)
    {
        if (Progression?.PreCollectedQuestList.Contains(questID) == true)
            CompleteProgressionQuest(questID);
    }

    /// <summary>The new quests become quests in progress (the progression panel does this when it closes).</summary>
    public static void ChangeNewQuestToInProgressProgressionQuest()
    {
        if (Progression is not { } lists)
            return;
        lists.InProgressQuestList.AddRange(lists.NewQuestList);
        lists.NewQuestList.Clear();
    }

    // ---- Daily-kind filters ----

    public static bool CheckQuestExpansionMode(DAILY_QUEST_NAME name) => name == DAILY_QUEST_NAME.EXPLORER_EXPANSION;

    public static bool CheckQuestInMainbase(DAILY_QUEST_NAME name) =>
        name
            is DAILY_QUEST_NAME.INDUSTRIALISM
                or DAILY_QUEST_NAME.FOOD_FOR_THOUGHT
                or DAILY_QUEST_NAME.REFILL
                or DAILY_QUEST_NAME.OPEN_FREE_CRATES
                or DAILY_QUEST_NAME.OPEN_SPECIALIST_CRATES
                or DAILY_QUEST_NAME.UPGRADE_BUILDING
                or DAILY_QUEST_NAME.UNLOCK_BANK
                or DAILY_QUEST_NAME.COLLECT_METALS
                or DAILY_QUEST_NAME.SPEND_MATERIALS
                or DAILY_QUEST_NAME.SPEND_FOODS
                or DAILY_QUEST_NAME.SPEND_METALS;

    public static bool CheckQuestBounty(DAILY_QUEST_NAME name) =>
        name >= DAILY_QUEST_NAME.EXPLORER_BOUNTY && name <= DAILY_QUEST_NAME.REVIVE_BOUNTY;

    public static bool CheckQuestRaidboss(DAILY_QUEST_NAME name) =>
        name >= DAILY_QUEST_NAME.EXPLORER_RAIDBOSS && name <= DAILY_QUEST_NAME.EXPLORER_RAIDBOSS_4DRONE;

    public static bool CheckQuestEndless(DAILY_QUEST_NAME name) =>
        name >= DAILY_QUEST_NAME.EXPLORER_ENDLESS && name <= DAILY_QUEST_NAME.EXPLORER_ENDLESS_POINT;

    public static bool CheckQuestClan(DAILY_QUEST_NAME name) =>
        name >= DAILY_QUEST_NAME.CLAN_DONATE_STAR && name <= DAILY_QUEST_NAME.CLAN_DONATE_RESOURCE_EXP;
}
