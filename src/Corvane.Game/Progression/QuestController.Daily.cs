using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Progression;

public sealed partial class QuestController
{
    const string QuestPassDurationParam = "QuestPassDuration";

    /// <summary>
    /// The daily check: ends an expired pass season, draws a new daily set on a new day (waiting for the server clock
    /// when a set is already in place), and brings the slots' states up to date with their counters. Saves.
    /// </summary>
    public void CheckingStateAndGenerateNewDailyQuest()
    {
        if (Record is not { } record)
            return;
        var daily = record.DAILY;
        var today = GetNowTime().Date;

        if (
            daily.QuestPassStartDate == DateTime.MinValue
            || (today - daily.QuestPassStartDate).TotalSeconds >= PassDuration
        )
            ResetPass();

        bool due = today != daily.CurDate || daily.Quests.Count != DailyQuestSlot;
        if (due && daily.Quests.Count == DailyQuestSlot)
            WaitToResetQuest = !MainGame.IsOnlineAndServerTime;
        if (due && !WaitToResetQuest)
            GenerateDailySet(daily, today, Random);

        UpdateDailyStates(daily);
        MainGame.SaveAllBeforeShown();
        record.CallActionChangeData();
    }

    /// <summary>
    /// Runs the daily check when the day has turned since the slots were drawn, so that what is counted now lands in
    /// today's list. Without it a battle fought past midnight counts its kills and its win into yesterday's slots,
    /// which the check after the win then replaces. Nothing when the new set already waits for the server clock.
    /// </summary>
    public static void CheckNewDayBeforeCounting(QuestDailyUserData daily)
    {
        if (WaitToResetQuest || daily.Quests.Count != DailyQuestSlot || GetNowTime().Date == daily.CurDate)
            return;
        Instance?.CheckingStateAndGenerateNewDailyQuest();
    }

    static int PassDuration => SingleParam(QuestPassDurationParam);

    static int SingleParam(string name) =>
        ConfigSingleParams.Instance?.Index_Type.TryGetValue(name, out var row) == true ? row.ValueInt : 0;

    internal static void GenerateDailySet(QuestDailyUserData daily, DateTime today, GameRandom random)
    {
        if (QuestDailyConfig.Instance is not { } table)
            return;
        Log.Info("RESET DAILY QUESTS");
        WaitToResetQuest = false;
        daily.CurDate = today;
        var groups = table.Group_QuestType;
        var constant = groups.GetValueOrDefault(DAILY_QUEST_TYPE.CONSTANT) ?? [];
        var conditional = groups.GetValueOrDefault(DAILY_QUEST_TYPE.CONDITIONAL_CONSTANT) ?? [];
        var vary = Shuffled(groups.GetValueOrDefault(DAILY_QUEST_TYPE.VARY), random);
        var fallback = Shuffled(groups.GetValueOrDefault(DAILY_QUEST_TYPE.DEFAULT), random);

        var slots = new List<QuestStateData>(DailyQuestSlot);
        for (int k = 0; k < DailyQuestSlot; k++)
        {
            int c = constant.Length,
                d = conditional.Length,
                v = vary.Length;
            QuestDailyConfigData? row =
                k < c ? constant[k]
                : k < c + d ? conditional[k - c]
                : k < c + d + v ? vary[k - c - d]
                : fallback.Length > 0 ? fallback[(k - c - d - v) % fallback.Length]
                : null;
            if (row is null)
            {
                // Bad data: the table leaves slots over and has no default row to fill them.
                Log.Error("The daily quest table has no DEFAULT row to fill the remaining daily slots.");
                break;
            }
            slots.Add(new QuestStateData { Id = row.Value.QuestID, State = DAILY_QUEST_STATE.NEW });
        }
        daily.Quests = slots;
    }

    // For i from 0, swap element i with one picked from the whole list.
    static QuestDailyConfigData[] Shuffled(QuestDailyConfigData[]? rows, GameRandom random)
    {
        if (rows is null)
            return [];
        var copy = (QuestDailyConfigData[])rows.Clone();
        ShuffleInPlace(copy, random);
        return copy;
    }

    internal static void ShuffleInPlace<T>(IList<T> items, GameRandom random)
    {
        for (int i = 0; i < items.Count; i++)
        {
            int j = random.Range(0, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    static void UpdateDailyStates(QuestDailyUserData daily)
    {
        if (QuestDailyConfig.Instance is not { } table)
            return;
        foreach (var slot in daily.Quests)
        {
            if (slot is null || !table.Index_QuestID.TryGetValue(slot.Id, out var row))
                continue;
            if (
                slot.State is DAILY_QUEST_STATE.NEW or DAILY_QUEST_STATE.IN_PROGRESS
                && QuestUserDataUtility.GetCurrentCounterDailyQuest(row.CodeName, slot.Id) >= row.Quantity
            )
                slot.State = DAILY_QUEST_STATE.COMPLETED;
            if (
                slot.State is DAILY_QUEST_STATE.COMPLETED or DAILY_QUEST_STATE.REWARDED
                && !daily.CanCollectQuestList.Contains(slot.Id)
            )
                daily.CanCollectQuestList.Add(slot.Id);
        }
    }
}
