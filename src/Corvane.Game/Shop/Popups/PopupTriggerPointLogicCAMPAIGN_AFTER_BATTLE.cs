using Corvane.Game.Hub;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>
/// Matches the battle that just ended against the row's parameter: empty passes, "SpecOps" any special operation,
/// "R3|Main" a battle of region 3 whose mission type name contains main in any case.
/// </summary>
public sealed class PopupTriggerPointLogicCAMPAIGN_AFTER_BATTLE : IPopupTriggerPointLogic
{
    public bool IsTriggerPointPassed(PopupGeneralConfigData row) => Static_IsTriggerPointPassed(row.TriggerPointParam);

    public static bool Static_IsTriggerPointPassed(string? param)
    {
        if (string.IsNullOrEmpty(param))
            return true;
        if (!MainGameMission.TryGetLastCompletedMission(out var mission))
            return false;
        if (param.Contains('|'))
        {
            var parts = param.Split('|');
            if (parts.Length < 2)
                return false;
            if (
                !parts[0].Contains('R', StringComparison.OrdinalIgnoreCase)
                || !MainGameConditionCheckersManager.TryParseRegionFromParam(parts[0], out int region)
                || region != mission.Region
            )
                return false;
            param = parts[1];
        }
        return MainGameConditionCheckersManager.CheckParamMatchedMissionType(param, mission.MissionType);
    }
}
