/*
 * Hands the knock-back to the ZombieBrute found through the animator on entry, then clears
 * IsBehit; the mirror bone check runs once there and again on each update that falls outside
 * transitions.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>A brute thrown back: its equipment drops.</summary>
public sealed class BruteOnKnockBackBegin : ZombieStateBehaviour
{
    public ZombieBrute? zombieBrute;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Any other kind of zombie gives null here, and the calls on it are then skipped.
        zombieBrute = FindZombie(animator) as ZombieBrute;
        zombieBrute?.OnKnockBack();
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        zombieBrute?.CheckMirrorBoneRot();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (OutsideTransitions(animator, layerIndex))
            zombieBrute?.CheckMirrorBoneRot();
    }
}
