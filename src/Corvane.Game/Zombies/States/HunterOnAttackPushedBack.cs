/*
 * Throws the hunter back in one leap: entry works out the push-back, the update launches it when
 * the clip reaches TimeStartJump, and exit sets the agent moving and puts the hunter in ResetLoop.
 * Each step looks the hunter up anew, so only the jump flag is carried between them.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The hero broke free: the hunter is thrown back in a leap and then starts its next cycle.</summary>
public sealed class HunterOnAttackPushedBack : ZombieStateBehaviour
{
    static readonly int IsCanBehit = Animator.StringToHash("IsCanBehit");

    public float TimeStartJump = 0.2f;
    public float TimeEndJump = 0.7f;
    public bool alreadyJump;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetFloat(ZombieAnimatorParams.JumpSpeed, 1);
        alreadyJump = false;
        if (FindZombie(animator) is not Halvex hunter)
            return;
        hunter.SetMyState(Halvex.MyState.AttackPushBack);
        hunter.CalculatePushBack();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // The flag limits the state to one leap per entry. The length passed to Jump is the clip's
        // share in seconds: (0.7 - 0.2) of a 2 second clip gives 1.
        if (alreadyJump || stateInfo.NormalizedTime < TimeStartJump)
            return;
        alreadyJump = true;
        (FindZombie(animator) as Halvex)?.Jump((TimeEndJump - TimeStartJump) * stateInfo.Length);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Both animator values are restored before the hunter check, so they are reset even when
        // no hunter is found.
        animator.SetFloat(ZombieAnimatorParams.JumpSpeed, 1);
        animator.SetBool(IsCanBehit, true);
        if (FindZombie(animator) is not Halvex hunter)
            return;
        hunter.SetAgentIsStopped(false);
        hunter.SetMyState(Halvex.MyState.ResetLoop);
    }
}
