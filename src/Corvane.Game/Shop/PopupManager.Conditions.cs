/*
 * Decides whether a popup row may be queued, and supplies the logic objects that conditions,
 * trigger points and dialogs run on. CheckPushPopupToQueue enters at CheckIsPopupReady, which
 * works down from the row's groups to a group's rows to a single condition: one passing group is
 * enough, but within a group all conditions must pass. Logic objects are created on first request
 * and kept in static dictionaries until ResetProcessState clears them, so any state they hold
 * outlives a single check.
 */
using Corvane.Engine;
using Corvane.Game.Hub;
using Corvane.Game.Shop.Popups;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop;

public static partial class PopupManager
{
    /// <summary>
    /// Keyed by type, then by exact dialog name. A null value is a remembered miss, so the factory
    /// is not asked again for that key.
    /// </summary>
    static readonly Dictionary<POPUP_TYPE, Dictionary<string, ILogicShowPopup?>> cacheLogicShowPopups = [];
    static readonly Dictionary<POPUP_TRIGGER_POINT, IPopupTriggerPointLogic?> cachePopupTriggerPointLogics = [];
    static readonly Dictionary<POPUP_CONDITION, IPopupCondition?> dicPopupConditions = [];

    /// <summary>Whether the row's condition groups allow the popup now.</summary>
    public static bool CheckIsPopupReady(PopupGeneralConfigData row) => CheckConditionsMet(row);

    /// <summary>No group list: holds. Otherwise the first group that holds decides; none holding fails.</summary>
    public static bool CheckConditionsMet(PopupGeneralConfigData row)
    {
        // Looks the row up again by ID, so the table's group text counts, not that of the copy
        // passed in. The returned list is the shared scratchGroups, which the next lookup refills:
        // a condition must not start one while this loop walks the list.
        var groups = GetPopupConditionGroupsByPopupID(row.ID);
        if (groups is null)
            return true;
        // With groups "3,5", a failing 3 still leaves 5 to pass the row. An empty list, unlike
        // null, ends in false.
        foreach (int group in groups)
            if (CheckGroupConditionMet(group))
                return true;
        return false;
    }

    /// <summary>Every condition of the group holds; a group absent from the table is logged and fails.</summary>
    public static bool CheckGroupConditionMet(int group)
    {
        if (!TryGetPopupConditionsByGroup(group, out var rows))
        {
            Log.Error($"Try to get condition group {group} but failed! Please check config file again!");
            // Fails this group alone; CheckConditionsMet goes on to the next one.
            return false;
        }
        foreach (var row in rows)
            if (!CheckConditionMet(row))
                return false;
        return true;
    }

    /// <summary>The game's named condition of that name first, then the popup condition's own logic.</summary>
    public static bool CheckConditionMet(PopupConditionConfigData row)
    {
        string param = row.Param ?? "";
        // A pass here settles it, but a miss does not: the popup's own logic is then asked with
        // the same parameter, so either one is enough.
        if (MainGameConditionCheckersManager.IsConditionMet(row.Condition.ToString(), param))
            return true;
        return CheckCondition(row.Condition, param);
    }

    /// <summary>
    /// A condition without logic gives null, and null == true is false, so it counts as not met.
    /// </summary>
    public static bool CheckCondition(POPUP_CONDITION condition, string param) =>
        GetConditionLogic(condition)?.IsConditionMetByParam(param) == true;

    public static IPopupCondition? GetConditionLogic(POPUP_CONDITION condition)
    {
        if (!dicPopupConditions.TryGetValue(condition, out var logic))
            dicPopupConditions[condition] = logic = CreateNewConditionLogic(condition);
        return logic;
    }

    /// <summary>
    /// A condition without an arm here can pass only through the named check in CheckConditionMet.
    /// </summary>
    public static IPopupCondition? CreateNewConditionLogic(POPUP_CONDITION condition) =>
        condition switch
        {
            POPUP_CONDITION.NONE => new PopupConditionNONE(),
            POPUP_CONDITION.NO_TUTORIAL_RUNNING => new PopupConditionNO_TUTORIAL_RUNNING(),
            POPUP_CONDITION.NOT_BLOCKED_BY_TUTORIAL => new PopupConditionNOT_BLOCKED_BY_TUTORIAL(),
            POPUP_CONDITION.STAR_GAME_RATING => new PopupConditionSTAR_GAME_RATING(),
            POPUP_CONDITION.COUNT_REGION_MISSIONS_FINISHED => new PopupConditionCOUNT_REGION_MISSIONS_FINISHED(),
            POPUP_CONDITION.FINISHED_REGION => new PopupConditionFINISHED_REGION(),
            POPUP_CONDITION.SESSION_TIME_PASSED => new PopupConditionSESSION_TIME_PASSED(),
            POPUP_CONDITION.BATTLE_WIN_STREAKS => new PopupConditionBATTLE_WIN_STREAKS(),
            POPUP_CONDITION.CONDITION_DIALOG_DAY_AFTER_DAY_MAINBASEUI =>
                new PopupConditionCONDITION_DIALOG_DAY_AFTER_DAY_MAINBASEUI(),
            POPUP_CONDITION.CONDITION_DIALOG_DAY_AFTER_DAY_CAMPAIGN =>
                new PopupConditionCONDITION_DIALOG_DAY_AFTER_DAY_CAMPAIGN(),
            _ => null,
        };

    public static IPopupTriggerPointLogic? GetTriggerPointLogic(POPUP_TRIGGER_POINT point)
    {
        if (!cachePopupTriggerPointLogics.TryGetValue(point, out var logic))
            cachePopupTriggerPointLogics[point] = logic = CreateNewTriggerPointLogic(point);
        return logic;
    }

    /// <summary>
    /// For a point without an arm, the null makes SelfCheckTriggerPoint log an error and queue
    /// nothing.
    /// </summary>
    public static IPopupTriggerPointLogic? CreateNewTriggerPointLogic(POPUP_TRIGGER_POINT point) =>
        point switch
        {
            POPUP_TRIGGER_POINT.AT_PLACEMENT => new PopupTriggerPointLogicAT_PLACEMENT(),
            POPUP_TRIGGER_POINT.CAMPAIGN_AFTER_BATTLE => new PopupTriggerPointLogicCAMPAIGN_AFTER_BATTLE(),
            POPUP_TRIGGER_POINT.CAMPAIGN_AFTER_WIN_BATTLE => new PopupTriggerPointLogicCAMPAIGN_AFTER_WIN_BATTLE(),
            POPUP_TRIGGER_POINT.CAMPAIGN_AFTER_LOSE_BATTLE => new PopupTriggerPointLogicCAMPAIGN_AFTER_LOSE_BATTLE(),
            POPUP_TRIGGER_POINT.BATTLE_WIN => new PopupTriggerPointLogicBATTLE_WIN(),
            _ => null,
        };

    /// <summary>
    /// The name is part of the key even for Rating, where the factory ignores it, so two Rating
    /// names get two objects. On null, ShowPopup logs and returns false, and the entry stays queued
    /// until its lifetime runs out.
    /// </summary>
    static ILogicShowPopup? GetShowPopupLogic(POPUP_TYPE type, string name)
    {
        if (!cacheLogicShowPopups.TryGetValue(type, out var byName))
            cacheLogicShowPopups[type] = byName = new Dictionary<string, ILogicShowPopup?>(StringComparer.Ordinal);
        // A dictionary key cannot be null, so a missing name is looked up as empty text.
        name ??= "";
        if (!byName.TryGetValue(name, out var logic))
            byName[name] = logic = CreateNewShowPopupLogic(type, name);
        return logic;
    }

    /// <summary>The show logic of a popup kind and dialog name; names are compared exactly.</summary>
    public static ILogicShowPopup? CreateNewShowPopupLogic(POPUP_TYPE type, string name) =>
        (type, name) switch
        {
            (POPUP_TYPE.Rating, _) => new LogicShowPopupRating(),
            (POPUP_TYPE.Event, "DialogDayAfterDayReward") => new LogicShowPopupEvent_DialogDayAfterDayReward(),
            (POPUP_TYPE.Offer, "DialogPiggyBank") => new LogicShowPopupOffer_DialogPiggyBank(),
            (POPUP_TYPE.Offer, "DialogStarterPack") => new LogicShowPopupOffer_DialogStarterPack(),
            (POPUP_TYPE.Offer, "DialogRegionAllItemOffer") => new LogicShowPopupOffer_DialogRegionAllItemOffer(),
            (POPUP_TYPE.Advertisement, "DialogQuestPassOffer") =>
                new LogicShowPopupAdvertisement_DialogQuestPassOffer(),
            (POPUP_TYPE.ForceAd, "DialogForceInterstitialAd") => new LogicShowPopupForceAd_DialogForceInterstitialAd(),
            _ => null,
        };
}
