using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// The fall onto the hands of a zombie that lost a leg: late in the clip (or on leaving it early) the walk and
/// attack switch to their crawling clips through "LoseLegType".
/// </summary>
public sealed class OnLoseLeg : ZombieStateBehaviour
{
    /// <summary>Normalized time of the clip at which the crawl clips take over.</summary>
    public float NormalizeTimeSetLoseLegType = 0.8f;
    public bool isCalled;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        isCalled = false;
        animator.SetBool(ZombieAnimatorParams.IsLosingLeg, true);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!isCalled && stateInfo.NormalizedTime >= NormalizeTimeSetLoseLegType)
            SetCrawl(animator);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!isCalled)
            SetCrawl(animator);
        animator.SetBool(ZombieAnimatorParams.IsLosingLeg, false);
    }

    void SetCrawl(Animator animator)
    {
        animator.SetFloat(ZombieAnimatorParams.LoseLegType, 1);
        isCalled = true;
    }
}
