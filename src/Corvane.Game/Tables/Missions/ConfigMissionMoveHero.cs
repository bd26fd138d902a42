/*
 * Scripts where and when the hero moves during a mission, with the speed, rotation limits and
 * camera modes of each move. The constructor registers two lookups, one row by Id and a mission's
 * rows as an array.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>The hero's scripted moves, per wave.</summary>
public sealed class ConfigMissionMoveHero : BaseConfig<ConfigMissionMoveHero, ConfigMissionMoveHeroData>
{
    public ConfigMissionMoveHero()
    {
        Index_Id = AddIndex(static r => r.Id);
        Group_MissionID = AddGroup(static r => r.MissionID);
    }

    public Dictionary<long, ConfigMissionMoveHeroData> Index_Id { get; }

    /// <summary>
    /// Holds the moves of all waves of the mission together; Wave and Step tell them apart.
    /// </summary>
    public Dictionary<int, ConfigMissionMoveHeroData[]> Group_MissionID { get; }
}

public struct ConfigMissionMoveHeroData
{
    public long Id;

    public int MissionID;

    public int Wave;

    public int Step;

    /// <summary>Seconds from the start of the wave's spawning.</summary>
    public float DelayTimeBeforeMoving;

    public float MovingSpeed;

    /// <summary>Curve keys, four numbers each.</summary>
    public float[] MovingRotationData;

    public bool BypassRotation;

    public float BypassRotationAt;

    public bool LockCamera;

    public int DestinationStep;

    /// <summary>
    /// The four rotation settings are whole numbers here, while ConfigMissionInitialize keeps its
    /// own as float.
    /// </summary>
    public int RotationOffsetH;

    public int RotationOffsetV;

    public int RotationLimitH;

    public int RotationLimitV;

    /// <summary>
    /// An unset field reads as Normal (0), not None, because None is 100.
    /// </summary>
    public CamMoveTypeEnum CameraType;

    public CamMoveTypeEnum CameraTypeOnMoving;

    public float TimeDelay;

    public bool IsNotFixSpeedByAnim;

    public bool IsHideCrossHair;

    public int IdCoverFirePos;

    /// <summary>Delay|once|story name.</summary>
    public string CutSceneData;
}
