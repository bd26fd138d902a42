using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>The alerted reaction to the hero's shot: one of three clips.</summary>
public sealed class OnGunnerRespondToGunfire1 : GunnerStateBehaviour
{
    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        animator.SetFloat("RespondToGunfireType1", Random(animator).Range(0, 3));
}
