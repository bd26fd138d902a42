using System.Globalization;
using Corvane.Engine;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Hub;

/// <summary>
/// Answers the game's named conditions against the player's campaign history. A checker is made the first time its
/// condition is asked and kept.
/// </summary>
public static class MainGameConditionCheckersManager
{
    /// <summary>The mission-type filter that matches every type.</summary>
    public const string ALL = "All";

    static readonly Dictionary<CONDITION_CHECKER, IGameConditionChecker> dicConditionCheckers = [];

    /// <summary>False when the name is neither a condition's exact name nor its number; else the condition's answer.</summary>
    public static bool IsConditionMet(string conditionName, string param)
    {
        CONDITION_CHECKER condition;
        if (int.TryParse(conditionName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            condition = (CONDITION_CHECKER)number;
        else if (
            !Enum.TryParse(conditionName, ignoreCase: false, out condition)
            || Enum.GetName(condition) != conditionName
        )
            return false;
        return IsConditionMet(condition, param);
    }

    /// <summary>The condition's answer; a value without a checker is logged and gives false.</summary>
    public static bool IsConditionMet(CONDITION_CHECKER condition, string param)
    {
        if (GetConditionLogic(condition) is not { } checker)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Game condition {0} does not exist!", condition));
            return false;
        }
        return checker.IsConditionMetByParam(param);
    }

    /// <summary>The cached checker of the condition, made on first use; none for a value without one.</summary>
    public static IGameConditionChecker? GetConditionLogic(CONDITION_CHECKER condition)
    {
        if (dicConditionCheckers.TryGetValue(condition, out var known))
            return known;
        var created = CreateNewConditionLogic(condition);
        if (created is not null)
            dicConditionCheckers[condition] = created;
        return created;
    }

    public static IGameConditionChecker? CreateNewConditionLogic(CONDITION_CHECKER condition) =>
        condition switch
        {
            CONDITION_CHECKER.COMPLETE_MISSION_CODENAME => new ConditionCheckerCOMPLETE_MISSION_CODENAME(),
            CONDITION_CHECKER.LOSE_MISSION_CODENAME => new ConditionCheckerLOSE_MISSION_CODENAME(),
            CONDITION_CHECKER.WIN_MISSION_TYPE_COUNT_REGION => new ConditionCheckerWIN_MISSION_TYPE_COUNT_REGION(),
            CONDITION_CHECKER.LOSE_MISSION_TYPE_COUNT_REGION => new ConditionCheckerLOSE_MISSION_TYPE_COUNT_REGION(),
            CONDITION_CHECKER.MISSION_TYPE_WIN_COUNT_DURATION => new ConditionCheckerMISSION_TYPE_WIN_COUNT_DURATION(),
            CONDITION_CHECKER.MISSION_TYPE_LOSE_COUNT_DURATION =>
                new ConditionCheckerMISSION_TYPE_LOSE_COUNT_DURATION(),
            _ => null,
        };

    /// <summary>A region part is R (either case) and the region number, as in R3; the region is 0 otherwise.</summary>
    public static bool TryParseRegionFromParam(string regionPart, out int region)
    {
        region = 0;
        if (string.IsNullOrEmpty(regionPart))
            return false;
        string upper = regionPart.ToUpperInvariant();
        if (
            upper[0] != 'R'
            || !int.TryParse(upper.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
        )
            return false;
        region = n;
        return true;
    }

    /// <summary>"All" in any case matches every type; other text matches types whose name contains it, in any case.</summary>
    public static bool CheckParamMatchedMissionType(string filter, MissionType type)
    {
        if (string.IsNullOrEmpty(filter))
            return false;
        if (string.Equals(filter, ALL, StringComparison.OrdinalIgnoreCase))
            return true;
        return Enum.GetName(type) is { } name && name.Contains(filter, StringComparison.OrdinalIgnoreCase);
    }

    internal static bool TryParseMissionId(string param, out int id) =>
        int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out id) && id >= 1;

    /// <summary>region|filter|count: walks the map until the matching numbers reach the count.</summary>
    internal static bool IsCountReached(string param, Dictionary<int, int>? counts)
    {
        if (!TryReadFilter(param, 3, out var parts, out int region) || !TryParseInt(parts[2], out int count))
            return false;
        if (counts is null || ConfigMission.Instance is not { } table)
            return false;
        long remaining = count;
        foreach (var (missionId, number) in counts)
        {
            if (!table.Index_Id.TryGetValue(missionId, out var row))
                continue;
            if (Matches(row, region, parts[1]))
                remaining -= number;
            if (remaining < 1)
                return true;
        }
        return false;
    }

    /// <summary>region|filter|offset|period: true when the matching total is the offset plus a whole number of periods.</summary>
    internal static bool IsRecurringCountHit(string param, Dictionary<int, int>? counts)
    {
        if (
            !TryReadFilter(param, 4, out var parts, out int region)
            || !TryParseInt(parts[2], out int offset)
            || !TryParseInt(parts[3], out int period)
        )
            return false;
        long total = 0;
        if (counts is not null && ConfigMission.Instance is { } table)
            foreach (var (missionId, number) in counts)
                if (table.Index_Id.TryGetValue(missionId, out var row) && Matches(row, region, parts[1]))
                    total += number;
        long s = total - offset;
        if (s < 0)
            return false;
        return period == 0 ? s == 0 : s % period == 0;
    }

    static bool Matches(in ConfigMissionData row, int region, string filter) =>
        row.Region == region && CheckParamMatchedMissionType(filter, row.MissionType);

    static bool TryReadFilter(string param, int needed, out string[] parts, out int region)
    {
        region = 0;
        parts = string.IsNullOrEmpty(param) ? [] : param.Split(MainGame.VERTICAL_BAR_DILIMETER);
        return parts.Length >= needed && TryParseRegionFromParam(parts[0], out region);
    }

    static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
