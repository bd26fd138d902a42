/*
 * Stops the agent and plays a dodge whose side is drawn on entry, with IsAvoid set on entry and
 * cleared at exit. The zombie is looked up on entry and kept for the later callbacks; without one,
 * the animator's parameters are still set.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Navigation;

namespace Corvane.Game.Zombies.States;

/// <summary>A dodge to a random side; the next walk state restarts the agent.</summary>
public sealed class OnAvoid : ZombieStateBehaviour
{
    public Zombie? zombie;
    public NavAgent? agent;
    public bool isLeft;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        agent = zombie?.Agent;
        if (agent is { Enabled: true })
            agent.IsStopped = true;
        int side = Random(animator).Range(0, 2);
        isLeft = side == 0;
        animator.SetFloat(ZombieAnimatorParams.AvoidType, side);
        animator.SetBool(ZombieAnimatorParams.IsAvoid, true);
        zombie?.CheckMirrorBoneRot();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (OutsideTransitions(animator, layerIndex))
            zombie?.CheckMirrorBoneRot();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // A hit flag or a second Avoid trigger raised during the dodge is dropped here, so neither
        // starts a reaction right after it.
        animator.SetBool(ZombieAnimatorParams.IsAvoid, false);
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        animator.ResetTrigger(ZombieAnimatorParams.Avoid);
        zombie?.CheckMirrorAnimator();
    }
}
