/*
 * Holds the boss in its defending health state while a timer runs. Entry loads the timer and
 * switches the state, update raises the flag that reports the end, and exit returns the boss to
 * normal however the state was left.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>The defence after a summon: the boss shields itself for <see cref="ZombieRaidBoss.TimeDefend"/> seconds.</summary>
public sealed class OnRaidBossSummonedLoop : ZombieStateBehaviour
{
    public float counter;
    public ZombieRaidBoss? boss;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        boss = FindZombie(animator) as ZombieRaidBoss;
        // No boss means a count of 0, so the defence is cancelled on the first update.
        counter = boss?.TimeDefend ?? 0;
        // Still true from the last defence, so it must be lowered before the new count.
        animator.SetBool(RaidBossAnimatorParams.DefendCancelled, false);
        if (boss is not null)
            boss.MyCalculateHPState = ZombieRaidBoss.CalculateHPState.Defend;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        counter -= Time.DeltaTime;
        if (counter <= 0)
            animator.SetBool(RaidBossAnimatorParams.DefendCancelled, true);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ResetTrigger(RaidBossAnimatorParams.Summoned);
        if (boss is null)
            return;
        // Uses the boss cached on entry, the same one that was put into defence, so the two
        // switches stay paired.
        boss.OnSummonedEnd();
        boss.MyCalculateHPState = ZombieRaidBoss.CalculateHPState.Normal;
    }
}
