/*
 * Starts a move by storing a battle position's limits, start and end rotations and timers in
 * fields, then blends between them as the hero covers the distance. SetHeroLivingLimitNewPos has
 * to run first: UpdateRotationWhenMove returns early until isMovingCheck is set and an agent and a
 * look-around curve are present. The update turns the face and passes the matching crosshair
 * change to PosZeroRot, so the limits of a drag apply here too. A forced call sets the final
 * facing and limits at once.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

// Sending the hero to a new battle position, and steering the aim while it walks there.
public partial class HeroInBattleViewController
{
    const float Rad2Deg = 57.29578f;
    const float Deg2Rad = 0.017453292f;

    /// <summary>A walking speed as the animator's speed class: up to 1.5 walks (1), up to 2.5 (2), else runs (3).</summary>
    public static float SpeedClass(float speed) =>
        speed switch
        {
            <= 0 => 3,
            <= 1.5f => 1,
            <= 2.5f => 2,
            _ => 3,
        };

    /// <summary>Applies a battle position: its aim limits, camera mode, walking speed and arrival aim.</summary>
    public void SetHeroLivingLimitNewPos(MovingDataForHero data, bool isForce, bool isForceTarget, bool isForceSetLimit)
    {
        // Applying the same data twice is harmless, because classes 1, 2 and 3 map to themselves.
        if (!data.IsNotFixSpeedByAnim)
            data.MovingSpeed = SpeedClass(data.MovingSpeed);
        if (CamTransformByState)
        {
            CamTransformByState!.CamMoveType = data.CamMoveType;
            CamTransformByState.SetDelayedMode(data.CamMoveTypeDelay, data.TimeDelay);
        }
        curMovingDataForHero = data;
        if (LightFollowHeroView.Instance is { } light)
        {
            light.TFFollow = data.TFHeroSpawnPos;
            light.TFRotFollow = GoFace;
        }
        // The vertical limit is a full span, half up and half down: 60 gives -30 to 30, while 120
        // is cut to the default fixed limits of -45 and 45. Math.Clamp throws if MinAngleUpFix is
        // above 0 or MaxAngleDownFix below 0.
        MinAngleUp = Math.Clamp(-0.5f * data.RotationLimitV, MinAngleUpFix, 0);
        MaxAngleDown = Math.Clamp(0.5f * data.RotationLimitV, 0, MaxAngleDownFix);
        float addLeft = FOVbyHeroSpeedAdd ? FOVbyHeroSpeedAdd!.AngleAddLeft : 0;
        // Sideways limits go into the Des fields, so a walking hero's live limits can ease toward
        // them.
        MinAngleLeftDes = addLeft - 0.5f * data.RotationLimitH;
        MaxAngleRightDes = 0.5f * data.RotationLimitH;
        rotationOffsetV = Math.Clamp(data.RotationOffsetV, MinAngleUp, MaxAngleDown);
        // Must be set before toQua, since DestinationFacing returns it when there is no spawn
        // point.
        fromQua = GoFace ? GoFace!.Rotation : Transform.Rotation;
        toQua = DestinationFacing(data);
        var face = GoFace ? GoFace! : Transform;
        distanceToDes = data.TFHeroSpawnPos ? Vector3.Distance(data.TFHeroSpawnPos!.Position, face.Position) : 0;
        animationCurveLookAround = data.RotationCurve;
        navMeshAgent = data.NavMeshAgent ?? Hero?.Agent;
        if (navMeshAgent)
            navMeshAgent!.Speed = data.MovingSpeed;
        var c = CrossHairMoveContainer;
        // The offset is added to the start pitch because the walk takes this vector to zero. Pitch
        // 10 with offset 5 starts at 15, changes by -15 in all and ends at -5, the negated offset
        // that a forced call sets directly.
        localImageRotGoZero = new Vector3(Wrap180Up(c.X + rotationOffsetV), Wrap180Up(c.Y), c.Z);
        curResetPosZeroRot = localImageRotGoZero;
        curTimeResetPosZeroRot = 0;
        // Ten degrees take one second, so a length of 15 takes 1.5 seconds.
        timeDoneResetPosZeroRot = curResetPosZeroRot.Length() / 10;
        isMovingCheck = true;
        isFreeCam = data.IsFreeCam;
        percentFreeCam = data.PercentFreeCam;
        IsFireWhenWaving = false;
        timeLockToFreeCam = 0.5f;
        percentMove = 0;
        lastCommandIsLock = false;
        // With the default threshold of 6, speed classes 1 to 3 stay below it; only a speed left
        // unconverted can pass.
        if (data.MovingSpeed > SpeedLockControl)
        {
            lastCommandIsLock = true;
            if (GoFullModel)
                fromLocalQuaHeroFull = GoFullModel!.LocalRotation;
            if (GoSpine)
                fromLocalQuaHeroSpine = GoSpine!.LocalRotation;
        }
        var ray = MyGoRaycast;
        if (isForceTarget)
            curWTargetPos = ray.TransformPoint(localPosTarget);
        if (isForce)
        {
            SetFireTarget(ray.Position + ray.Forward * ZTarget);
            curWTargetPos = ray.TransformPoint(localPosTarget);
            if (GoFace)
                GoFace!.Rotation = toQua;
            MinAngleLeft = MinAngleLeftDes;
            MaxAngleRight = MaxAngleRightDes;
            var angles = CrossHairMoveContainer;
            if (rotationOffsetV != 0)
                angles.X = -rotationOffsetV;
            CrossHairMoveContainer = angles;
            if (GoZero)
                GoZero!.LocalEulerAngles = angles;
            AdjustCamByRot();
        }
        if (isForceSetLimit)
        {
            MinAngleLeft = MinAngleLeftDes;
            MaxAngleRight = MaxAngleRightDes;
        }
        var cover = Hero?.HeroInGameInputRef?.CVFInGameInput ?? CVFInGameInput.Instance;
        cover?.SetDataHiding(data.IdCoverFirePos, null);
    }

    /// <summary>Re-applies the current position; called after a jump.</summary>
    public void ResetHeroLivingLimitNewPos()
    {
        if (curMovingDataForHero is { } data)
            SetHeroLivingLimitNewPos(data, false, true, false);
    }

    Quaternion DestinationFacing(MovingDataForHero data)
    {
        if (!data.TFHeroSpawnPos)
            return fromQua;
        var e = data.TFHeroSpawnPos!.EulerAnglesWorld;
        float yaw = e.Y + data.RotationOffset;
        return Quaternion.CreateFromYawPitchRoll(yaw * Deg2Rad, e.X * Deg2Rad, e.Z * Deg2Rad);
    }

    static float Wrap180Up(float angle) => angle > 180 ? angle - 360 : angle;

    /// <summary>
    /// The remainder keeps its sign and stays within one turn, so a single correction is enough:
    /// 725 gives 5 and -350 gives 10.
    /// </summary>
    static float Wrap180(float angle)
    {
        angle %= 360;
        if (angle > 180)
            angle -= 360;
        else if (angle < -180)
            angle += 360;
        return angle;
    }

    /// <summary>Aim steering while the hero walks to a new position; runs late in the frame.</summary>
    public void UpdateRotationWhenMove(bool isStartRotHero)
    {
        if (!isMovingCheck || !navMeshAgent || animationCurveLookAround is null)
            return;
        var agent = navMeshAgent!;
        // A stopped agent ends the move only when it is nearly there; otherwise the move stays
        // pending and resumes once the speed is non-zero.
        if (agent.Speed == 0)
        {
            if (percentMove >= 0.99f)
                isMovingCheck = false;
            return;
        }
        var face = GoFace ? GoFace! : Transform;
        // Progress is straight-line, so a detour can lower it. With 10 metres at the start and 4
        // left it is 0.6; a zero start distance counts as arrived.
        percentMove =
            distanceToDes > 0
                ? 1 - Math.Clamp(Vector3.Distance(face.Position, agent.Destination) / distanceToDes, 0, 1)
                : 1;
        // Closes a share of the remaining gap on each call, so the steps compound: from -50 toward
        // -30 at 0.5 it gives -40, then -35.
        MinAngleLeft += (MinAngleLeftDes - MinAngleLeft) * percentMove;
        MaxAngleRight += (MaxAngleRightDes - MaxAngleRight) * percentMove;
        var q = Quaternion.Lerp(fromQua, toQua, AnimationCurveChangePos.Evaluate(percentMove));
        var qe = EulerAngles.FromQuaternion(q);
        qe.Y += animationCurveLookAround.Evaluate(percentMove);
        q = EulerAngles.ToQuaternion(qe);
        // Read before the face turns. The deltas are old minus new, so adding them to the
        // crosshair offsets the body's turn; wrapping makes 359 to 1 count as -2, not 358.
        var prev = face.EulerAnglesWorld;
        float deltaPitch = Wrap180(prev.X - qe.X);
        float deltaYaw = Wrap180(prev.Y - qe.Y);
        face.Rotation = q;

        float dt = Time.DeltaTime;
        curTimeResetPosZeroRot += dt;
        float t = Math.Clamp(
            AnimationCurveChangePos.Evaluate(
                timeDoneResetPosZeroRot > 0 ? curTimeResetPosZeroRot / timeDoneResetPosZeroRot : 1
            ),
            0,
            1
        );
        var reset = localImageRotGoZero * (1 - t);
        // Needs the previous remainder, so it comes before curResetPosZeroRot is overwritten.
        localDeltaToImageRotGoZero = reset - curResetPosZeroRot;
        curResetPosZeroRot = reset;

        if (isStartRotHero && !IsFireWhenWaving)
        {
            float cooked = AdjustRotCooked;
            // The deltas are divided by the sensitivity because PosZeroRot multiplies by it; zero
            // would break the division.
            if (cooked != 0)
            {
                float yaw,
                    pitch;
                if (isFreeCam)
                {
                    yaw = deltaYaw;
                    pitch = deltaPitch;
                }
                else if (percentMove > percentFreeCam)
                {
                    timeLockToFreeCam -= dt;
                    // Fades from recentring to offsetting the body's turn over half a second: 0.5
                    // left gives weight 0, 0.25 gives 0.5, and 0 gives 1.
                    float w = Math.Clamp(1 - 2 * timeLockToFreeCam, 0, 1);
                    yaw = localDeltaToImageRotGoZero.Y + (deltaYaw - localDeltaToImageRotGoZero.Y) * w;
                    pitch = localDeltaToImageRotGoZero.X + (deltaPitch - localDeltaToImageRotGoZero.X) * w;
                }
                else
                {
                    yaw = localDeltaToImageRotGoZero.Y;
                    pitch = localDeltaToImageRotGoZero.X;
                }
                // Pitch goes in negated: the rig subtracts a drag's vertical part.
                PosZeroRot(yaw / cooked, -pitch / cooked, 0);
            }
        }
        if (lastCommandIsLock)
        {
            if (GoFullModel)
                GoFullModel!.LocalRotation = Quaternion.Lerp(fromLocalQuaHeroFull, saveLocalQuaHeroFull, percentMove);
            if (GoSpine)
                GoSpine!.LocalRotation = Quaternion.Lerp(fromLocalQuaHeroSpine, saveLocalQuaHeroSpine, percentMove);
        }
        // Rewritten on each call that gets this far, so a value set elsewhere does not last while
        // the hero walks.
        if (curMovingDataForHero is { } data)
            IsLockControlByMove = data.IsLockCam;
    }
}
