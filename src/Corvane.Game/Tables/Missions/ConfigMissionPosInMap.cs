using System.Numerics;
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>The scene markers of a mission; within a kind they are numbered from 1 in ascending PosIndex.</summary>
public sealed class ConfigMissionPosInMap : BaseConfig<ConfigMissionPosInMap, ConfigMissionPosInMapData>
{
    public ConfigMissionPosInMap()
    {
        Index_ID = AddIndex(static r => r.ID);
        Group_MissionID = AddGroup(static r => r.MissionID);
    }

    public Dictionary<long, ConfigMissionPosInMapData> Index_ID { get; }

    public Dictionary<int, ConfigMissionPosInMapData[]> Group_MissionID { get; }
}

public struct ConfigMissionPosInMapData
{
    public long ID;

    public int MissionID;

    public int PosIndex;

    public PosInMapType PosType;

    public Vector3 Position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation;

    public string ExtentData;
}
