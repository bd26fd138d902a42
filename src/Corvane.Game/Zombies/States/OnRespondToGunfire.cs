/*
 * Picks a random start animation on entry and sets the appear type back to 0 on exit.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>Roused by the first shots: one of seven starts.</summary>
public sealed class OnRespondToGunfire : ZombieStateBehaviour
{
    /// <summary>
    /// Drawn through the shared helper, which prefers the world's random service and falls back to
    /// a static generator.
    /// </summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetFloat(ZombieAnimatorParams.AppearAnim, Random(animator).Range(1, 8));

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetInteger(ZombieAnimatorParams.AppearType, 0);
}
