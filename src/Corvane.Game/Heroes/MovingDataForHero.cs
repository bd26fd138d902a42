using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>One hero move step: where the hero goes, how it gets there, and the aim and camera it has there.</summary>
public sealed class MovingDataForHero
{
    /// <summary>Degrees added to the destination's facing yaw.</summary>
    public float RotationOffset;

    /// <summary>Pitch of the aim at arrival, degrees; clamped into the new vertical limits.</summary>
    public float RotationOffsetV;

    /// <summary>Horizontal aim range at the destination, degrees, half to each side.</summary>
    public float RotationLimitH;

    /// <summary>Vertical aim range, degrees, half up and half down.</summary>
    public float RotationLimitV;

    /// <summary>Destination point and facing.</summary>
    public Transform? TFHeroSpawnPos;

    /// <summary>Look-around: degrees of yaw added over the move, by move fraction 0..1.</summary>
    public AnimationCurve? RotationCurve;

    public NavAgent? NavMeshAgent;

    /// <summary>Walking speed; turned into a speed class unless <see cref="IsNotFixSpeedByAnim"/>.</summary>
    public float MovingSpeed;

    /// <summary>The aim stays fixed in the world while the hero walks.</summary>
    public bool IsFreeCam;

    /// <summary>Move fraction after which the aim blends into the fixed-in-world mode.</summary>
    public float PercentFreeCam;

    /// <summary>Control stays locked while walking.</summary>
    public bool IsLockCam;

    public bool IsNotFixSpeedByAnim;

    public CamMoveTypeEnum CamMoveType;

    public CamMoveTypeEnum CamMoveTypeDelay = CamMoveTypeEnum.None;

    /// <summary>Seconds before <see cref="CamMoveTypeDelay"/> applies.</summary>
    public float TimeDelay;

    public bool IsHideCrossHairDestination;

    /// <summary>Cover node of the destination; 0 = none.</summary>
    public int IdCoverFirePos;
}
