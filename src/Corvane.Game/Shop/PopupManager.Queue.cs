/*
 * Fills the per-placement queues that CheckShowPopupAtPlacement later sorts and shows from. A
 * trigger point's logic picks table rows, each picked row runs through the admission tests, and
 * PushToQueue stores those that pass. Admission can also push a weaker entry out of a queue and
 * blacklist it in the player data. RecallActivePopup and the developer tool call PushToQueue
 * directly, so the admission tests do not apply to them.
 */
using Corvane.Engine;
using Corvane.Game.Shop.Popups;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop;

public static partial class PopupManager
{
    /// <summary>Queues every row of the trigger point whose trigger logic passes and that is admitted.</summary>
    public static void CheckPopupConditionsByTriggerPoint(POPUP_TRIGGER_POINT triggerPoint) =>
        SelfCheckTriggerPoint(triggerPoint);

    static void SelfCheckTriggerPoint(POPUP_TRIGGER_POINT triggerPoint)
    {
        var logic = GetTriggerPointLogic(triggerPoint);
        if (logic is null)
        {
            Log.Error(
                $"Popup trigger point {triggerPoint} logic is not setup! Please go to {nameof(GetTriggerPointLogic)} method to add. Thank you!"
            );
            return;
        }
        if (PopupGeneralConfig.Instance?.Group_TriggerPoint.TryGetValue(triggerPoint, out var rows) != true)
            return;
        foreach (var row in rows!)
            if (logic.IsTriggerPointPassed(row))
                CheckPushPopupToQueue(row);
    }

    /// <summary>
    /// The name limit must stay the last test, because it may evict a waiting rival: a row refused
    /// for another reason would otherwise cost that rival its place.
    /// </summary>
    static bool CheckPushPopupToQueue(PopupGeneralConfigData row)
    {
        if (PopupUserDataManager.userData?.ListBlacklistPopupIDs.Contains(row.ID) == true)
            return false;
        if (PopupUserDataManager.GetShownCountByPopupID(row.ID) >= 1 && !row.IsLoop)
            return false;
        if (!CheckIsPopupReady(row))
            return false;
        if (CheckIsPopupLimitedInQueueByName(row))
            return false;
        PushToQueue(row);
        return true;
    }

    // True when the name's queue limit is reached and no weaker rival of the same type and name gives way.
    static bool CheckIsPopupLimitedInQueueByName(PopupGeneralConfigData row)
    {
        if (
            string.IsNullOrEmpty(row.PopupName)
            || PopupNameConfig.Instance?.Index_PopupName.TryGetValue(row.PopupName, out var limit) != true
        )
            return false;
        // Counts the name across all placements and types, while the rival below must also match
        // the type.
        int count = 0;
        foreach (var queue in dicPlacement_Queue.Values)
        foreach (var entry in queue)
            if (string.Equals(entry.PopupGeneralConfigData.PopupName, row.PopupName, StringComparison.Ordinal))
                count++;
        if (count < limit.LimitInQueue)
            return false;

        // Finds the lowest PriorityByNameInQueue; on a tie the first one found stays.
        PopupQueueData? rival = null;
        foreach (var queue in dicPlacement_Queue.Values)
        foreach (var entry in queue)
        {
            var other = entry.PopupGeneralConfigData;
            if (
                other.Type == row.Type
                && string.Equals(other.PopupName, row.PopupName, StringComparison.Ordinal)
                && (rival is null || other.PriorityByNameInQueue < rival.PopupGeneralConfigData.PriorityByNameInQueue)
            )
                rival = entry;
        }
        // Here the higher number wins: against a rival of 3, a row of 5 takes its place and a row
        // of 3 is refused. With no rival of the same type, the row is refused too.
        if (rival is null || rival.PopupGeneralConfigData.PriorityByNameInQueue >= row.PriorityByNameInQueue)
            return true;

        foreach (var queue in dicPlacement_Queue.Values)
            queue.Remove(rival);
        var lost = rival.PopupGeneralConfigData;
        // An evicted row that does not loop is blacklisted, so later triggers no longer admit it;
        // a looping one may come back.
        if (
            !lost.IsLoop
            && PopupUserDataManager.userData is { } saved
            && !saved.ListBlacklistPopupIDs.Contains(lost.ID)
        )
            saved.ListBlacklistPopupIDs.Add(lost.ID);
        return false;
    }

    /// <summary>Appends a copy of the row to its placement's queue, unless an equal row already waits there.</summary>
    static void PushToQueue(PopupGeneralConfigData row)
    {
        if (!dicPlacement_Queue.TryGetValue(row.Placement, out var queue))
            dicPlacement_Queue[row.Placement] = queue = [];
        // The waiting entry keeps its old timestamp, so triggering the same row again does not
        // extend its lifetime.
        foreach (var entry in queue)
            if (entry.PopupGeneralConfigData.Equals(row))
                return;
        queue.Add(new PopupQueueData(row, Now()));
    }

    /// <summary>Developer tool: queues the row of that id past the admission tests.</summary>
    internal static bool CheatAddPopupToQueue(int popupId, bool isForceShow)
    {
        if (!TryGetGeneralConfigData(popupId, out var row))
            return false;
        PushToQueue(row);
        // Clears the per-type count and the name's last show time, which CheckShowPopup tests;
        // blockers, tutorials and player input can still hold the popup back.
        if (isForceShow)
        {
            dicType_ShownCount.Remove(row.Type);
            dicPopupName_LastTimeShown.Remove(row.PopupName);
        }
        return true;
    }
}
