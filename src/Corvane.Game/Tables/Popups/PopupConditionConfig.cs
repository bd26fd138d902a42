/*
 * Stores single popup conditions and gathers them by group number. PopupGeneralConfig rows name
 * these groups in ConditionGroups: with "2,5", either all rows of group 2 or all rows of group 5
 * must pass.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Popups;

/// <summary>Popup conditions in numbered groups; a group passes when all its rows pass.</summary>
public sealed class PopupConditionConfig : BaseConfig<PopupConditionConfig, PopupConditionConfigData>
{
    public PopupConditionConfig()
    {
        Index_ID = AddIndex(static r => r.ID);
        Group_Group = AddGroup(static r => r.Group);
    }

    public Dictionary<int, PopupConditionConfigData> Index_ID { get; }

    public Dictionary<int, PopupConditionConfigData[]> Group_Group { get; }
}

public struct PopupConditionConfigData
{
    public int ID;

    public int Group;

    public POPUP_CONDITION Condition;

    public string Param;
}
