/*
 * Counts frame time from zero on entry and sets the EndKnockBack trigger once the brute's
 * TimeKnockBack has passed; leaving the state reports the end to the brute, whatever caused the
 * exit.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>A brute down after a knock-back: once its time is up it gets up, and its equipment comes back.</summary>
public sealed class BruteOnKnockBackLoop : ZombieStateBehaviour
{
    public ZombieBrute? zombieBrute;
    public float timeKnockBack;
    public float counter;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombieBrute = FindZombie(animator) as ZombieBrute;
        // Without a brute the time is 0, so the first update with a positive delta sets the
        // trigger.
        timeKnockBack = zombieBrute?.TimeKnockBack ?? 0;
        // Clears a trigger still set from before, which could otherwise end this loop early.
        animator.ResetTrigger(ZombieBrute.EndKnockBack);
        counter = 0;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        counter += Time.DeltaTime;
        if (counter > timeKnockBack)
            animator.SetTrigger(ZombieBrute.EndKnockBack);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombieBrute?.OnKnockBackDone();
        zombieBrute?.CheckMirrorAnimator();
    }
}
