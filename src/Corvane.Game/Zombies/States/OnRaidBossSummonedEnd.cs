/*
 * On leaving the state, drops any pending summon trigger and then tells the boss that its summon
 * is over.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The defence ends; the summon clock starts again.</summary>
public sealed class OnRaidBossSummonedEnd : ZombieStateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ResetTrigger(RaidBossAnimatorParams.Summoned);
        (FindZombie(animator) as ZombieRaidBoss)?.OnSummonedEnd();
    }
}
