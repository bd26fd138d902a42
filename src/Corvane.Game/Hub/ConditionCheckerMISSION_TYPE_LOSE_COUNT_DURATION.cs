using Corvane.Game.Player;

namespace Corvane.Game.Hub;

/// <summary>True at every period-th loss after the first offset losses of the region's filtered missions: region|filter|offset|period.</summary>
public sealed class ConditionCheckerMISSION_TYPE_LOSE_COUNT_DURATION : IGameConditionChecker
{
    public bool IsConditionMetByParam(string param) =>
        MainGameConditionCheckersManager.IsRecurringCountHit(param, UserData.MISSION.Value?.MissionCountFailed);
}
