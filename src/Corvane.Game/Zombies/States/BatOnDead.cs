using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>A bat's animated death: leaving the state ends the death.</summary>
public sealed class BatOnDead : ZombieStateBehaviour
{
    public ZombieBat? bat;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        bat = FindZombie(animator) as ZombieBat;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => bat?.DeadDone();
}
