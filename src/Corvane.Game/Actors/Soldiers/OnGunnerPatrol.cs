/*
 * Drives a gunner along its patrol. Enter takes the current patrol position and starts the patrol;
 * Tick reads that position again, so the step made by PatrolStepReached is picked up on the next
 * tick. Exit clears IsPatrol.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>Walking the patrol markers in turn.</summary>
public sealed class OnGunnerPatrol : GunnerStateBehaviour
{
    public float MappingsMoveSpeed = 1;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        gunner.destination = gunner.GetCurPatrolPos();
        gunner.StartPartrol();
        gunner.SetLimbIKHelperWeight(true);
    }

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        gunner.destination = gunner.GetCurPatrolPos();
        gunner.UpdateDestination();
        if (gunner.CheckIsTargetReached())
            gunner.PatrolStepReached();
        float speed = gunner.Agent ? gunner.Agent!.Speed : 0;
        // With a mapping of 1, an agent speed of 1.5 plays the clip at 1.5; a missing agent counts
        // as speed 0 and gets the 0.8 floor.
        animator.SetFloat(
            "MoveSpeed",
            InTransition(animator, layer) ? 1 : MathF.Max(MappingsMoveSpeed > 0 ? speed / MappingsMoveSpeed : 1, 0.8f)
        );
    }

    protected override void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        animator.SetBool("IsPatrol", false);
}
