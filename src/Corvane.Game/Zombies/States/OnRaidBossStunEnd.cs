/*
 * Closes the stun: entry relights the eyes, while exit clears the stun's animator parameters and
 * restores the boss's weak points and attacks.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The boss recovers: its eyes light again and its weak points and blows come back, grown.</summary>
public sealed class OnRaidBossStunEnd : ZombieStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        (FindZombie(animator) as ZombieRaidBoss)?.ShowEyes(true);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Triggers raised during the stun are dropped here so that they do not outlive it.
        animator.ResetTrigger(RaidBossAnimatorParams.WeakPointBreak);
        animator.ResetTrigger(RaidBossAnimatorParams.Stun);
        // A boss whose health ran out gets neither weak points nor attacks back, but the flag
        // below is still cleared.
        if (FindZombie(animator) is ZombieRaidBoss boss && boss.CurHP > 0)
        {
            boss.WeakPointsReset();
            boss.AttackReset();
        }
        // Pairs with OnRaidBossStunStart, which sets this flag on entry.
        animator.SetBool(RaidBossAnimatorParams.Stunning, false);
    }
}
