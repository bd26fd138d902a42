/*
 * Holds the true aim for TimeSRLockTarget seconds. Enter calls FindTarget once and sets
 * TargetLocked to 0 if it succeeds or 2 if not; Tick sets it to 1 when the countdown ends.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>The sniper's lock: one test of the line of fire, then the true aim for a moment.</summary>
public sealed class OnGunnerTargetLocked : GunnerStateBehaviour
{
    public float counter;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        counter = gunner.TimeSRLockTarget;
        animator.SetInteger("TargetLocked", gunner.FindTarget() ? 0 : 2);
    }

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        // The countdown and the aim also run during a transition; UpdateGunnerStat waits.
        counter -= FrameTime;
        gunner.UpdateAimTarget(gunner.TimeSRLockTarget * 0.5f);
        if (counter <= 0)
            animator.SetInteger("TargetLocked", 1);
        if (!InTransition(animator, layer))
            gunner.UpdateGunnerStat(false);
    }

    /// <summary>
    /// Puts out the laser that OnGunnerRotateToTarget lit.
    /// </summary>
    protected override void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        gunner.GunnersGun?.ShowLaserShot(false);
}
