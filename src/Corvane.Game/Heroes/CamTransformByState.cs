using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>
/// Moves the rig's camera transform along authored waypoints, chosen by the hero's animator state (melee, grenade)
/// and by whether the hero walks or stands, with a standing mode the player can toggle.
/// </summary>
public class CamTransformByState : Behaviour
{
    /// <summary>The transform that is moved.</summary>
    public Transform? TFCamByState;

    /// <summary>The walking mode, set per battle position.</summary>
    public CamMoveTypeEnum CamMoveType = CamMoveTypeEnum.MoveNormal;

    public CamMoveTypeEnum CamMoveTypeDelay = CamMoveTypeEnum.None;
    public float TimeDelay;

    public NavAgent? NavMeshAgent;

    public CamPosDataByState[] ArrCamPosDataByState = [];

    public float PercentRot = 1;
    public float PercentMove = 1;

    public AnimationCurve AnimationCurveMove = AnimationCurve.EaseInOut(0, 0, 1, 1);

    /// <summary>The standing mode; the camera toggle switches it between Normal and MoveNormal.</summary>
    public CamMoveTypeEnum CamStandAtStart = CamMoveTypeEnum.MoveNormal;

    public Transform? GoUpMax;

    [MayBeEmpty("a third aim-limit marker that the hero's rig does without: it has the up and down ones")]
    public Transform? GoDownMaxShadow;
    public Transform? GoDownMax;

    /// <summary>The hero was walking at the last check.</summary>
    public bool IsMoving;

    /// <summary>Time multiplier of the camera motion.</summary>
    public float SpeedWin = 1;

    /// <summary>
    /// Where a sniper's raised scope puts the camera: at the hero's eye, so that nothing beside the hero stands
    /// between the sight and its target. Null keeps the shoulder view while zoomed.
    /// </summary>
    public CamPosDataByState? ScopePose;

    /// <summary>
    /// The hero camera's near clip, in metres, while the scope is raised: the lens shows the far street, not the
    /// hero's own barrel or a car at his elbow. 0 keeps the camera's own.
    /// </summary>
    public float ScopeNearClip;

    bool scoped;
    float unscopedNearClip = -1;
    string? curStateTag;
    CamPosDataByState? camPosDataByStateTo;
    Quaternion quaCur = Quaternion.Identity;
    Vector3 posCur,
        posCurGoUpMax,
        posCurGoDownMaxShadow,
        posCurGoDownMax;
    int curIndex;
    float curTime;
    CamMoveTypeEnum curCamMoveType;

    public void SetDelayedMode(CamMoveTypeEnum mode, float delay)
    {
        CamMoveTypeDelay = mode;
        TimeDelay = delay;
    }

    bool Walking => NavMeshAgent && NavMeshAgent!.Enabled && (int)(NavMeshAgent.Velocity.Length() * 100) != 0;

    /// <summary>State message of the camera-copy animator: a new state chooses the camera placement.</summary>
    public void Hero_01Animator2OnStateEnter(HeroStateMessage message)
    {
        if (!Enabled)
            return;
        curStateTag = message.Info.Tag;
        Choose();
    }

    public void RefreshCamstate() => Choose();

    public void TransformImmediately()
    {
        var entry = camPosDataByStateTo;
        if (entry is null || entry.ArrTime.Length == 0)
        {
            curTime = float.MaxValue;
            return;
        }
        curIndex = entry.ArrTime.Length - 1;
        curTime = entry.ArrTime[curIndex];
    }

    public void ChangeCamClick() =>
        CamStandAtStart =
            CamStandAtStart == CamMoveTypeEnum.MoveNormal ? CamMoveTypeEnum.Normal : CamMoveTypeEnum.MoveNormal;

    public CamMoveTypeEnum CamUse => camPosDataByStateTo?.CamMoveType ?? CamMoveTypeEnum.Normal;

    public CamPosDataByState? GetCamPosDataByState(CamMoveTypeEnum mode)
    {
        foreach (var entry in ArrCamPosDataByState)
            if (entry.CamMoveType == mode)
                return entry;
        return ArrCamPosDataByState.Length > 0 ? ArrCamPosDataByState[0] : null;
    }

    /// <summary>A sniper looks through its scope: the HUD shows a zoom step past the first.</summary>
    static bool Scoped(HeroInGameInput? hud) => hud is { IsSniper: true, CurZoomIndex: > 0 };

    void ClipForScope()
    {
        if (ScopeNearClip <= 0 || HeroCamFOVHolding.HeroCam is not { } cam)
            return;
        if (scoped)
        {
            unscopedNearClip = cam.NearClip;
            cam.NearClip = MathF.Max(cam.NearClip, ScopeNearClip);
        }
        else if (unscopedNearClip > 0)
        {
            cam.NearClip = unscopedNearClip;
            unscopedNearClip = -1;
        }
    }

    void Choose()
    {
        CamMoveTypeEnum mode;
        if (
            scoped
            && ScopePose is not null
            && curStateTag is not ("MeleeAttack" or "ThrowGrenade1" or "ThrowGrenade2" or "ThrowGrenade3")
        )
        {
            Begin(ScopePose);
            return;
        }
        if (curStateTag == "MeleeAttack")
            mode = CamMoveTypeEnum.Melee;
        else if (curStateTag is "ThrowGrenade1" or "ThrowGrenade2" or "ThrowGrenade3")
            mode = CamMoveTypeEnum.Grenade;
        else
            mode = Walking ? CamMoveType : CamStandAtStart;
        Begin(GetCamPosDataByState(mode));
    }

    void Begin(CamPosDataByState? entry)
    {
        camPosDataByStateTo = entry;
        if (TFCamByState)
        {
            quaCur = TFCamByState!.LocalRotation;
            posCur = TFCamByState.LocalPosition;
        }
        if (GoUpMax)
            posCurGoUpMax = GoUpMax!.LocalPosition;
        if (GoDownMaxShadow)
            posCurGoDownMaxShadow = GoDownMaxShadow!.LocalPosition;
        if (GoDownMax)
            posCurGoDownMax = GoDownMax!.LocalPosition;
        PercentRot = PercentMove = 0;
        curIndex = 0;
        curTime = 0;
        curCamMoveType = CamMoveType;
    }

    protected override void Update()
    {
        if (HeroInGameInput.Instance is not { IsBattleStarted: true } hud)
            return;
        if (Scoped(hud) != scoped)
        {
            scoped = !scoped;
            ClipForScope();
            Choose();
        }
        bool walking = Walking;
        if (walking != IsMoving)
        {
            IsMoving = walking;
            Choose();
        }
        if (curCamMoveType != CamMoveType)
        {
            curCamMoveType = CamMoveType;
            Choose();
        }
        if (CamMoveTypeDelay != CamMoveTypeEnum.None && TimeDelay > 0)
        {
            TimeDelay -= Time.DeltaTime;
            if (TimeDelay <= 0)
            {
                CamMoveType = curCamMoveType = CamMoveTypeDelay;
                Choose();
            }
        }
        Follow();
    }

    void Follow()
    {
        var entry = camPosDataByStateTo;
        if (entry is null || !TFCamByState || curIndex >= entry.ArrGoPos.Length || curIndex >= entry.ArrTime.Length)
            return;
        curTime += Time.DeltaTime * SpeedWin;
        float duration = entry.ArrTime[curIndex];
        float t = AnimationCurveMove.Evaluate(duration > 0 ? curTime / duration : 1);
        var way = entry.ArrGoPos[curIndex];
        if (!way)
            return;
        var cam = TFCamByState!;
        if (MathF.Abs(Quaternion.Dot(cam.LocalRotation, way!.LocalRotation)) <= 0.999999f)
        {
            PercentRot = t;
            cam.LocalRotation = Quaternion.Slerp(quaCur, way.LocalRotation, t);
        }
        if (cam.LocalPosition != way.LocalPosition)
        {
            PercentMove = t;
            float c = Math.Clamp(t, 0, 1);
            cam.LocalPosition = posCur + (way.LocalPosition - posCur) * c;
            if (curIndex == 0)
            {
                MoveMarker(GoUpMax, entry.GoUpMax, posCurGoUpMax, c, t);
                MoveMarker(GoDownMaxShadow, entry.GoDownMaxShadow, posCurGoDownMaxShadow, c, t);
                MoveMarker(GoDownMax, entry.GoDownMax, posCurGoDownMax, c, t);
            }
        }
        else if (curIndex + 1 < entry.ArrGoPos.Length && curIndex + 1 < entry.ArrTime.Length)
        {
            quaCur = cam.LocalRotation;
            posCur = cam.LocalPosition;
            PercentRot = PercentMove = 0;
            curIndex++;
            curTime = 0;
        }
    }

    static void MoveMarker(Transform? marker, Transform? target, Vector3 from, float c, float t)
    {
        if (!marker || !target)
            return;
        marker!.LocalPosition = from + (target!.LocalPosition - from) * c;
        marker.LocalRotation = Quaternion.Slerp(marker.LocalRotation, target.LocalRotation, t);
    }
}
