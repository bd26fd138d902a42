using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The heavy attack begins: root motion, the arm weak point, and the wind-up's growl.</summary>
public sealed class ChiefBossOnAttack : ZombieStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ApplyRootMotion = true;
        (FindZombie(animator) as ZombieChiefBoss)?.OnAttackEnter();
    }
}
