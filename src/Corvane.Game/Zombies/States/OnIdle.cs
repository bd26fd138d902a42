/*
 * Looks the zombie up on entry, then calls CheckMirrorBoneRot on updates that OutsideTransitions
 * lets through and CheckMirrorAnimator on the way out; with no zombie found, these calls are
 * skipped.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

public sealed class OnIdle : ZombieStateBehaviour
{
    public Zombie? zombie;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        zombie = FindZombie(animator);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (OutsideTransitions(animator, layerIndex))
            zombie?.CheckMirrorBoneRot();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        zombie?.CheckMirrorAnimator();
}
