/*
 * Moves the gunner to the posture in DesGunnerState: a value of 1 turns on aim IK and IsShoot,
 * others turn them off, and Exit copies it to GunnerState.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>A change of posture; on leaving it the new posture holds.</summary>
public sealed class OnGunnerSwitchState : GunnerStateBehaviour
{
    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        float d = animator.GetFloat("DesGunnerState");
        gunner.SetAimIKHelperWeight(d == 1 ? 1 : 0);
        animator.SetBool("IsShoot", d == 1);
    }

    protected override void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        animator.SetBool("IsSwitch", false);
        animator.SetFloat("GunnerState", animator.GetFloat("DesGunnerState"));
        // Comes after both parameters are written, with no time added.
        animator.Update(0);
    }
}
