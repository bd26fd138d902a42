/*
 * Plays a death clip drawn on entry and lets it move the body by root motion. Entry starts the
 * death, passing the clip number on for a brute; exit calls DeadDone last, after the mirror check
 * has used the zombie.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>An animated death: a death clip is chosen and leaving the state ends the death.</summary>
public sealed class OnDead : ZombieStateBehaviour
{
    public Zombie? zombie;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        int anim = Random(animator).Range(0, 2);
        animator.SetFloat(ZombieAnimatorParams.DeadAnim, anim);
        if (zombie is ZombieBrute brute)
            brute.BeginDead(anim);
        else
            zombie?.BeginDead();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Set on each update because OnBehit turns root motion off at its exit, which can come
        // after this state is entered.
        animator.ApplyRootMotion = true;
        if (OutsideTransitions(animator, layerIndex))
            zombie?.CheckMirrorBoneRot();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie?.CheckMirrorAnimator();
        zombie?.DeadDone();
    }
}
