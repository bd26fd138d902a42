using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Progression;

namespace Corvane.Game.Heroes;

// Late in every frame the body follows the crosshair: the aim point chases it, three aim bones put the gun line
// through that point, the whole body turns only beyond a few degrees, and the camera moves between its anchors.
public partial class HeroInBattleViewController
{
    Vector3 localTargetOriginal,
        localTargetZeroOriginal;
    bool takenRest,
        takenFirstAim;
    Transform? curGoStart;
    public bool ResetPosVirtual = true;
    float curTimeRotByAnim;
    float percentMoveBlendDownMax;
    bool isLastMoveSwitchBlendDownMax;
    float percentAdjustAim;
    bool meleeMarker;

    /// <summary>Line-sphere results, reused every call.</summary>
    readonly List<Vector3> listSolution = new(2);

    protected override void LateUpdate() => ForceLateUpdate();

    /// <summary>Runs the late-frame step at once.</summary>
    public void ForceLateUpdate()
    {
        var hub = Hero?.HeroInGameInputRef;
        var holder = hub?.HeroCamFOVHolding;
        if (HeroCamPositionDelay)
            HeroCamPositionDelay!.UpdateDelay();
        if (GoHelpingDir && GoHelpingPos)
            GoHelpingDir!.Position = GoHelpingPos!.Position;
        var agent = Hero?.Agent;
        bool agentMoves = agent && agent!.Enabled && agent.Speed != 0 && agent.Velocity != Vector3.Zero;
        if (CampaignMissionsView.IsCVF && agentMoves && !CVFInGameInput.IsEntering)
        {
            UpdateRotationWhenMove(IsStartRotHero);
            holder?.ModifyPosCam();
            AdjustCamByRot();
            return;
        }
        var hiding = hub?.HeroHidingController;
        if (hiding is { IsHiding: true, ForceEndHiding: false })
        {
            holder?.ModifyPosCam();
            AdjustCamByRot();
            return;
        }
        if ((agent && agent!.Enabled && agent.IsOnLink) || IsGameStarting)
        {
            // The camera's lean follows the aim's pitch while the hero still raises his gun, as it does in every
            // later frame: held where the battle opened, a look down in the first second and a half came 2.2
            // degrees short and the view then jumped the rest of the way as the raising ended.
            if (IsGameStarting)
                AdjustCamByRot();
            holder?.ModifyPosCam();
            return;
        }
        if (!IsStartRotHero)
        {
            UpdateRotationWhenMove(false);
            holder?.ModifyPosCam();
            return;
        }
        if (HeroAnimController is { IsBattleEnd: true })
        {
            WinPose();
            holder?.ModifyPosCam();
            return;
        }
        AimFollow(agent);
        holder?.ModifyPosCam();
    }

    void WinPose()
    {
        float k = Time.DeltaTime * 3 * SpeedWin;
        var angles = CrossHairMoveContainer;
        angles.X = 0;
        CrossHairMoveContainer = angles;
        if (GoFullModel)
            GoFullModel!.LocalRotation = Quaternion.Lerp(
                GoFullModel.LocalRotation,
                Quaternion.Identity,
                Math.Clamp(k, 0, 1)
            );
        if (GoZero)
        {
            float yaw = GoZero!.LocalEulerAngles.Y;
            var settled = Quaternion.Lerp(GoZero.LocalRotation, Quaternion.Identity, Math.Clamp(k, 0, 1));
            var e = Engine.Maths.EulerAngles.FromQuaternion(settled);
            GoZero.LocalEulerAngles = new Vector3(e.X, yaw, e.Z);
        }
        if (GOAdjustAim && GOCamBalance)
            GOAdjustAim!.LocalPosition = Vector3.Lerp(
                GOAdjustAim.LocalPosition,
                GOCamBalance!.LocalPosition,
                Math.Clamp(k, 0, 1)
            );
    }

    void AimFollow(Engine.Navigation.NavAgent? agent)
    {
        var ray = MyGoRaycast;
        if (!takenRest)
        {
            takenRest = true;
            if (GoSpine)
                saveLocalQuaHeroSpine = GoSpine!.LocalRotation;
            if (GoFullModel)
                saveLocalQuaHeroFull = GoFullModel!.LocalRotation;
            if (GoFullModelFollow && GoFullModel)
                GoFullModelFollow!.Rotation = GoFullModel!.Rotation;
        }
        if (!takenFirstAim)
        {
            takenFirstAim = true;
            var w0 = ray.TransformPoint(localPosTarget);
            if (GoFace)
                localTargetOriginal = GoFace!.InverseTransformPoint(w0);
            if (GoZero)
                localTargetZeroOriginal = GoZero!.InverseTransformPoint(w0);
        }
        float a = GoFullModel && GoZero ? AngleBetween(GoFullModel!.Forward, GoZero!.Forward) : 0;
        float d = CurveSpeedDelayRot.Evaluate(AngleDelayRotFullModel > 0 ? a / AngleDelayRotFullModel : 1);
        AdjustCamByRot();
        bool melee = IsStateAnimMeleeAttack;
        float speed = agent && agent!.Enabled ? agent.Velocity.Length() : 0;
        bool moveOrReload = IsStateAnimMoveOrReload;
        float dt = Time.DeltaTime;
        if (!melee && (speed < SpeedRun || !agent || !moveOrReload))
        {
            if (meleeMarker)
            {
                meleeMarker = false;
                ResetPosVirtual = true;
            }
            float s = speed > SpeedRun ? SpeedDelayRotRunAndFire : SpeedDelayRot;
            var w = ray.TransformPoint(localPosTarget);
            var p = ray.Position;
            var q = Vector3.Lerp(curWTargetPos, w, Math.Clamp(d * s * dt, 0, 1));
            var dir = q - p;
            curWTargetPos = p + (dir.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(dir) * ZTarget);
            if (IsFrameForceTargetMove != int.MaxValue && Time.FrameCount < IsFrameForceTargetMove)
                curWTargetPos = w;
            HeroViewRotToTarget(curWTargetPos);
        }
        Vector3? t = null;
        if (melee && GoZero)
            t = GoZero!.TransformPoint(localTargetZeroOriginal);
        else if (speed > SpeedRun && moveOrReload && GoFace)
            t = GoFace!.TransformPoint(localTargetOriginal);
        if (t is { } target)
        {
            curWTargetPos = Vector3.Lerp(curWTargetPos, target, Math.Clamp(d * SpeedDelayRotRun * dt, 0, 1));
            HeroViewRotToTarget(curWTargetPos);
        }
        UpdateRotationWhenMove(IsStartRotHero);
        if (IsForceEndStart && (IsStateAnimMove || IsStateAnimFire))
        {
            IsForceEndStart = false;
            AutoFireSetFireTarget(WPosSaveTarget, false);
        }
    }

    /// <summary>Turns the three aim bones so that the gun line passes through a world point.</summary>
    public void HeroViewRotToTarget(Vector3 world)
    {
        if (GoTarget)
            GoTarget!.Position = world;
        curTimeRotByAnim += Time.DeltaTime;
        var start = GoStart();
        var end = GoEnd();
        if (start && end)
        {
            if (TF1)
                TransformRotToTarget(start!, end!, TF1!, world, Percent1);
            if (TF2)
                TransformRotToTarget(start!, end!, TF2!, world, Percent2);
            if (TF3)
                TransformRotToTarget(start!, end!, TF3!, world, Percent3);
        }
        if (FrameTurnOnEff != int.MaxValue && Time.FrameCount - 1 >= FrameTurnOnEff)
        {
            FrameTurnOnEff = int.MaxValue;
            MuzzleEffectToward(world);
        }
    }

    /// <summary>The start of the gun line, moved onto the hero's muzzle when the muzzle changed.</summary>
    public Transform? GoStart()
    {
        SyncGunLine();
        return GOStartVirtual;
    }

    public Transform? GoEnd()
    {
        SyncGunLine();
        return GOEndVirtual;
    }

    void SyncGunLine()
    {
        var start = Hero?.GoStartStt;
        if (start is null)
            return;
        if (!ReferenceEquals(start, curGoStart) || ResetPosVirtual)
        {
            var hiding = Hero?.HeroInGameInputRef?.HeroHidingController;
            if (IsStateAnimReload || hiding is { IsHiding: true } || IsWalkInPose)
                return;
            var end = Hero?.GoEndStt;
            if (GOStartVirtual)
                GOStartVirtual!.Position = start.Position;
            if (GOEndVirtual && end is not null)
                GOEndVirtual!.Position = end.Position;
            curGoStart = start;
            ResetPosVirtual = false;
        }
    }

    /// <summary>
    /// The walk's clips are in the body's pose: it moves in its locomotion away from the aiming stance, or blends into
    /// such a move. They carry the rifle low across the body, so a gun line taken from them and kept for the stance
    /// turned the rifle some 30 degrees up and to the right of the crosshair once the hero had stopped. On a slow
    /// machine the step after a burst's last shot lands a frame or two later, when the walk has taken the arms back.
    /// </summary>
    bool IsWalkInPose
    {
        get
        {
            if (Body is not { } body || MathF.Abs(body.GetFloat("StandType") - AimStance) <= WalkInPoseMargin)
                return false;
            return body.IsInTransition(0)
                ? body.GetNextAnimatorStateInfo(0).IsTag("MovingType")
                    || body.GetCurrentAnimatorStateInfo(0).IsTag("MovingType")
                : body.GetCurrentAnimatorStateInfo(0).IsTag("MovingType");
        }
    }

    /// <summary>The value of the locomotion blend's "StandType" at which the body holds the aiming stance.</summary>
    const float AimStance = 1;

    /// <summary>How far the locomotion blend may stand off the aiming stance before the walk shows in the arms.</summary>
    const float WalkInPoseMargin = 0.05f;

    /// <summary>Turns one bone by its share so that the gun line points at <paramref name="world"/>.</summary>
    public void TransformRotToTarget(Transform start, Transform end, Transform bone, Vector3 world, float percent)
    {
        var b = bone.Position;
        float radius = Vector3.Distance(b, world);
        var solutions = FindLineSphereIntersections(start.Position, end.Position, b, radius);
        if (solutions.Count == 0)
            return;
        var sPoint = solutions[0];
        float e = Wrap180(
            GetAngleBetween((sPoint - b).X, (sPoint - b).Z) - GetAngleBetween((world - b).X, (world - b).Z)
        );
        if (GoFullModelFollow && GoFullModel)
        {
            var flatTarget = new Vector3(world.X - b.X, 0, world.Z - b.Z);
            float g = SignedYaw(GoFullModelFollow!.Forward, flatTarget);
            if (MathF.Abs(g) > AngleDelayRotFullModel)
            {
                GoFullModelFollow.Rotation =
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, g * PercentRotFull / 100 * Deg2Rad)
                    * GoFullModelFollow.Rotation;
                if (curTimeRotByAnim > TimeRotByAnim)
                    curTimeRotByAnim = Time.DeltaTime;
            }
            float f = AngleBetween(GoFullModelFollow.Forward, GoFullModel!.Forward);
            if (f != 0)
            {
                float h = TimeRotByAnim > 0 ? curTimeRotByAnim / TimeRotByAnim : 1;
                float yawBefore = GoFullModel.EulerAnglesWorld.Y;
                float blend = f > AngleDelayRotFullModel ? f / AngleDelayRotFullModel * h : h;
                GoFullModel.Rotation = Quaternion.Lerp(
                    GoFullModel.Rotation,
                    GoFullModelFollow.Rotation,
                    Math.Clamp(blend, 0, 1)
                );
                e += Wrap180(GoFullModel.EulerAnglesWorld.Y - yawBefore);
            }
        }
        var upAxis = GoHelpingDir ? GoHelpingDir!.Up : Vector3.UnitY;
        RotateWorld(bone, upAxis, e * percent / -100);
        solutions = FindLineSphereIntersections(start.Position, end.Position, bone.Position, radius);
        if (solutions.Count == 0 || !GoZero)
            return;
        var sl = GoZero!.InverseTransformPoint(solutions[0]);
        var xl = GoZero.InverseTransformPoint(world);
        float m = Wrap180(AngleUpDown(sl) - AngleUpDown(xl));
        var right = GoFullModel ? GoFullModel!.Right : Transform.Right;
        RotateWorld(bone, right, m * percent / -100);
    }

    static float AngleUpDown(Vector3 v)
    {
        float a = MathF.Atan(v.Z / v.Y) * Rad2Deg;
        if (v.Y < 0 && v.Z < 0)
            a -= 180;
        else if (v.Y < 0 && v.Z > 0)
            a += 180;
        return a;
    }

    static void RotateWorld(Transform t, Vector3 axis, float degrees)
    {
        if (degrees == 0 || axis.LengthSquared() < 1e-12f)
            return;
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad) * t.Rotation;
    }

    /// <summary>Degrees about world up from <paramref name="from"/> to <paramref name="to"/>, positive clockwise from above.</summary>
    static float SignedYaw(Vector3 from, Vector3 to)
    {
        from.Y = 0;
        to.Y = 0;
        float angle = AngleBetween(from, to);
        return Vector3.Cross(from, to).Y < 0 ? -angle : angle;
    }

    /// <summary>
    /// Where the line through p0 and p1 meets the sphere; the point nearer the middle of the line comes first.
    /// The returned list is reused by the next call.
    /// </summary>
    public List<Vector3> FindLineSphereIntersections(Vector3 p0, Vector3 p1, Vector3 center, float radius)
    {
        listSolution.Clear();
        var d = p1 - p0;
        double qa = Vector3.Dot(d, d);
        if (qa == 0)
            return listSolution;
        var oc = p0 - center;
        double qb = 2.0 * Vector3.Dot(d, oc);
        double qc = Vector3.Dot(oc, oc) - (double)radius * radius;
        double disc = qb * qb - 4 * qa * qc;
        if (disc < 0)
            return listSolution;
        double root = Math.Sqrt(disc);
        double t1 = (-qb - root) / (2 * qa);
        var point1 = p0 + (float)t1 * d;
        if (disc == 0)
        {
            listSolution.Add(point1);
            return listSolution;
        }
        double t2 = (-qb + root) / (2 * qa);
        var point2 = p0 + (float)t2 * d;
        if (Math.Abs(t1 - 0.5) < Math.Abs(t2 - 0.5))
        {
            listSolution.Add(point1);
            listSolution.Add(point2);
        }
        else
        {
            listSolution.Add(point2);
            listSolution.Add(point1);
        }
        return listSolution;
    }

    /// <summary>Moves the camera between its level, up and down anchors by the aim's pitch and while walking.</summary>
    public void AdjustCamByRot()
    {
        var agent = Hero?.Agent;
        bool walking = agent && agent!.Enabled && agent.Velocity.LengthSquared() >= 0.05f;
        float dt = Time.DeltaTime;
        if (walking)
        {
            if (!isLastMoveSwitchBlendDownMax)
                percentMoveBlendDownMax = 0;
            isLastMoveSwitchBlendDownMax = true;
            percentMoveBlendDownMax = Math.Clamp(percentMoveBlendDownMax + dt * SpeedPercentMoveBlendDownMax, 0, 0.9f);
            if (GOCamDownMax && GOCamBalance)
            {
                float c = Math.Clamp(percentMoveBlendDownMax, 0, 1);
                GOCamDownMax!.Position = Vector3.Lerp(GOCamDownMax.Position, GOCamBalance!.Position, c);
                GOCamDownMax.Rotation = Quaternion.Lerp(GOCamDownMax.Rotation, GOCamBalance.Rotation, c);
            }
        }
        else
        {
            if (isLastMoveSwitchBlendDownMax)
                percentMoveBlendDownMax = 0;
            isLastMoveSwitchBlendDownMax = false;
            percentMoveBlendDownMax += dt * SpeedPercentMoveBlendDownMax;
            if (GOCamDownMax)
            {
                float c = Math.Clamp(percentMoveBlendDownMax, 0, 1);
                GOCamDownMax!.LocalPosition = Vector3.Lerp(GOCamDownMax.LocalPosition, Vector3.Zero, c);
                GOCamDownMax.LocalRotation = Quaternion.Lerp(GOCamDownMax.LocalRotation, Quaternion.Identity, c);
            }
        }
        float p = CrossHairMoveContainer.X;
        Transform? anchor;
        float t;
        if (p > 0)
        {
            t = p < AngleDownMoveCam ? 0 : (p - AngleDownMoveCam) / (MaxAngleDownFix - AngleDownMoveCam);
            anchor = GOCamDownMax;
        }
        else
        {
            t = MinAngleUpFix != 0 ? p / MinAngleUpFix : 0;
            anchor = GOCamUpMax;
        }
        percentAdjustAim = t;
        if (!GOAdjustAim || !GOCamBalance || !anchor)
            return;
        GOAdjustAim!.Position = Vector3.Lerp(GOCamBalance!.Position, anchor!.Position, Math.Clamp(t, 0, 1));
        GOAdjustAim.Rotation = Quaternion.Lerp(GOCamBalance.Rotation, anchor.Rotation, Math.Clamp(t, 0, 1));
    }

    /// <summary>Moves <see cref="GoFullModel"/> and <see cref="GoSpine"/> toward identity by the fraction.</summary>
    public void ResetQuaternionToIdentity(float percent)
    {
        if (GoFullModel)
            GoFullModel!.LocalRotation = Quaternion.Lerp(GoFullModel.LocalRotation, Quaternion.Identity, percent);
        if (GoSpine)
            GoSpine!.LocalRotation = Quaternion.Lerp(GoSpine.LocalRotation, Quaternion.Identity, percent);
    }

    /// <summary>The muzzle set of the gun in hand plays the shot towards the aimed point.</summary>
    void MuzzleEffectToward(Vector3 world)
    {
        if (Hero is not { } hero || hero.EffectFireMineHero?.CurEffectFireMineAutoSet is not { } set || !set)
            return;
        var fire = hero.HeroInGameInputRef ? hero.HeroInGameInputRef!.GunFireController : null;
        set.SetRender(world, hero, fire is { IsLoadBullet: true });
    }
}
