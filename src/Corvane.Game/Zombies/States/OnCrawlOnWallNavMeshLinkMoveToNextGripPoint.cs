using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;

namespace Corvane.Game.Zombies.States;

/// <summary>A wall link: across the wall to the farther grip point.</summary>
public sealed class OnCrawlOnWallNavMeshLinkMoveToNextGripPoint : CrawlLinkStep
{
    protected override bool Begin(Animator animator, NavLink link)
    {
        if (link.SceneObject.GetComponent<NavMeshLinkCrawlWall>() is not { } wall)
            return false;
        desPoint = wall.GetGripPointFurther(animator.Transform.Position);
        return true;
    }
}
