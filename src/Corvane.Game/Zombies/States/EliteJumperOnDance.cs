using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The elite jumper's dance: its shield is up for as long as it lasts.</summary>
public sealed class EliteJumperOnDance : ZombieStateBehaviour
{
    public ZombieEliteJumper? zombie;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator) as ZombieEliteJumper;
        zombie?.SetShieldOnOff(true);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        zombie?.SetShieldOnOff(false);
}
