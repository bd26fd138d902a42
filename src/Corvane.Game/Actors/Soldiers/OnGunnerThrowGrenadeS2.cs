/*
 * Counts down the grenade's cast time, feeds the progress to the gunner's countdown display, and
 * clears IsCastingSkill at the end. Exit hides the display.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>The grenade charges while the countdown ring fills.</summary>
public sealed class OnGunnerThrowGrenadeS2 : GunnerStateBehaviour
{
    public float counter;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        counter = gunner.GetTimeCastGrenade();
        gunner.SetShowCountDown(true);
    }

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        float total = gunner.GetTimeCastGrenade();
        counter -= FrameTime;
        // With total 2 and counter 0.5 this gives 0.75; holding counter at 0 keeps the result from
        // passing 1, and a total of 0 gives 1.
        gunner.UpdateCountDown(total > 0 ? 1 - Math.Max(counter, 0) / total : 1);
        if (counter <= 0)
            animator.SetBool("IsCastingSkill", false);
    }

    protected override void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        gunner.SetShowCountDown(false);
}
