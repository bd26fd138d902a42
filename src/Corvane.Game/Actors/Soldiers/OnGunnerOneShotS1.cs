using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>The sniper raises its rifle for the charged shot and lights its laser.</summary>
public sealed class OnGunnerOneShotS1 : GunnerStateBehaviour
{
    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        gunner.ShowOneShot();
        gunner.SetAimIKHelperWeight(1);
        animator.SetBool("IsCastingSkill", true);
    }

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer) =>
        gunner.UpdateAimTarget(0);
}
