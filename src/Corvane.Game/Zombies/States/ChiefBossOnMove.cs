using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The chief boss's walk: each new walk may expose the next weak point, and the agent moves on.</summary>
public sealed class ChiefBossOnMove : ZombieStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        (FindZombie(animator) as ZombieChiefBoss)?.OnStartMove();
        if (animator.SceneObject.GetComponent<Engine.Navigation.NavAgent>() is { Enabled: true } agent)
            agent.IsStopped = false;
    }
}
