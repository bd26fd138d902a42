using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>A bat's charge: its effect plays until the bat's charge time has run out.</summary>
public sealed class BatOnAttackLoop : ZombieStateBehaviour
{
    public ZombieBat? bat;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        bat = FindZombie(animator) as ZombieBat;
        bat?.BeginAttackLoop();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        bat?.UpdateAttackLoop(Time.DeltaTime);
}
