/*
 * Turns the boss toward its target until the strike time, then lands the attack once per entry.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The ultimate: the boss tracks the hero through the wind-up and then brings everything down at once.</summary>
public sealed class OnRaidBossUltimate : ZombieStateBehaviour
{
    public float TimeAttackDone = 0.72f;
    public bool called;
    public ZombieRaidBoss? boss;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        called = false;
        boss = FindZombie(animator) as ZombieRaidBoss;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // After the strike the boss neither turns nor hits again while the clip plays out.
        if (boss is null || called)
            return;
        // Leaving the state before this point lands no blow. With 0.72, a frame at 0.70 still
        // tracks and one at 0.74 strikes.
        if (stateInfo.NormalizedTime < TimeAttackDone)
        {
            if (boss.CurTarget is { } target)
                boss.TurnToward(target.Transform.Position);
            return;
        }
        called = true;
        boss.AttackDone();
    }
}
