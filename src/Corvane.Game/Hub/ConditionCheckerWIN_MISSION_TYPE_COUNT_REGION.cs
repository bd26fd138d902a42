using Corvane.Game.Player;

namespace Corvane.Game.Hub;

/// <summary>True when the region's missions of the filtered kinds have been won the given number of times: region|filter|count.</summary>
public sealed class ConditionCheckerWIN_MISSION_TYPE_COUNT_REGION : IGameConditionChecker
{
    public bool IsConditionMetByParam(string param) =>
        MainGameConditionCheckersManager.IsCountReached(param, UserData.MISSION.Value?.MissionCountFinished);
}
