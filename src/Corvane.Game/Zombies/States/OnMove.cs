using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Battle;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// The walk and the crowding rule: twice a walk cycle, a zombie near its target that has hardly moved while
/// four or more zombies crowd the hero stops and waits its turn.
/// </summary>
public sealed class OnMove : ZombieStateBehaviour
{
    /// <summary>Metres from the target inside which the crowd is counted.</summary>
    public const float CrowdTargetDistance = 7;

    /// <summary>Metres round the hero that count as the crowd.</summary>
    public const float CrowdRadius = 5;

    /// <summary>More than this many zombies near the hero is a crowd.</summary>
    public const int CrowdCount = 3;

    /// <summary>Metres moved in half a cycle below which the zombie counts as pressed.</summary>
    public const float PressedDistance = 0.1f;

    public Zombie? zombie;
    public float cacheNormalized;
    public Vector3 cachePosition;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        zombie?.SetAgentIsStopped(false);
        cacheNormalized = 0;
        cachePosition = animator.Transform.Position;
        if (zombie is not null)
            zombie.IsMoving = true;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ApplyRootMotion = true;
        zombie?.UpdateDestination();
        float t = stateInfo.NormalizedTime;
        var hero = GameStateGraphScript.Instance?.GetHeroLiving();
        if (t - cacheNormalized >= 0.5f)
        {
            if (hero && zombie is not null)
            {
                bool stop =
                    zombie.CurDistanceToTarget < CrowdTargetDistance
                    && hero!.GetNumberZombieInRange(CrowdRadius) > CrowdCount
                    && Vector3.Distance(cachePosition, animator.Transform.Position) < PressedDistance;
                animator.SetBool(ZombieAnimatorParams.IsCanMove, !stop);
            }
            cacheNormalized = t;
            cachePosition = animator.Transform.Position;
        }
        if (OutsideTransitions(animator, layerIndex))
            zombie?.CheckMirrorAnimator();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie?.SetAgentIsStopped(true);
        if (zombie is not null)
            zombie.IsMoving = false;
        animator.ApplyRootMotion = false;
    }
}
