/*
 * Hands the summon type held in the animator to the battle on entry, and on exit clears the
 * trigger and notifies the boss.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Battle;

namespace Corvane.Game.Zombies.States;

/// <summary>The call for reinforcements: the battle spawns the summon the boss chose.</summary>
public sealed class OnRaidBossSummonedStart : ZombieStateBehaviour
{
    /// <summary>
    /// The type is read at entry, so it must be in the animator before this state begins; without a
    /// battle instance nothing is summoned.
    /// </summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        GameStateGraphScript.Instance?.OnRaidBossSummoned(animator.GetInteger(RaidBossAnimatorParams.SummonedType));

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ResetTrigger(RaidBossAnimatorParams.Summoned);
        (FindZombie(animator) as ZombieRaidBoss)?.OnSummonedEnd();
    }
}
