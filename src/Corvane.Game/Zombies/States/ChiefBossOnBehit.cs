using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>A stagger begins: the loop starts and the boss stands still, open to critical hits.</summary>
public sealed class ChiefBossOnBehit : ZombieStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        animator.SetBool(ZombieChiefBoss.IsBehitLoop, true);
        (FindZombie(animator) as ZombieChiefBoss)?.OnAnimBehitEnter();
    }
}
