using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Navigation;

namespace Corvane.Game.Zombies.States;

/// <summary>A climb link: from the grip point on to the link's end, then back on the agent.</summary>
public sealed class OnCrawlOnNavMeshLinkMoveToEndPoint : CrawlLinkStep
{
    protected override bool Begin(Animator animator, NavLink link)
    {
        desPoint = link.WorldEndPoint;
        return true;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (active)
            Release(animator);
    }
}
