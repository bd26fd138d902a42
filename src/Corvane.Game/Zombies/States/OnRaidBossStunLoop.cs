/*
 * Times the stun by counting seconds down from the boss's own duration, then raises an animator
 * flag that reports the end.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>Stunned: the boss takes its stunned damage factor until <see cref="ZombieRaidBoss.TimeStun"/> runs out.</summary>
public sealed class OnRaidBossStunLoop : ZombieStateBehaviour
{
    public float counter;
    public ZombieRaidBoss? boss;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        boss = FindZombie(animator) as ZombieRaidBoss;
        // Without a boss the count starts at 0, so the first update already ends the stun.
        counter = boss?.TimeStun ?? 0;
        // Cleared on entry because the previous stun left it true.
        animator.SetBool(RaidBossAnimatorParams.StunCancelled, false);
        animator.ResetTrigger(RaidBossAnimatorParams.Stun);
        boss?.Stuned();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Runs on frame time, not clip time, so the length of the looping clip does not matter.
        counter -= Time.DeltaTime;
        if (counter <= 0)
            animator.SetBool(RaidBossAnimatorParams.StunCancelled, true);
    }
}
