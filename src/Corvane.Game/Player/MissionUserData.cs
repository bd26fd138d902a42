using Corvane.Game.Hub;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Player;

/// <summary>Campaign progress of the player, saved as JSON by field name.</summary>
public sealed class MissionUserData
{
    /// <summary>Missions won at least once, in the order first won.</summary>
    public List<int> MissionFinished = [];

    /// <summary>Wins per mission id.</summary>
    public Dictionary<int, int> MissionCountFinished = [];

    /// <summary>Losses per mission id.</summary>
    public Dictionary<int, int> MissionCountFailed = [];

    /// <summary>The mission started last.</summary>
    public int CurMission;

    /// <summary>The current campaign region, written by the campaign screens.</summary>
    public int CurRegion;

    public bool IsTutorialDroneComplete;

    /// <summary>Special-operations missions whose completion animation has been shown.</summary>
    public List<int> ListPlayCurPlayMission = [];

    /// <summary>Regions whose info-ops introduction has been shown.</summary>
    public List<byte> ListPlayImpressionRegion = [];

    /// <summary>Won special-operations missions whose special-operations screen has been shown.</summary>
    public List<int> ListNewMissionWin = [];

    /// <summary>The mission played last in each view kind.</summary>
    public Dictionary<MissionUIType, int> DicLastPlayedMissionUIType_MissionID = [];

    public Dictionary<int, int> curIndexDroneMission = [];

    /// <summary>True when the mission has been won at least once.</summary>
    public bool IsMissionFinished(int missionId) => MissionFinished.Contains(missionId);

    /// <summary>Marks the mission as won, once.</summary>
    public void AddFinishCurMission(int missionId)
    {
        if (!MissionFinished.Contains(missionId))
            MissionFinished.Add(missionId);
    }

    /// <summary>Counts one win of the mission.</summary>
    public void AddCountFinishCurMission(int missionId)
    {
        MissionCountFinished[missionId] = MissionCountFinished.GetValueOrDefault(missionId) + 1;
        RecordLastPlayedMission(missionId);
    }

    /// <summary>Counts one loss of the mission.</summary>
    public void AddFailedCurMission(int missionId)
    {
        MissionCountFailed[missionId] = MissionCountFailed.GetValueOrDefault(missionId) + 1;
        RecordLastPlayedMission(missionId);
    }

    /// <summary>Remembers the mission as the last one played of its view kind.</summary>
    public void RecordLastPlayedMission(int missionId)
    {
        if (MainGameMission.TryGetConfigMissionDataFromID(missionId, out var row))
            DicLastPlayedMissionUIType_MissionID[MainGameMission.GetMissionUITypeFromMissionType(row.MissionType)] =
                missionId;
    }

    /// <summary>Takes back one win of the mission and its finished mark.</summary>
    public void UnFinishCurMission(int missionId)
    {
        MissionFinished.Remove(missionId);
        if (MissionCountFinished.TryGetValue(missionId, out int wins) && wins > 0)
            MissionCountFinished[missionId] = wins - 1;
    }

    /// <summary>
    /// True when every info-ops mission of the region is won; a region below 1 counts as finished, one the mission
    /// table does not group does not.
    /// </summary>
    public bool IsRegionFinish(int region)
    {
        if (region < 1)
            return true;
        if (
            region > byte.MaxValue
            || ConfigMission.Instance is not { } table
            || !table.Group_Region.TryGetValue((byte)region, out var rows)
        )
            return false;
        foreach (var row in rows)
            if (
                row.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG
                && !MissionFinished.Contains(row.Id)
            )
                return false;
        return true;
    }
}
