/*
 * Moves a zombie in by root motion and measures its way. Entry stores the distance to the door as
 * a budget, updates take off the path covered since the last one, and at zero the CrawlLoopEnd
 * trigger is raised. With no door the budget is 0, so the first update raises it.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Rendering;

namespace Corvane.Game.Zombies.States;

/// <summary>Crawling in from the door until the distance from it is used up.</summary>
public class OnCrawlLoop : ZombieStateBehaviour
{
    public Zombie? zombie;
    public float remainingDistance;
    public Vector3 cachePosition;
    public bool disableCastShadow;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (disableCastShadow)
            foreach (var r in animator.SceneObject.GetComponentsInChildren<Renderer>(true))
                if (r is MeshRenderer or SkinnedMeshRenderer)
                    r.CastShadows = false;
        animator.ApplyRootMotion = true;
        zombie = ThroughReference(animator);
        var door = zombie?.ZombieSpawnPos;
        remainingDistance = door ? Vector3.Distance(door!.Transform.Position, animator.Transform.Position) : 0;
        cachePosition = animator.Transform.Position;
        zombie?.CheckMirrorBoneRot();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var at = animator.Transform.Position;
        // Steps are summed, so sideways motion uses up the budget too.
        remainingDistance -= Vector3.Distance(at, cachePosition);
        cachePosition = at;
        if (remainingDistance <= 0)
            animator.SetTrigger(ZombieAnimatorParams.CrawlLoopEnd);
    }

    /// <summary>
    /// Updates may raise the trigger again while the state blends out; the reset stops a leftover
    /// from ending a later crawl at once.
    /// </summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.ResetTrigger(ZombieAnimatorParams.CrawlLoopEnd);
}
