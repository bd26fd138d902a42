/*
 * Steers a soldier mostly by writing down requests: animator parameters for posture and actions, a
 * destination field for movement, and target values for turns, hand changes and IK weights.
 * UpdateGunnerStat ages the timers and passes at most one due timer per call to Fire. A new
 * destination reaches the agent only through UpdateDestination, and CheckIsTargetReached then
 * measures arrival and tells the animator. Blends are armed by setting their state to Start, and
 * LateUpdate carries them forward frame by frame. At the end of life BeginDead stops and disables
 * the agent, and GunnerDead later gives up the gun and the soldier.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Missions;
using StatType = Corvane.Game.Actors.GunnerStat.GunnerStatType;

namespace Corvane.Game.Actors;

// Timers, cover markers, posture, patrol, reload and death: what the animator states ask of the soldier.
public partial class Gunner
{
    /// <summary>Advances the behaviour timers; only the idle state lets one fire.</summary>
    public void UpdateGunnerStat(bool checkReached)
    {
        var facade = GameStateGraphScript.Instance;
        // Without a marker the call only tries to book one. No timer ages meanwhile, so the time
        // spent waiting for a free marker brings no skill, move or hide closer.
        if (!curCoverFirePos)
        {
            int index = facade?.GetRandomCoverFirePos(listCoverFirePos) ?? -1;
            if (index != -1)
                TakeCoverFirePos(index);
            return;
        }
        float dt = Time.DeltaTime;
        bool standing = PostureNow == GunnerState.Stand;
        // The hide timer measures time spent in cover, so it stands still while the soldier
        // stands; the other timers age in either posture.
        foreach (var stat in ListGunnerStat)
            if (stat.Type != StatType.TimeHide || !standing)
                stat.Add(dt);
        if (!checkReached)
            return;
        // List order is the priority: the first due timer fires and ends the call. Others that are
        // due keep their time and get their turn on later calls.
        foreach (var stat in ListGunnerStat)
        {
            if (!stat.IsReached())
                continue;
            Fire(stat.Type);
            // The reset follows even when Fire changed nothing, for example when no free marker
            // was found, so the next attempt comes a full interval later.
            stat.Reset();
            return;
        }
    }

    void Fire(StatType type)
    {
        switch (type)
        {
            case StatType.TimeSkill:
                if (ConfigGunnerData.GunnerType != GunnerType.Special)
                    return;
                if (ConfigGunnerData.GunnersGunType == GunnersGunType.SR)
                {
                    // The charged shot is fired standing, so a sniper in cover is asked to rise; a
                    // grenade is thrown from the present posture.
                    SwitchGunnerState(GunnerState.Stand);
                    AnimatorRef?.SetInteger("SkillType", (int)SkillType.OneShot);
                }
                else
                    AnimatorRef?.SetInteger("SkillType", (int)SkillType.ThrowGrenade);
                // The HP at the start of the skill is the baseline for
                // CheckTriggerCancelSkillOnBehit. With a maximum of 100 and PerCancelSkill 0.2, a
                // skill begun at 70 HP is cancelled at 50. It must be taken before the skill
                // begins, or damage from earlier fights would count.
                cacheCurHPTriggerCancelSkill = CurHP;
                AnimatorRef?.SetBool("IsUseSkill", true);
                break;
            case StatType.TimeMoveCoverFire:
                int index = GameStateGraphScript.Instance?.GetRandomCoverFirePos(listCoverFirePos) ?? -1;
                if (index != -1)
                    TakeCoverFirePos(index);
                break;
            case StatType.TimeTriggerHide:
                // Cover is taken only on arrival. Plain stand markers match neither case below, so
                // the soldier there stays up.
                if (AtMarker())
                    switch (curCoverFirePos!.CoverFirePosType)
                    {
                        case CoverFirePosType.StandBehindLeft or CoverFirePosType.StandBehindRight:
                            SwitchGunnerState(GunnerState.StandBehind);
                            break;
                        case CoverFirePosType.CrouchLeft or CoverFirePosType.CrouchRight:
                            SwitchGunnerState(GunnerState.Crouching);
                            break;
                    }
                break;
            case StatType.TimeHide:
                // Time in cover is over: the soldier rises and shoots again.
                SwitchGunnerState(GunnerState.Stand);
                AnimatorRef?.SetBool("IsShoot", true);
                break;
        }
    }

    /// <summary>
    /// The animator's posture value is fractional while it blends, so it is rounded to the nearest
    /// state: 0.8 reads as 1. Without an animator the value is 0.
    /// </summary>
    GunnerState PostureNow => AnimatorRef ? (GunnerState)(int)MathF.Round(AnimatorRef!.GetFloat("GunnerState")) : 0;

    /// <summary>
    /// The arrival check comes first on purpose: it also writes IsTargetReached, which therefore
    /// happens even when there is no marker.
    /// </summary>
    bool AtMarker() => CheckIsTargetReached() && curCoverFirePos;

    /// <summary>Books marker <paramref name="index"/> and walks to it standing, the aim lowered.</summary>
    void TakeCoverFirePos(int index)
    {
        var facade = GameStateGraphScript.Instance;
        // The old booking goes before the new one is made at the end, so that a soldier changing
        // markers does not keep the one it leaves.
        facade?.RemoveCoverFirePos(this);
        curCoverFirePos = facade?.GameStateGraphDataRef?.GetCoverFirePosWithIndex(index);
        if (curCoverFirePos)
            destination = curCoverFirePos!.GetBeginPosition();
        AnimatorRef?.SetBool("IsTargetReached", false);
        SwitchGunnerState(GunnerState.Stand);
        SetAimIKHelperWeight(0);
        facade?.RegistCoverFirePos(this, index);
    }

    /// <summary>Asks the animator for a posture; never straight between crouching and standing behind.</summary>
    public void SwitchGunnerState(GunnerState state)
    {
        if (!AnimatorRef)
            return;
        float now = AnimatorRef!.GetFloat("GunnerState");
        float wanted = (float)state;
        // States lie one apart on a line, and a step of 2 or more is refused: from 1 to 2 passes,
        // from 0 to 2 does nothing. A refused request is dropped, not queued, so the caller must
        // ask again after the middle posture is reached.
        if (wanted != now && MathF.Abs(wanted - now) < 2)
        {
            AnimatorRef.SetBool("IsSwitch", true);
            AnimatorRef.SetFloat("DesGunnerState", wanted);
        }
    }

    /// <summary>
    /// Metres beyond the stopping distance that still count as arrived: the agent brakes to a halt at its stopping
    /// distance, and a soldier that stopped a hair beyond it would otherwise walk on the spot for good.
    /// </summary>
    public const float ReachTolerance = 0.05f;

    public bool CheckIsTargetReached()
    {
        float stopping = (Agent ? Agent!.StoppingDistance : 0.1f) + ReachTolerance;
        // An enabled agent is judged by the destination it holds, not by the field. After a change
        // of the field, UpdateDestination has to run before this answer refers to the new goal.
        var goal = Agent && Agent!.Enabled ? Agent.Destination : destination;
        bool reached = Vector3.Distance(goal, Transform.Position) <= stopping;
        AnimatorRef?.SetBool("IsTargetReached", reached);
        return reached;
    }

    /// <summary>Arrival at a marker: the gun to the marker's side, the body turned like it, then shoot or hide.</summary>
    public void CoverFirePosReached()
    {
        if (curCoverFirePos)
        {
            var kind = curCoverFirePos!.CoverFirePosType;
            bool isLeft =
                kind is CoverFirePosType.CrouchLeft or CoverFirePosType.StandLeft or CoverFirePosType.StandBehindLeft;
            // The side must be set when the marker is reached, because SetLimbIKHelperWeight later
            // derives the support hand from it.
            SwitchGunnerStateLeftRight(isLeft);
            desQuaternion = curCoverFirePos.Transform.Rotation;
        }
        else
            desQuaternion = Transform.Rotation;
        rotationState = RotationState.Start;
        // With delayShoot the soldier does not open fire on arrival. Its trigger-hide timer is
        // forced due instead, so a later timer check sends it into cover, and shooting starts when
        // the hide timer ends.
        if (!delayShoot)
            AnimatorRef?.SetBool("IsShoot", true);
        else
            GetGunnerStar(StatType.TimeTriggerHide)?.ForceReached();
    }

    public void UpdateDestination()
    {
        // Off the mesh or with a disabled agent the order is skipped, but the field keeps the goal
        // for the next call.
        if (Agent && Agent!.Enabled && Agent.IsOnNavMesh)
            Agent.SetDestination(destination);
    }

    public void SetDestination(Vector3 position) => destination = position;

    public void SetAgentStop(bool stop)
    {
        if (!Agent || !Agent!.Enabled)
            return;
        Agent.IsStopped = stop;
        // Stopping also clears the velocity, so the soldier does not glide on; releasing the stop
        // leaves the velocity alone.
        if (stop)
            Agent.Velocity = Vector3.Zero;
    }

    /// <summary>The state graph's order to go to a cover-fire marker; the bookings stay as they are.</summary>
    public void MoveTo(CoverFirePos coverFirePos, GunnersSpeed gunnersSpeed)
    {
        if (IsDead())
            return;
        curCoverFirePos = coverFirePos;
        GunnersSpeed = gunnersSpeed;
        // The injured gait applies to walking only. LateUpdate follows the same rule when the
        // injury comes after the order, so change both together.
        AnimatorRef?.SetFloat("GunnerInjured", gunnersSpeed == GunnersSpeed.Walk && IsInjured ? 1 : 0);
        if (Agent)
            Agent!.Speed = gunnersSpeed == GunnersSpeed.Walk ? WalkSpeed : RunSpeed;
        destination = coverFirePos.GetBeginPosition();
        AnimatorRef?.SetBool("IsTargetReached", false);
        SwitchGunnerState(GunnerState.Stand);
        SetAimIKHelperWeight(0);
    }

    /// <summary>The gun is empty: the better soldiers duck first, then every soldier reloads.</summary>
    public void Reload()
    {
        if (ConfigGunnerData.GunnerType is GunnerType.Elite or GunnerType.Special)
        {
            if (AtMarker())
                TakeCoverFor(curCoverFirePos!.CoverFirePosType);
            else
                SwitchGunnerState(GunnerState.Stand);
        }
        AnimatorRef?.SetBool("Reload", true);
    }

    /// <summary>Crouch or stand-behind markers take that cover and restart the hide timer; stand markers stand.</summary>
    void TakeCoverFor(CoverFirePosType kind)
    {
        switch (kind)
        {
            case CoverFirePosType.CrouchLeft or CoverFirePosType.CrouchRight:
                SwitchGunnerState(GunnerState.Crouching);
                // The timer keeps whatever it gathered in an earlier stay in cover, and that rest
                // would cut this one short.
                GetGunnerStar(StatType.TimeHide)?.Reset();
                break;
            case CoverFirePosType.StandBehindLeft or CoverFirePosType.StandBehindRight:
                SwitchGunnerState(GunnerState.StandBehind);
                GetGunnerStar(StatType.TimeHide)?.Reset();
                break;
            default:
                SwitchGunnerState(GunnerState.Stand);
                break;
        }
    }

    public void ReloadDone() => GunnersGun?.ReloadDone();

    public Vector3 GetCurPatrolPos()
    {
        if (listGunnerPos.Count == 0)
            return Transform.Position;
        // The list holds marker indices, not positions: with entries 4, 7, 2 and a current index
        // of 1, marker 7 is looked up. The clamp keeps an index valid that lies beyond the list.
        int index = listGunnerPos[Math.Clamp(curGunnerPosIndex, 0, listGunnerPos.Count - 1)];
        return GameStateGraphScript.Instance?.GetGunnerPosWithIndex(index) is { } marker
            ? marker.GetBeginPosition()
            : Transform.Position;
    }

    public void PatrolStepReached()
    {
        // The route is a loop: with three entries the index runs 0, 1, 2, 0. The count check also
        // prevents a remainder by zero.
        if (listGunnerPos.Count > 0)
            curGunnerPosIndex = (curGunnerPosIndex + 1) % listGunnerPos.Count;
        AnimatorRef?.SetTrigger("PatrolIdle");
    }

    public void StartPartrol()
    {
        if (Agent)
            Agent!.Speed = WalkSpeed;
    }

    public void PartrolIdle()
    {
        if (!Agent)
            return;
        // Only the speed is taken away, the path stays. StartPartrol or StopPartrol must restore
        // the speed before the soldier can walk again.
        Agent!.Speed = 0;
        Agent.Velocity = Vector3.Zero;
    }

    public void StopPartrol()
    {
        // Ending the patrol does not halt the agent; it gives back the speed of the last movement
        // order.
        if (Agent)
            Agent!.Speed = GunnersSpeed == GunnersSpeed.Walk ? WalkSpeed : RunSpeed;
    }

    /// <summary>The hero fired: the first time only, the soldier stops and reacts (70 % fire back, 30 % alert).</summary>
    public void OnHeroFireBullet()
    {
        if (Fired)
            return;
        Fired = true;
        StopPartrol();
        // One roll feeds both flags, so exactly one of them is true: 0.25 gives Alert, 0.3 gives
        // Fired.
        float r = Random().Value;
        AnimatorRef?.SetBool("Fired", r >= 0.3f);
        AnimatorRef?.SetBool("Alert", r < 0.3f);
        SetAgentStop(true);
    }

    /// <summary>Entry of the dead state: the facade stops counting the soldier as living.</summary>
    public void BeginDead()
    {
        // The stop has to precede the disabling, since SetAgentStop ignores a disabled agent.
        SetAgentStop(true);
        if (Agent)
            Agent!.Enabled = false;
        curCoverFirePos = null;
        var facade = GameStateGraphScript.Instance;
        facade?.RemoveGunnerGrenade(this);
        facade?.GunnerBeginDead(this);
    }

    /// <summary>Exit of the dead state: the facade drops the soldier, then gun and soldier go back to the pool.</summary>
    public void GunnerDead()
    {
        var facade = GameStateGraphScript.Instance;
        facade?.GunnerDead(this);
        // The gun hangs under the soldier's hand and is a scene object of its own, so it is handed
        // back before its carrier.
        if (GunnersGun)
            ReturnOrDestroy(facade, GunnersGun!.SceneObject);
        ReturnOrDestroy(facade, SceneObject);
    }

    static void ReturnOrDestroy(GameStateGraphScript? facade, SceneObject o)
    {
        // Whatever the pool does not accept, or a missing facade, ends in destruction, so the
        // object does not linger in the world.
        if (facade is null || !facade.Despawn(o))
            o.World.Destroy(o);
    }

    public void SetAimIKHelperWeight(float weight)
    {
        desAimIKHelperWeight = weight;
        aimIKHelperWeightState = IKHelperWeightState.Start;
    }

    /// <summary>The support hand onto the gun's grip (the hand not holding it), or both hands off at once.</summary>
    public void SetLimbIKHelperWeight(bool on)
    {
        if (!on)
        {
            desLimbIKLeftHelperWeight = desLimbIKRightHelperWeight = 0;
            // The states are cleared along with the weights; a blend still running would otherwise
            // raise a hand's weight again in the next LateUpdate.
            limbIKLeftHelperWeightState = limbIKRightHelperWeightState = IKHelperWeightState.None;
            IKHelper?.SetLimbIKLeftHandWeight(0);
            IKHelper?.SetLimbIKRightHandWeight(0);
            return;
        }
        // The side value is 0 with the gun in the right hand, giving left 1 and right 0; a side of
        // 1 gives the reverse. SwitchGunnerStateLeftRight therefore has to run first.
        desLimbIKLeftHelperWeight = 1 - desGunnerStateLeftRight;
        desLimbIKRightHelperWeight = desGunnerStateLeftRight;
        if (desLimbIKLeftHelperWeight == 0)
        {
            IKHelper?.SetLimbIKLeftHandWeight(0);
            limbIKLeftHelperWeightState = IKHelperWeightState.None;
        }
        else
            limbIKLeftHelperWeightState = IKHelperWeightState.Start;
        if (desLimbIKRightHelperWeight == 0)
        {
            IKHelper?.SetLimbIKRightHandWeight(0);
            limbIKRightHelperWeightState = IKHelperWeightState.None;
        }
        else
            limbIKRightHelperWeightState = IKHelperWeightState.Start;
    }

    /// <summary>The gun changes hands: the right hand for a left-kind marker, the left for a right kind.</summary>
    public void SwitchGunnerStateLeftRight(bool isLeft)
    {
        desGunnerStateLeftRight = isLeft ? 0 : 1;
        var hand = isLeft ? GunPosRight : GunPosLeft;
        // Only the parent and scale change here. BlendSide then draws the gun's local position to
        // zero and its rotation to identity, which seats it in the new hand.
        if (GunnersGun && hand)
        {
            GunnersGun!.Transform.SetParent(hand, true);
            GunnersGun.Transform.LocalScale = Vector3.One;
        }
        leftRightState = LeftRightState.Start;
    }

    protected override void LateUpdate()
    {
        // The step sets the length of all blends. With a CounterMultiply of 2 and frames of 0.1 s
        // it is 0.2, so a blend takes about five frames after its start frame.
        float step = Time.DeltaTime * CounterMultiply;
        BlendTurn(step);
        BlendSide(step);
        if (IKHelper)
        {
            var ik = IKHelper!;
            ik.SetAimIKWeight(
                Blend(
                    ref aimIKHelperWeightState,
                    ref counterAimIKHelperWeight,
                    ik.GetAimIKWeight(),
                    desAimIKHelperWeight,
                    step
                )
            );
            ik.SetLimbIKLeftHandWeight(
                Blend(
                    ref limbIKLeftHelperWeightState,
                    ref counterLimbIKLeftHelperWeight,
                    ik.GetLimbIKLeftHandWeight(),
                    desLimbIKLeftHelperWeight,
                    step
                )
            );
            ik.SetLimbIKRightHandWeight(
                Blend(
                    ref limbIKRightHelperWeightState,
                    ref counterLimbIKRightHelperWeight,
                    ik.GetLimbIKRightHandWeight(),
                    desLimbIKRightHelperWeight,
                    step
                )
            );
        }
        if (IsInjured != curIsInjured)
        {
            curIsInjured = IsInjured;
            AnimatorRef?.SetFloat("GunnerInjured", IsInjured && GunnersSpeed == GunnersSpeed.Walk ? 1 : 0);
        }
    }

    void BlendTurn(float step)
    {
        switch (rotationState)
        {
            case RotationState.Start:
                counterQuaternion = 0;
                rotationState = RotationState.Blending;
                break;
            case RotationState.Blending:
                counterQuaternion += step;
                // The turn starts from the present rotation each frame, with a growing share, and
                // the cap at 1 makes the last frame land on the wanted rotation.
                Transform.Rotation = Quaternion.Slerp(
                    Transform.Rotation,
                    desQuaternion,
                    Math.Min(counterQuaternion, 1)
                );
                if (counterQuaternion >= 1)
                    rotationState = RotationState.None;
                break;
        }
    }

    void BlendSide(float step)
    {
        switch (leftRightState)
        {
            case LeftRightState.Start:
                counterGunnerStateLeftRight = 0;
                leftRightState = LeftRightState.Blending;
                break;
            case LeftRightState.Blending:
                counterGunnerStateLeftRight += step;
                float c = Math.Clamp(counterGunnerStateLeftRight, 0, 1);
                // ShowGrenade compares this value with 1 to choose a hand, so the blend has to
                // arrive at its end value and not merely come near.
                curGunnerStateLeftRight += (desGunnerStateLeftRight - curGunnerStateLeftRight) * c;
                AnimatorRef?.SetFloat("GunnerStateLeftRight", curGunnerStateLeftRight);
                if (GunnersGun)
                {
                    var gun = GunnersGun!.Transform;
                    gun.LocalPosition -= gun.LocalPosition * c;
                    gun.LocalRotation = Quaternion.Slerp(
                        gun.LocalRotation,
                        Quaternion.Identity,
                        Math.Min(counterGunnerStateLeftRight, 1)
                    );
                }
                if (counterGunnerStateLeftRight >= 1)
                    leftRightState = LeftRightState.None;
                break;
        }
    }

    /// <summary>
    /// One step of a weight blend: each frame moves the share of what remains that its counter has reached, so
    /// the weight lands exactly on the wanted value once the counter passes 1.
    /// </summary>
    internal static float Blend(
        ref IKHelperWeightState state,
        ref float counter,
        float weight,
        float wanted,
        float step
    )
    {
        switch (state)
        {
            case IKHelperWeightState.Start:
                // The start frame only clears the counter. Re-arming in mid-blend continues from
                // the present weight, so nothing jumps.
                counter = 0;
                state = IKHelperWeightState.Blending;
                return weight;
            case IKHelperWeightState.Blending:
                counter += step;
                // From 0 to 1 with a step of 0.25, the shares 0.25, 0.5, 0.75 and 1 give weights
                // of 0.25, 0.625, 0.906 and 1.
                weight += (wanted - weight) * Math.Clamp(counter, 0, 1);
                if (counter >= 1)
                    state = IKHelperWeightState.None;
                return weight;
            default:
                return weight;
        }
    }
}
