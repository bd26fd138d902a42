/*
 * Drives a walk by refreshing the zombie's destination on every update and, at each half clip,
 * comparing its position with the one remembered at the last check. The result goes to the
 * animator as IsCanMove. Entry switches the agent on and exit stops it.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// A walk on the navigation agent in which "IsCanMove" drops when the zombie has made no headway (0.2 m) over half
/// a clip.
/// </summary>
public abstract class HeadwayWalk : ZombieStateBehaviour
{
    public Zombie? zombie;
    /// <summary>
    /// Entry leaves this and cachePosition as they were; a subclass that wants a fresh measurement
    /// must reset both itself, as CrawlerOnMove does.
    /// </summary>
    public float cacheNormalized;
    public Vector3 cachePosition;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        if (zombie?.Agent is { } agent)
        {
            // The agent is enabled before it is told to move.
            agent.Enabled = true;
            agent.UpdatePosition = true;
            agent.UpdateRotation = true;
        }
        zombie?.SetAgentIsStopped(false);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie?.UpdateDestination();
        float t = stateInfo.NormalizedTime;
        if (t - cacheNormalized < 0.5f)
            return;
        var at = animator.Transform.Position;
        // Straight-line distance between two checks: 0.15 m from 0 to 0.52 gives false, and the
        // next check comes at 1.02 or later. Walking in a circle back to the same place counts as
        // no headway.
        animator.SetBool(ZombieAnimatorParams.IsCanMove, Vector3.Distance(at, cachePosition) >= 0.2f);
        cacheNormalized = t;
        cachePosition = at;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        zombie?.SetAgentIsStopped(true);
}
