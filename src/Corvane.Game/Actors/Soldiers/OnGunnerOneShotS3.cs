/*
 * Calls OneShootDone once on entry rather than at a set time within the clip, and clears the
 * IsUseSkill flag when the state is left.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>The charged shot fires.</summary>
public sealed class OnGunnerOneShotS3 : GunnerStateBehaviour
{
    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        gunner.OneShootDone();

    protected override void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        animator.SetBool("IsUseSkill", false);
}
