/*
 * Waits out any transition, then sets the IK weights on the first free tick and updates the
 * soldier's stats and aim on that tick and each later free one.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>At rest: the hands onto the gun once, then the timers and the aim.</summary>
public sealed class OnGunnerIdle : GunnerStateBehaviour
{
    public bool called;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        animator.SetFloat("MoveSpeed", 1);
        called = false;
    }

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        if (InTransition(animator, layer))
            return;
        if (!called)
        {
            called = true;
            gunner.SetLimbIKHelperWeight(true);
            // Read once per entry: exactly 1 gives full aim weight, any other value 0.
            gunner.SetAimIKHelperWeight(animator.GetFloat("DesGunnerState") == 1 ? 1 : 0);
        }
        gunner.UpdateGunnerStat(true);
        gunner.UpdateAimTarget(0.2f);
    }
}
