/*
 * Describes each popup: its kind, dialog name, where and when it is considered, and its queue
 * settings. The constructor registers one lookup by ID and three groupings, so candidates can be
 * fetched by name, placement or trigger point without a scan.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Popups;

/// <summary>One row per popup.</summary>
public sealed class PopupGeneralConfig : BaseConfig<PopupGeneralConfig, PopupGeneralConfigData>
{
    public PopupGeneralConfig()
    {
        Index_ID = AddIndex(static r => r.ID);
        Group_PopupName = AddGroup(static r => r.PopupName);
        Group_Placement = AddGroup(static r => r.Placement);
        Group_TriggerPoint = AddGroup(static r => r.TriggerPoint);
    }

    public Dictionary<int, PopupGeneralConfigData> Index_ID { get; }

    /// <summary>
    /// Several rows may share a dialog name, so this gives an array; PopupNameConfig and
    /// PopupIntervalConfig hold one row per name.
    /// </summary>
    public Dictionary<string, PopupGeneralConfigData[]> Group_PopupName { get; }

    public Dictionary<POPUP_PLACEMENT, PopupGeneralConfigData[]> Group_Placement { get; }

    /// <summary>
    /// ALL is a key of its own: the array under BATTLE_WIN does not contain the rows marked ALL.
    /// </summary>
    public Dictionary<POPUP_TRIGGER_POINT, PopupGeneralConfigData[]> Group_TriggerPoint { get; }
}

public struct PopupGeneralConfigData
{
    public int ID;

    public POPUP_TYPE Type;

    public string PopupName;

    public POPUP_PLACEMENT Placement;

    public int ParamGroup;

    /// <summary>Condition group numbers separated by ","; any group suffices.</summary>
    public string ConditionGroups;

    public POPUP_TRIGGER_POINT TriggerPoint;

    /// <summary>Empty, a mission type filter, or R<region>|<filter>.</summary>
    public string TriggerPointParam;

    public int PriorityByType;

    public int PriorityByNameInQueue;

    public int LifetimeInQueue;

    public bool IsLoop;

    public string Note;
}
