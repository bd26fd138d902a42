using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>A bat's hit reaction: it cancels the attack under way, wave and all.</summary>
public sealed class BatOnBehit : ZombieStateBehaviour
{
    public ZombieBat? bat;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        bat = FindZombie(animator) as ZombieBat;
        if (bat is null)
            animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        bat?.CancelAttack();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        bat?.SetIsPlayingBehit(false);
}
