using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// A hunter hit: on the ground a flinch, after which it walks on to its marker; in the air a flinch timed to end as
/// the body lands, and a hunter hit in the air never grabs.
/// </summary>
public sealed class HunterOnBehit : ZombieStateBehaviour
{
    public float TimeEndJump = 0.8f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (FindZombie(animator) is not Halvex hunter)
            return;
        hunter.SetAgentIsStopped(true);
        var jump = hunter.HunterJumpRef;
        float remaining = jump is not null && jump.Enabled ? jump.RemainTimeJump() : 0;
        if (jump is not null && jump.Enabled)
        {
            animator.SetFloat(ZombieAnimatorParams.BehitType, 1);
            animator.SetFloat(
                ZombieAnimatorParams.BehitSpeed,
                remaining > 1e-4f ? TimeEndJump * stateInfo.Length / remaining : 1
            );
            hunter.AttackCanceled();
            return;
        }
        animator.SetFloat(ZombieAnimatorParams.BehitType, 0);
        animator.SetFloat(ZombieAnimatorParams.BehitSpeed, 1);
        hunter.OnGroundHit();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.NormalizedTime >= TimeEndJump)
            animator.SetFloat(ZombieAnimatorParams.BehitSpeed, 1);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        animator.SetFloat(ZombieAnimatorParams.BehitSpeed, 1);
        if (FindZombie(animator) is not Halvex hunter)
            return;
        hunter.SetMyState(
            animator.GetFloat(ZombieAnimatorParams.BehitType) == 1 ? Halvex.MyState.ResetLoop : Halvex.MyState.CheckDes
        );
    }
}
