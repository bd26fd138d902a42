using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>A blow broken by the hero: the swing trail stops.</summary>
public sealed class OnRaidBossAttackCancelled : ZombieStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        (FindZombie(animator) as ZombieRaidBoss)?.PlayEffectOnAttack(false);
}
