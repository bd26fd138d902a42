using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Heroes;

/// <summary>
/// The hero's aim rig. It keeps the crosshair as pitch and yaw of an aim pivot, turns drags into those angles with
/// the player's sensitivity, clamps them to the limits of the hero's battle position, keeps the world point the hero
/// aims at, locks control while the hero moves, jumps, is grabbed or the battle ends, and applies a new battle
/// position's aim limits, camera mode and walking speed.
/// </summary>
public partial class HeroInBattleViewController : Behaviour
{
    public Hero? Hero;
    public HeroAnimController? HeroAnimController;

    /// <summary>The aim pivot: its local Euler angles are the crosshair angles.</summary>
    public Transform? GoZero;

    /// <summary>Origin of the aim ray.</summary>
    public Transform? GoRaycast;

    /// <summary>Turn root of the hero's facing.</summary>
    public Transform? GoFace;

    public Transform? GoFullModel;
    public Transform? GoFullModelFollow;
    public Transform? GoSpine;
    public Transform? GoHelpingDir;
    public Transform? GoHelpingPos;

    /// <summary>The two points of the gun line.</summary>
    public Transform? GOStartVirtual;
    public Transform? GOEndVirtual;

    /// <summary>Camera anchors: the camera's mount and the level, up and down poses.</summary>
    public Transform? GOAdjustAim;
    public Transform? GOCamUpMax;
    public Transform? GOCamBalance;
    public Transform? GOCamDownMax;

    /// <summary>Aim bones with their shares of the correction, per cent.</summary>
    public Transform? TF1;
    public Transform? TF2;

    [MayBeEmpty("the bones are the template's choice: spine and chest take the whole correction")]
    public Transform? TF3;
    public float Percent1 = 20;
    public float Percent2 = 30;
    public float Percent3 = 50;

    [MayBeEmpty("a marker of the aim point, moved only when one is set")]
    public Transform? GoTarget;

    [MayBeEmpty("a developer's marker of the ray origin, moved only when one is set")]
    public Transform? GoDebug;

    [MayBeEmpty("a developer's marker of the auto-fire's aim point, moved only when one is set")]
    public Transform? GoDebugTargetGoZero;

    public FOVbyHeroSpeedAdd? FOVbyHeroSpeedAdd;

    [MayBeEmpty("the camera delay, stepped late in each frame when present")]
    public HeroCamPositionDelay? HeroCamPositionDelay;
    public CamTransformByState? CamTransformByState;
    public HeroUpdateSkinRealTime? HeroUpdateSkinRealTime;

    /// <summary>Authored battle positions, stepped through by the move buttons.</summary>
    public MovingDataForHero[] ArrMovingDataForHero = [];

    /// <summary>x = pitch (positive looks down), y = yaw, degrees; z is not driven by input.</summary>
    public Vector3 CrossHairMoveContainer;

    /// <summary>Base sensitivity.</summary>
    public float AdjustRot = 1;

    public float MinAngleUpFix = -45;
    public float MaxAngleDownFix = 45;
    public float MinAngleUp = -40;
    public float MaxAngleDown = 60;
    public float MinAngleLeft = -50;
    public float MaxAngleRight = 50;
    public float MinAngleLeftDes;
    public float MaxAngleRightDes;
    float rotationOffsetV;

    /// <summary>Distance of the aim point along the ray, metres.</summary>
    public float ZTarget = 20;

    Vector3 localPosTarget;

    /// <summary>The world point the body follows; it chases the crosshair's point.</summary>
    public Vector3 curWTargetPos;

    public Vector3 WPosSaveTarget;

    /// <summary>The aim is engaged: set by the first drag or when the start animation ends.</summary>
    public bool IsStartRotHero;

    /// <summary>Until this frame the aim point snaps to the crosshair instead of chasing it.</summary>
    public int IsFrameForceTargetMove = int.MaxValue;

    /// <summary>The frame of the last shot; the muzzle effect renders toward the aim point from the next.</summary>
    public int FrameTurnOnEff = int.MaxValue;

    public bool IsLockControlByMove;
    public bool IsLockControlByJump;
    public bool IsLockControlByEndGame;
    public bool IsLockControlByZombie;

    /// <summary>The hero still plays its battle-start animation.</summary>
    public bool IsGameStarting;

    /// <summary>Firing cut the start animation short; cleared once the move or fire state begins.</summary>
    public bool IsForceEndStart;

    /// <summary>Jumping between covers; the jump sets it.</summary>
    public bool IsJumping;

    bool isLockFireByMove;

    public float AngleDownMoveCam = 20;
    public float BiasSlowDownCam = 0.5f;
    public float SpeedDelayRot = 20;
    public AnimationCurve CurveSpeedDelayRot = AnimationCurve.Linear(0, 0.5f, 1, 1);
    public float SpeedDelayRotRunAndFire = 30;
    public float SpeedDelayRotRun = 1;
    public float AngleDelayRotFullModel = 5;
    public float TimeRotByAnim = 0.267f;
    public float SpeedRun = 1.1f;
    public float SpeedWin = 1;
    public float SpeedPercentMoveBlendDownMax = 10;
    public float PercentRotFull = 100;

    /// <summary>A move faster than this locks control and the body's rotations.</summary>
    public float SpeedLockControl = 6;

    /// <summary>Blend curve of a move.</summary>
    public AnimationCurve AnimationCurveChangePos = AnimationCurve.EaseInOut(0, 0, 1, 1);

    MovingDataForHero? curMovingDataForHero;
    NavAgent? navMeshAgent;
    AnimationCurve? animationCurveLookAround;
    Quaternion fromQua = Quaternion.Identity,
        toQua = Quaternion.Identity;
    float distanceToDes;
    float percentMove;
    bool isMovingCheck;
    bool isFreeCam;
    float percentFreeCam = 1;
    float timeLockToFreeCam = 0.5f;

    /// <summary>Set by the fire control when the hero fires while walking.</summary>
    public bool IsFireWhenWaving;

    Vector3 localImageRotGoZero;
    Vector3 curResetPosZeroRot;
    Vector3 localDeltaToImageRotGoZero;
    float timeDoneResetPosZeroRot;
    float curTimeResetPosZeroRot;
    bool lastCommandIsLock;
    Quaternion fromLocalQuaHeroFull = Quaternion.Identity,
        fromLocalQuaHeroSpine = Quaternion.Identity;
    Quaternion saveLocalQuaHeroFull = Quaternion.Identity,
        saveLocalQuaHeroSpine = Quaternion.Identity;

    /// <summary>The aim's sensitivity: the base, the player's setting (50 is neutral) and the zoom's narrowing.</summary>
    public float AdjustRotCooked
    {
        get
        {
            float fov = HeroCamFOVHolding.DefaultFOV;
            float zoom = fov > 0 ? (fov + HeroCamFOVHolding.FOVChangeByZoom) / fov : 1;
            return AdjustRot * (SettingDataStatic.SlideSensitivity / 50f) * zoom;
        }
    }

    public bool IsLockControl =>
        IsLockControlByMove
        || IsLockControlByJump
        || IsLockControlByEndGame
        || QlTutorialManager.Instance is { IsLockByTutorial: true }
        || IsLockControlByZombie;

    /// <summary>Locking fire releases a held fire control at once.</summary>
    public bool IsLockFireByMove
    {
        get => isLockFireByMove;
        set
        {
            isLockFireByMove = value;
            if (!value)
                return;
            var input = Hero?.HeroInGameInputRef?.HeroInGameInput ?? HeroInGameInput.Instance;
            input?.OnFireUp(null);
        }
    }

    /// <summary>The ray origin: <see cref="GoRaycast"/>, else the hero's muzzle start point, else this object.</summary>
    public Transform MyGoRaycast
    {
        get
        {
            if (GoRaycast)
                return GoRaycast!;
            var start = Hero?.GoStartStt;
            if (start)
            {
                if (GoDebug)
                    GoDebug!.Position = start!.Position;
                return start!;
            }
            return Transform;
        }
    }

    /// <summary>Clears the fire lock without releasing the fire control.</summary>
    public void ClearLockFireByMove() => isLockFireByMove = false;

    public bool IsHideCrossHairDestination => curMovingDataForHero is { IsHideCrossHairDestination: true };

    public float GetMinAngleLeftDes() => MinAngleLeftDes;

    public float GetMaxAngleLeftDes() => MaxAngleRightDes;

    public Quaternion GetToQua() => toQua;

    public Quaternion GetFullModelQua() => GoFullModel ? GoFullModel!.Rotation : Quaternion.Identity;

    public void SetFullModelQua(Quaternion rotation)
    {
        if (GoFullModel)
            GoFullModel!.Rotation = rotation;
    }

    public void ResetSkinned(string heroName)
    {
        if (HeroUpdateSkinRealTime)
            HeroUpdateSkinRealTime!.ResetSkinned(heroName, "");
    }

    protected override void Start() => SetFireTarget(MyGoRaycast.Position + MyGoRaycast.Forward * ZTarget);

    /// <summary>
    /// Clamps an angle into [min, max], allowing a 360-degree wrap: an angle below the range is tried one turn up,
    /// one above it one turn down.
    /// </summary>
    public static float Clamp(float angle, float min, float max)
    {
        if (angle < min && angle + 360 < max)
            return angle + 360;
        if (angle - 360 > min && angle > max)
            return angle - 360;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>Adds a drag to the crosshair angles, scaled by the sensitivity and clamped to the limits.</summary>
    public void PosZeroRot(float dx, float dy, float dz)
    {
        float cooked = AdjustRotCooked;
        var angles = CrossHairMoveContainer;
        angles.Y = Clamp(angles.Y + dx * cooked, MinAngleLeft, MaxAngleRight);
        angles.X = Clamp(angles.X - dy * cooked, MinAngleUp, MaxAngleDown);
        CrossHairMoveContainer = angles;
        if (GoZero)
            GoZero!.LocalEulerAngles = new Vector3(angles.X, angles.Y, angles.Z);
        if (!IsStartRotHero)
        {
            IsStartRotHero = true;
            var ray = MyGoRaycast;
            SetFireTarget(ray.Position + ray.Forward * ZTarget);
            curWTargetPos = ray.TransformPoint(localPosTarget);
        }
    }

    /// <summary>Aims at a world point: kept in the ray origin's frame at <see cref="ZTarget"/> along the ray.</summary>
    public void SetFireTarget(Vector3 world)
    {
        var local = MyGoRaycast.InverseTransformPoint(world);
        local.Z = ZTarget;
        localPosTarget = local;
        if (GoTarget)
            GoTarget!.Position = world;
    }

    /// <summary>Engages the aim straight ahead; called when the start animation ends.</summary>
    public void SetFireTarget()
    {
        if (IsStartRotHero)
            return;
        IsStartRotHero = true;
        var ray = MyGoRaycast;
        SetFireTarget(ray.Position + ray.Forward * ZTarget);
        curWTargetPos = ray.TransformPoint(localPosTarget);
        if (GoTarget)
            GoTarget!.Position = curWTargetPos;
    }

    public void GetSaveTargetForceEnd() => WPosSaveTarget = MyGoRaycast.TransformPoint(localPosTarget);

    /// <summary>Turns the aim pivot toward a world point and reads the crosshair angles back from it.</summary>
    public void AutoFireSetFireTarget(Vector3 world, bool isAutoFire)
    {
        if (!GoZero)
            return;
        var p = GoZero!.TransformPoint(MyGoRaycast.InverseTransformPoint(world));
        if (isAutoFire)
        {
            if (GOCamUpMax)
                GOCamUpMax!.LocalPosition = Vector3.Zero;
            var downParent = GOCamDownMax ? GOCamDownMax!.Parent : null;
            if (downParent is not null)
            {
                downParent.LocalPosition = Vector3.Zero;
                downParent.LocalEulerAngles = Vector3.Zero;
            }
        }
        GoZero.LookAt(p);
        if (GoDebugTargetGoZero)
            GoDebugTargetGoZero!.Position = p;
        var e = GoZero.LocalEulerAngles;
        CrossHairMoveContainer = new Vector3(e.X > 180 ? e.X - 360 : e.X, e.Y > 180 ? e.Y - 360 : e.Y, e.Z);
    }

    /// <summary>Takes a camera's rotation as the aim.</summary>
    public void AutoFireSetFireTarget(Transform tfCam)
    {
        if (!GoZero)
            return;
        GoZero!.Rotation = tfCam.Rotation;
        CrossHairMoveContainer = GoZero.LocalEulerAngles;
    }

    /// <summary>Puts the gun line on the hero's muzzle points.</summary>
    public void ForceGetPos()
    {
        var start = Hero?.GoStartStt;
        var end = Hero?.GoEndStt;
        curGoStart = start;
        if (GOStartVirtual && start)
            GOStartVirtual!.Position = start!.Position;
        if (GOEndVirtual && end)
            GOEndVirtual!.Position = end!.Position;
    }

    /// <summary>Degrees between the ray's forward and the direction to a point.</summary>
    public float GetAngle(Vector3 world)
    {
        var ray = MyGoRaycast;
        return AngleBetween(ray.Forward, world - ray.Position);
    }

    /// <summary>atan(x / z) in degrees, carried into the rear half-turn by the signs.</summary>
    public static float GetAngleBetween(float x, float z)
    {
        float a = MathF.Atan(x / z) * 180 / MathF.PI;
        if (z < 0 && x < 0)
            a -= 180;
        else if (z < 0 && x > 0)
            a += 180;
        return a;
    }

    /// <summary>Unsigned degrees between two vectors; 0 when either is degenerate.</summary>
    internal static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f)
            return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180 / MathF.PI;
    }
}
