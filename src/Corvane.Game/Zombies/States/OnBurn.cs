/*
 * Passes the state's entry on to ZombieHazmat.OnBurn; for another kind of zombie, or none,
 * entering does nothing.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The hazmat zombie's burning state.</summary>
public sealed class OnBurn : ZombieStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        (ThroughReference(animator) as ZombieHazmat)?.OnBurn();
}
