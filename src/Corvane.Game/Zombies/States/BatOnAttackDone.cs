using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>A bat's release: the sonic wave leaves for the target's head; leaving restarts the attack delay.</summary>
public sealed class BatOnAttackDone : ZombieStateBehaviour
{
    public ZombieBat? bat;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        bat = FindZombie(animator) as ZombieBat;
        bat?.ReleaseWave();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        bat?.AttackEnd();
}
