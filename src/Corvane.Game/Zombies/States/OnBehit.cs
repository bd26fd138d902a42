/*
 * Plays a hit reaction in which the clip moves the body, so root motion is on while the state
 * updates and off again at exit.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>A hit reaction, moved by its clip's root motion.</summary>
public sealed class OnBehit : ZombieStateBehaviour
{
    public Zombie? zombie;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Lowered on entry, not at exit, so a new hit during the clip can raise it again.
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        zombie = FindZombie(animator);
        zombie?.CheckMirrorBoneRot();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ApplyRootMotion = true;
        if (OutsideTransitions(animator, layerIndex))
            zombie?.CheckMirrorBoneRot();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ApplyRootMotion = false;
        zombie?.CheckMirrorAnimator();
    }
}
