using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;

namespace Corvane.Game.Zombies.States;

/// <summary>A wall link: up to the nearer grip point on the wall.</summary>
public sealed class OnCrawlOnWallNavMeshLinkJumpUp : CrawlLinkJumpUp
{
    protected override bool Begin(Animator animator, NavLink link)
    {
        animator.ResetTrigger(ZombieAnimatorParams.CrawlOnNavMeshLink);
        if (link.SceneObject.GetComponent<NavMeshLinkCrawlWall>() is not { } wall)
            return false;
        desPoint = wall.GetGripPointCloser(animator.Transform.Position);
        return true;
    }
}
