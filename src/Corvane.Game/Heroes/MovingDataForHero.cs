using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Heroes;

/// <summary>One hero move step: where to, the view limits on arrival and the camera on the way.</summary>
public sealed class MovingDataForHero
{
    public float RotationOffset;
    public float RotationOffsetV;
    public float RotationLimitH;
    public float RotationLimitV;
    public Transform? TFHeroSpawnPos;
    public AnimationCurve? RotationCurve;
    public NavAgent? NavMeshAgent;
    public float MovingSpeed;
    public bool IsFreeCam;
    public float PercentFreeCam;
    public bool IsLockCam;
    public bool IsNotFixSpeedByAnim;
    public CamMoveTypeEnum CamMoveType;
    public CamMoveTypeEnum CamMoveTypeDelay;
    public float TimeDelay;
    public bool IsHideCrossHairDestination;

    /// <summary>The cover-fire marker the move leads to; 0 = none.</summary>
    public int IdCoverFirePos;
}
