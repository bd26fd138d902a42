/*
 * Halts the soldier's agent at entry and releases it at exit, so the halt lasts as long as the
 * state.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>The hit reaction: the soldier stands still while it plays.</summary>
public sealed class OnGunnerBehit : GunnerStateBehaviour
{
    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        gunner.SetAgentStop(true);

    protected override void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        // Cleared on leaving, so the flag does not outlast the reaction.
        animator.SetBool("IsBehit", false);
        gunner.SetAgentStop(false);
    }
}
