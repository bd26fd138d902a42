using Corvane.Framework.Utils;
using Corvane.Game.Shop.Popups;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop;

public static partial class PopupManager
{
    static readonly List<int> scratchGroups = [];

    /// <summary>The row of that popup id; false (and an empty row) when the table or the id is missing.</summary>
    public static bool TryGetGeneralConfigData(int id, out PopupGeneralConfigData row)
    {
        row = default;
        return PopupGeneralConfig.Instance?.Index_ID.TryGetValue(id, out row) == true;
    }

    /// <summary>The row's condition group numbers; none when the row is missing or its text empty.</summary>
    public static List<int>? GetPopupConditionGroupsByPopupID(int id)
    {
        if (!TryGetGeneralConfigData(id, out var row) || string.IsNullOrEmpty(row.ConditionGroups))
            return null;
        StaticUtil.ParseNumbersByDelimiter(row.ConditionGroups, CONDITION_GROUPS_DELIMITERS, scratchGroups);
        return scratchGroups;
    }

    public static bool TryGetPopupConditionsByGroup(int group, out PopupConditionConfigData[] rows)
    {
        rows = [];
        return PopupConditionConfig.Instance?.Group_Group.TryGetValue(group, out rows!) == true;
    }

    public static bool TryGetParamsByGroup(int group, out PopupParamConfigData[] rows)
    {
        rows = [];
        return PopupParamConfig.Instance?.Group_Group.TryGetValue(group, out rows!) == true;
    }

    /// <summary>The first parameter of the group with that name, ignoring case.</summary>
    public static bool TryGetParamValue(int group, string name, out string value)
    {
        value = "";
        if (!TryGetParamsByGroup(group, out var rows))
            return false;
        foreach (var row in rows)
            if (string.Equals(row.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                value = row.Param ?? "";
                return true;
            }
        return false;
    }

    /// <summary>The least seconds between two shows of the name: its own row, else the "DEFAULT" row.</summary>
    public static bool TryGetPopupInterval(string name, out float seconds)
    {
        seconds = 0;
        if (string.IsNullOrEmpty(name) || PopupIntervalConfig.Instance is not { } table)
            return false;
        if (
            table.Index_PopupName.TryGetValue(name, out var row)
            || table.Index_PopupName.TryGetValue("DEFAULT", out row)
        )
        {
            seconds = row.Interval;
            return true;
        }
        return false;
    }

    public static bool CheckIsPopupShown(PopupGeneralConfigData row) =>
        PopupUserDataManager.GetShownCountByPopupID(row.ID) > 0;

    public static bool CheckIsLoopPopup(PopupGeneralConfigData row) => row.IsLoop;
}
