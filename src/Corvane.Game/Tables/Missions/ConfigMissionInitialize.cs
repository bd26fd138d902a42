using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>The battle frame of a mission run by the coded state machine; presence here chooses that driver.</summary>
public sealed class ConfigMissionInitialize : BaseConfig<ConfigMissionInitialize, ConfigMissionInitializeData>
{
    public ConfigMissionInitialize()
    {
        Index_MissionID = AddIndex(static r => r.MissionID);
    }

    public Dictionary<int, ConfigMissionInitializeData> Index_MissionID { get; }
}

public struct ConfigMissionInitializeData
{
    public int MissionID;

    /// <summary>Seconds; 0 or below: no limit.</summary>
    public float LimitTime;

    public int NumberWave;

    /// <summary>Hero stand point, numbered from 1.</summary>
    public int DestinationStep;

    public float RotationOffsetH;

    public float RotationOffsetV;

    public float RotationLimitH;

    public float RotationLimitV;

    public float TimeLockCamStart;

    public bool IsNotFixSpeedByAnim;

    public int IdCoverFirePos;

    public bool IsInitDrone;
}
