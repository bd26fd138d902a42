/*
 * Plans the leap on entry, then fires two one-time events from the clip's normalised time: Jump at
 * TimeStartJump and Attacked at TimeEndJump. The two flags, cleared on entry, keep each event from
 * repeating. Exit resets JumpSpeed and clears Attack, with or without a hunter.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The attack leap: laid out on entry, launched at the clip's take-off, and a grab when it lands.</summary>
public sealed class HunterOnAttack : ZombieStateBehaviour
{
    public float TimeStartJump = 0.3f;
    public float TimeEndJump = 0.7f;
    public bool alreadyJump;
    public bool targetReached;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetFloat(ZombieAnimatorParams.JumpSpeed, 1);
        alreadyJump = targetReached = false;
        if (FindZombie(animator) is not Halvex hunter)
            return;
        hunter.ReceiveAttackDone = true;
        // Runs on entry so that the leap is worked out before the update calls Jump.
        hunter.CalculateRushToTarget();
        hunter.SetMyState(Halvex.MyState.RushToTarget);
        hunter.PlayMy3DAudioClip(1);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (FindZombie(animator) is not Halvex hunter)
            return;
        float t = stateInfo.NormalizedTime;
        if (!alreadyJump && t >= TimeStartJump)
        {
            alreadyJump = true;
            // Turns the share of the clip between take-off and landing into seconds: (0.7 - 0.3)
            // of a 2 second clip gives 0.8.
            hunter.Jump((TimeEndJump - TimeStartJump) * stateInfo.Length);
        }
        // Tested apart from the take-off, so one long frame that passes both points still jumps
        // first and then attacks.
        if (!targetReached && t >= TimeEndJump)
        {
            targetReached = true;
            hunter.Attacked();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetFloat(ZombieAnimatorParams.JumpSpeed, 1);
        animator.SetBool(ZombieAnimatorParams.Attack, false);
    }
}
