/*
 * Stores the cover-fire positions of missions as graph nodes, each row naming the neighbour
 * reached in each direction from the left and right side. A row is found by its own Id, or
 * together with the rest of its mission.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>The cover-fire graph of a mission, per wave; 0 in a direction hides its control.</summary>
public sealed class ConfigMissionCVFMode : BaseConfig<ConfigMissionCVFMode, ConfigMissionCVFModeData>
{
    public ConfigMissionCVFMode()
    {
        Index_Id = AddIndex(static r => r.Id);
        Group_MissionID = AddGroup(static r => r.MissionID);
    }

    public Dictionary<long, ConfigMissionCVFModeData> Index_Id { get; }

    /// <summary>
    /// The array mixes the waves of a mission, so a reader that wants one wave's graph must also
    /// compare Wave.
    /// </summary>
    public Dictionary<int, ConfigMissionCVFModeData[]> Group_MissionID { get; }
}

public struct ConfigMissionCVFModeData
{
    public long Id;

    public int MissionID;

    public int Wave;

    public int IdCVFPos;

    public bool EnterStateToThisCover;

    public int LeftL;

    public int UpL;

    public int DownL;

    public int JumpUpL;

    public int JumpDownL;

    public int RightR;

    public int UpR;

    public int DownR;

    public int JumpUpR;

    public int JumpDownR;
}
