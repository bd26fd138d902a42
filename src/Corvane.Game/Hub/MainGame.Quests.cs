/*
 * Pays out collected quests and decides whether region discounts are open. CollectQuestItem finds
 * the quest's config row, pays through the grant helpers, updates the quest record and finally
 * announces the change. The helpers refuse names of unknown resources, and cash that was paid also
 * raises the money-bags achievement counter. The discount checks only read: they compare the
 * mission record with a condition and its parameters, which are packed in one text and split by a
 * bar. Both halves depend on the UserData records and config tables, and mostly treat a missing
 * one as nothing to do or not met.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    public const string QuestPassExpSprite = "icon_exp_quest_pass";

    /// <summary>
    /// Pays a collected quest's resource rewards and moves the quest on in the quest record; the calling screen saves.
    /// A reward is kept under its own storage key (a drone's fragments stay per drone), and a reward that names no
    /// known resource is skipped rather than stored under a made-up key.
    /// </summary>
    public static void CollectQuestItem(
        int questID,
        QUEST_TYPE questType,
        Transform? questExpFromTransform = null,
        Transform? questExpToTransform = null,
        bool fromAd = false
    )
    {
        // Labels every payment of this call; progression quest 12 gives
        // "Collect_Quest_PROGRESSION_QUEST_12".
        string action = "Collect_Quest_" + questType + "_" + questID.ToString(CultureInfo.InvariantCulture);
        var quests = UserData.QUEST.Value;
        switch (questType)
        {
            case QUEST_TYPE.PROGRESSION_QUEST:
            {
                // Comparing with true covers both a config that is not loaded and an id without a
                // row; either way the method leaves before paying or announcing anything.
                if (QuestProgressionConfig.Instance?.Index_QuestID.TryGetValue(questID, out var row) != true)
                {
                    LogMissingQuest(questID, "Progresstion Quest");
                    return;
                }
                GrantQuestReward(row.RewardResourceName1, row.RewardResourceQuantity1, action, fromAd);
                GrantQuestReward(row.RewardResourceName2, row.RewardResourceQuantity2, action, fromAd);
                // The record is moved on first, so that the controller's recheck afterwards works
                // with the updated quests.
                QuestUserDataUtility.CollectProgressionQuest(questID);
                QuestUserDataUtility.AddNewProgressionQuest(questID, true);
                QuestController.Instance?.RecheckQuestCompleteFromPreCollectAndAddToCanCollect();
                break;
            }
            case QUEST_TYPE.DAILY_QUEST:
            {
                if (QuestDailyConfig.Instance?.Index_QuestID.TryGetValue(questID, out var row) != true)
                {
                    LogMissingQuest(questID, "Daily Quest");
                    return;
                }
                // Calls GrantQuestResource directly, not GrantQuestReward, so that the money-bags
                // count can wait until the quest's state has been changed; the result is kept in
                // paid for that later step.
                bool paid = GrantQuestResource(row.RewardType1, row.RewardQuantity1, action, fromAd);
                var daily = quests?.DAILY;
                // The list may hold null entries, so they are skipped before the id is compared.
                var state = daily?.Quests.Find(q => q is not null && q.Id == questID);
                if (daily is null || state is null)
                    return;
                // The state on entry chooses the step: COMPLETED becomes REWARDED and earns quest
                // pass experience with its effect, while any other state becomes COOLDOWN, earns
                // no experience and takes the quest off the collectable list.
                if (state.State == DAILY_QUEST_STATE.COMPLETED)
                {
                    state.State = DAILY_QUEST_STATE.REWARDED;
                    daily.QuestPassExp += row.QuestPassExp;
                    TopMostVfxView.PlayEffectCollectReward(
                        QuestPassExpSprite,
                        row.QuestPassExp,
                        questExpFromTransform,
                        questExpToTransform
                    );
                }
                else
                {
                    state.State = DAILY_QUEST_STATE.COOLDOWN;
                    daily.CanCollectQuestList.Remove(questID);
                }
                // Only cash that really reached storage may count, so a reward refused for its
                // name is left out.
                if (paid)
                    ApplyMoneyBags(row.RewardType1, row.RewardQuantity1);
                break;
            }
            case QUEST_TYPE.ACHIEVEMENT_QUEST:
            {
                if (QuestAchievementConfig.Instance?.Index_QuestID.TryGetValue(questID, out var row) != true)
                {
                    LogMissingQuest(questID, "Achievement Quest");
                    return;
                }
                // Each reward is tested on its own: one of another game type is not paid here, yet
                // the quest is still marked as collected below.
                if (row.RewardGameType1 == GAME_TYPE.RESOURCE_TYPE)
                    GrantQuestReward(row.RewardResourceName1, row.RewardResourceQuantity1, action, fromAd);
                if (row.RewardGameType2 == GAME_TYPE.RESOURCE_TYPE)
                    GrantQuestReward(row.RewardResourceName2, row.RewardResourceQuantity2, action, fromAd);
                QuestUserDataUtility.SetCurrentCollectedAchievementQuest(row.CodeName, row.Quantity);
                // These two names also pass the row's quantity to the subtracting call, after the
                // collected step has been recorded; other achievements skip this.
                if (row.CodeName is ACHIEVEMENT_QUEST_NAME.SETTLER or ACHIEVEMENT_QUEST_NAME.UPGRADE_BANK)
                    QuestUserDataUtility.SubCountingAchievementQuest(row.CodeName, row.Quantity);
                if (quests is not null)
                {
                    // The id changes lists, from collectable to collected, and both edits belong
                    // together so that it does not stand in both.
                    quests.ACHIEVEMENT.CanCollectQuestList.Remove(questID);
                    quests.ACHIEVEMENT.CollectedQuestList.Add(questID);
                }
                break;
            }
        }
        // Reached only when a case ends with break, so every early return above leaves listeners
        // unnotified.
        quests?.CallActionChangeData();
    }

    /// <summary>True when the region discount row's condition holds.</summary>
    public static bool IsRegionDiscountUnlocked(ConfigRegionDiscountData config)
    {
        // Split returns at least one element, even for absent parameters, so p[0] can be read in
        // every case below; p[1] needs a length check, which CountReaches makes.
        string[] p = (config.Params ?? "").Split(VERTICAL_BAR_DILIMETER);
        switch (config.TriggerCondition)
        {
            case TRIGGER_CONDITION.NOTHING:
                return true;
            case TRIGGER_CONDITION.COMPLETE_MISSION_CODENAME:
                return MainGameConditionCheckersManager.IsConditionMet(
                    nameof(TRIGGER_CONDITION.COMPLETE_MISSION_CODENAME),
                    p[0]
                );
            // Only the presence of the mission's key in the failed table matters, not the count
            // stored under it. A parameter that is no number, or is below 1, gives false.
            case TRIGGER_CONDITION.LOSE_MISSION_CODENAME:
                return int.TryParse(p[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                    && id >= 1
                    && UserData.MISSION.Value?.MissionCountFailed.ContainsKey(id) == true;
            // The two count conditions share one rule and differ only in the table they pass:
            // finished missions here, failed ones below.
            case TRIGGER_CONDITION.WIN_MISSION_TYPE_COUNT:
                return CountReaches(UserData.MISSION.Value?.MissionCountFinished, p, config);
            case TRIGGER_CONDITION.LOSE_MISSION_TYPE_COUNT:
                return CountReaches(UserData.MISSION.Value?.MissionCountFailed, p, config);
            // A condition without a case stops with an exception instead of reading as locked, so
            // a new enum value needs its own case here.
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(config.TriggerCondition),
                    config.TriggerCondition,
                    "Unknown TriggerCondition."
                );
        }
    }

    /// <summary>True when at least one mission of the region has been finished.</summary>
    public static bool CheckHasMissionFinishedInRegion(int regionID)
    {
        // The range test must precede the cast to byte used for the group key: unchecked, 257
        // would wrap to 1 and answer for the wrong region.
        if (regionID < 1 || regionID > byte.MaxValue || ConfigMission.Instance is not { } missions)
            return false;
        if (
            !missions.Group_Region.TryGetValue((byte)regionID, out var rows) || UserData.MISSION.Value is not { } record
        )
            return false;
        // One finished mission is enough, so the search ends at the first.
        foreach (var row in rows)
            if (record.IsMissionFinished(row.Id))
                return true;
        return false;
    }

    // The rows' counts of the missions of a kind (p[0], a part of the type's name, any case) in the row's regions,
    // against the target p[1]. A bad parameter or an unknown mission id is bad data: logged, and the row stays shut.
    static bool CountReaches(Dictionary<int, int>? counts, string[] p, ConfigRegionDiscountData config)
    {
        if (p.Length < 2 || !int.TryParse(p[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int target))
        {
            Log.Error($"Region discount {config.Id}: the count parameter \"{config.Params}\" is not \"kind|count\".");
            return false;
        }
        // A long total keeps the sum of many int counts from wrapping.
        long sum = 0;
        if (counts is not null && ConfigMission.Instance is { } missions)
            foreach (var (missionId, count) in counts)
            {
                // The target is compared only after the loop, so one unknown id shuts the row
                // whatever the order of the entries and however high the sum already is.
                if (!missions.Index_Id.TryGetValue(missionId, out var mission))
                {
                    Log.Error($"Region discount {config.Id}: mission {missionId} is not in the mission table.");
                    return false;
                }
                // Both region bounds are inclusive. With regions 2 to 4 and target 3, matching
                // missions in regions 2 and 4 with counts 2 and 1 reach it, while one in region 5
                // adds nothing.
                if (
                    mission.Region >= config.RegionMin
                    && mission.Region <= config.RegionMax
                    && mission.MissionType.ToString().Contains(p[0], StringComparison.OrdinalIgnoreCase)
                )
                    sum += count;
            }
        // Without counts or a mission table the sum stays 0, so only a target of 0 or less is met.
        return sum >= target;
    }

    // A reward of a progression or achievement quest: paid only when it names a known resource.
    static void GrantQuestReward(string? name, long quantity, string action, bool fromAd)
    {
        if (GrantQuestResource(name, quantity, action, fromAd))
            ApplyMoneyBags(name, quantity);
    }

    // Pays a quest resource under its own key; false, and nothing paid, when the name is no known resource.
    static bool GrantQuestResource(string? name, long quantity, string action, bool fromAd)
    {
        // Both tests come before storage is touched, so false means that nothing was written;
        // callers use the result to decide whether the cash counts.
        if (name is null || GetResourceTypeFromString(name) == RESOURCE_TYPE.UNKNOWN)
            return false;
        UserStorage.Add(name, quantity, action, null, true, UserStorage.NoPurchase, fromAd);
        return true;
    }

    // Cash earned from quests counts towards the money-bags achievement.
    static void ApplyMoneyBags(string? name, long quantity)
    {
        if (GetResourceTypeFromString(name) != RESOURCE_TYPE.CASH || UserData.QUEST.Value is not { } quests)
            return;
        var counter = quests.ACHIEVEMENT.GetOrCreate(ACHIEVEMENT_QUEST_NAME.MONEY_BAGS);
        // The counter is raised before the completion check is requested, so the check can see the
        // new amount.
        counter.QuantityCounting = UserStorage.SaturatingAdd(counter.QuantityCounting, quantity);
        QuestController.Instance?.CheckCompleteAchievementQuest();
    }

    /// <summary>
    /// The kind is joined to the format text before formatting, so it must contain no braces; {0}
    /// takes the quest id.
    /// </summary>
    static void LogMissingQuest(int questID, string kind) =>
        Log.Error(
            string.Format(
                CultureInfo.InvariantCulture,
                "Quest-CollectQuestItem: Khong tim thay questID {0} trong " + kind,
                questID
            )
        );
}
