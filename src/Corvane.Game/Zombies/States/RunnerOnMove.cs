/*
 * Walks a runner by its navigation agent and checks once per clip cycle whether it is stuck. Entry
 * releases the agent and records a starting time and position. Each update sets the agent's stop
 * flag, refreshes the destination and, after a full cycle, compares the distance moved. Exit stops
 * the agent again.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Navigation;

namespace Corvane.Game.Zombies.States;

/// <summary>The runners' walk: agent-driven, without the crowding rule; it waits once a cycle when pressed on one level.</summary>
public sealed class RunnerOnMove : ZombieStateBehaviour
{
    /// <summary>Metres moved in a cycle below which a runner on its target's level counts as pressed.</summary>
    public const float PressedDistance = 0.05f;

    public Zombie? zombie;
    public float cacheNormalized;
    public Vector3 cachePosition;
    public NavAgent? agent;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        zombie?.SetAgentIsStopped(false);
        cacheNormalized = 0;
        cachePosition = animator.Transform.Position;
        if (zombie is not null)
            zombie.IsMoving = true;
        agent = zombie?.Agent;
        // Starts each walk as allowed to move, since an earlier check may have left this false.
        animator.SetBool(ZombieAnimatorParams.IsCanMove, true);
        zombie?.CheckMirrorAnimator();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // The agent moves the body, so the clip must not move it too.
        animator.ApplyRootMotion = false;
        if (OutsideTransitions(animator, layerIndex))
        {
            if (agent is { Enabled: true })
                agent.IsStopped = false;
            zombie?.CheckMirrorAnimator();
        }
        else if (agent is { Enabled: true })
            agent.IsStopped = true;
        zombie?.UpdateDestination();
        float t = stateInfo.NormalizedTime;
        if (t - cacheNormalized >= 1 && zombie is not null)
        {
            // A target on another level never counts as pressing. On the same one, 0.03 m in a
            // cycle is under 0.05 and clears the flag, while 0.4 m sets it.
            bool pressed =
                zombie.SameSamePlaneWithTarget()
                && Vector3.Distance(cachePosition, animator.Transform.Position) < PressedDistance;
            animator.SetBool(ZombieAnimatorParams.IsCanMove, !pressed);
            // Both marks move together, so each check covers only the distance since the last one.
            cacheNormalized = t;
            cachePosition = animator.Transform.Position;
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie?.SetAgentIsStopped(true);
        if (zombie is not null)
            zombie.IsMoving = false;
    }
}
