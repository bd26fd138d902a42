/*
 * Runs a leap in three steps that share alreadyJump: entry clears it and lets Lay work out the
 * landing, the first update at or past timeStartJump sets it and launches, and exit restores the
 * speed and clears Flag. Subclasses change the landing and the parameter through Lay and Flag.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>A leap to a marker: laid out on entry, launched when the clip leaves the ground.</summary>
public class JumperOnJump : ZombieStateBehaviour
{
    public float timeStartJump = 0.3f;
    public float timeEndJump = 0.7f;
    public bool alreadyJump;

    protected virtual int Flag => ZombieAnimatorParams.Jump;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetFloat(ZombieAnimatorParams.JumpSpeed, 1);
        alreadyJump = false;
        if (FindZombie(animator) is ZombieJumper jumper)
            Lay(jumper);
    }

    protected virtual void Lay(ZombieJumper jumper) => jumper.CalculateJumpTo();

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (alreadyJump || stateInfo.NormalizedTime < timeStartJump)
            return;
        // The flight lasts as long as the clip's airborne part: (0.7 - 0.3) of a 2 s clip gives
        // 0.8 s.
        alreadyJump = true;
        (FindZombie(animator) as ZombieJumper)?.Jump((timeEndJump - timeStartJump) * stateInfo.Length);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetFloat(ZombieAnimatorParams.JumpSpeed, 1);
        animator.SetBool(Flag, false);
    }
}
