using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The crawler's flinch: the clip does the rest.</summary>
public sealed class CrawlerOnBehit : ZombieStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
}
