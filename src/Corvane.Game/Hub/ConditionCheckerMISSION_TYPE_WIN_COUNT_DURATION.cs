using Corvane.Game.Player;

namespace Corvane.Game.Hub;

/// <summary>True at every period-th win after the first offset wins of the region's filtered missions: region|filter|offset|period.</summary>
public sealed class ConditionCheckerMISSION_TYPE_WIN_COUNT_DURATION : IGameConditionChecker
{
    public bool IsConditionMetByParam(string param) =>
        MainGameConditionCheckersManager.IsRecurringCountHit(param, UserData.MISSION.Value?.MissionCountFinished);
}
