using Corvane.Game.Player;

namespace Corvane.Game.Hub;

/// <summary>True when the mission of the given id has been lost at least once.</summary>
public sealed class ConditionCheckerLOSE_MISSION_CODENAME : IGameConditionChecker
{
    public bool IsConditionMetByParam(string param) =>
        MainGameConditionCheckersManager.TryParseMissionId(param, out int id)
        && UserData.MISSION.Value is { } record
        && record.MissionCountFailed.ContainsKey(id);
}
