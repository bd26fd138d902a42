/*
 * Fits the flinch to the time a leap has left. Entry compares that time with the clip's falling
 * part and either skips ahead or slows the clip; updates restore speed 1 once that part is over.
 * Without a jumper or an enabled jump, the ground flinch plays instead.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// A jumper hit: on the ground a flinch; in the air a flinch whose falling part is timed to end as the body lands.
/// </summary>
public sealed class JumperOnBehit : ZombieStateBehaviour
{
    public float TimeEndJump = 0.8f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var jump = (FindZombie(animator) as ZombieJumper)?.JumperJumpRef;
        if (jump is null || !jump.Enabled)
        {
            animator.SetFloat(ZombieAnimatorParams.BehitType, 0);
            animator.SetFloat(ZombieAnimatorParams.BehitSpeed, 1);
            return;
        }
        animator.SetFloat(ZombieAnimatorParams.BehitType, 1);
        float remaining = jump.RemainTimeJump();
        // Seconds of falling in the clip: 0.8 of a 1 s clip is 0.8 s, so with 1.6 s left in the
        // air the speed below becomes 0.5.
        float fall = TimeEndJump * stateInfo.Length;
        if (fall - remaining > 0)
        {
            // Cross-fading into this same state enters it again; a nonzero BehitOffset stops that
            // second entry from skipping ahead once more.
            if (animator.GetFloat(ZombieAnimatorParams.BehitOffset) == 0)
            {
                float offset = (fall - remaining) / stateInfo.Length;
                animator.CrossFadeInFixedTime(stateInfo.ShortNameHash, 0.1f, layerIndex, offset);
                animator.SetFloat(ZombieAnimatorParams.BehitOffset, offset);
            }
        }
        else if (remaining > 0)
            animator.SetFloat(ZombieAnimatorParams.BehitSpeed, fall / remaining);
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
    }
}
