using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;

namespace Corvane.Game.Zombies.States;

/// <summary>A climb link: the zombie pulls itself up to the grip point.</summary>
public sealed class OnCrawlOnNavMeshLinkJumpUp : CrawlLinkJumpUp
{
    protected override bool Begin(Animator animator, NavLink link)
    {
        animator.ResetTrigger(ZombieAnimatorParams.CrawlOnNavMeshLink);
        if (link.SceneObject.GetComponent<NavMeshLinkCrawl>() is not { GripPoint: { } grip })
            return false;
        desPoint = grip.Transform.Position;
        return true;
    }
}
