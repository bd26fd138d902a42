using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of missions and campaign progress.</summary>
public static class MainGameMission
{
    /// <summary>The mission's row; false with an empty row when the table or the row is missing.</summary>
    public static bool TryGetConfigMissionDataFromID(int missionId, out ConfigMissionData row)
    {
        Pending.Work();
        row = default;
        return false;
    }
}
