using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The crawler's walk: no crowding, and "IsCanMove" drops when it has made no headway for half a clip.</summary>
public sealed class CrawlerOnMove : ZombieStateBehaviour
{
    public Zombie? zombie;
    public float cacheNormalized;
    public Vector3 cachePosition;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        if (zombie?.Agent is { } agent)
        {
            agent.Enabled = true;
            agent.UpdatePosition = true;
            agent.UpdateRotation = true;
        }
        zombie?.SetAgentIsStopped(false);
        cacheNormalized = 0;
        cachePosition = animator.Transform.Position;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie?.UpdateDestination();
        float t = stateInfo.NormalizedTime;
        if (t - cacheNormalized < 0.5f)
            return;
        var at = animator.Transform.Position;
        animator.SetBool(ZombieAnimatorParams.IsCanMove, Vector3.Distance(at, cachePosition) >= 0.2f);
        cacheNormalized = t;
        cachePosition = at;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        zombie?.SetAgentIsStopped(true);
}
