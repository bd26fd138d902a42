using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>Falling: one of two death clips, carried by root motion; on leaving the soldier goes back to the pool.</summary>
public sealed class OnGunnerDead : GunnerStateBehaviour
{
    public bool calledIK;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        calledIK = false;
        gunner.BeginDead();
        animator.SetFloat("DeadType", Random(animator).Range(0, 2));
        animator.ApplyRootMotion = true;
    }

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        if (calledIK || InTransition(animator, layer))
            return;
        calledIK = true;
        gunner.SetLimbIKHelperWeight(false);
    }

    protected override void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        animator.ApplyRootMotion = false;
        gunner.GunnerDead();
    }
}
