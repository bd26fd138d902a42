/*
 * Switches the animator's whole scene object off when the death state is left, not when it starts.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

public sealed class OnCocoonDead : ZombieStateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SceneObject.SetActive(false);
}
