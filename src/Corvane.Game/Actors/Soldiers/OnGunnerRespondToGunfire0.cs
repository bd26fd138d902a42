using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>The first reaction to the hero's shot: one of three clips.</summary>
public sealed class OnGunnerRespondToGunfire0 : GunnerStateBehaviour
{
    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        animator.SetFloat("RespondToGunfireType", Random(animator).Range(0, 3));
}
