using Corvane.Game.Player;

namespace Corvane.Game.Hub;

/// <summary>True when the mission of the given id has been won.</summary>
public sealed class ConditionCheckerCOMPLETE_MISSION_CODENAME : IGameConditionChecker
{
    public bool IsConditionMetByParam(string param) =>
        MainGameConditionCheckersManager.TryParseMissionId(param, out int id)
        && UserData.MISSION.Value is { } record
        && record.MissionFinished.Contains(id);
}
