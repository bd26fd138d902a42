/*
 * Drops the limb and aim IK weights once per visit to the state, on the first tick outside a
 * transition.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>Lowering the gun after a burst.</summary>
public sealed class OnGunnerAfterShoot : GunnerStateBehaviour
{
    public bool calledIK;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) => calledIK = false;

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        // During a transition the flag stays false, so the next tick tries again.
        if (calledIK || InTransition(animator, layer))
            return;
        calledIK = true;
        gunner.SetLimbIKHelperWeight(false);
        gunner.SetAimIKHelperWeight(0);
    }
}
