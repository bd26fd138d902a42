using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>The throw: the grenade leaves the hand at the state's throw time; the gun comes back on leaving.</summary>
public sealed class OnGunnerThrowGrenadeS3 : GunnerStateBehaviour
{
    /// <summary>Normalised time of the state at which the grenade leaves the hand.</summary>
    public float TimeThrowGrenade = 0.45f;
    public bool called;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) => called = false;

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        if (called || stateInfo.NormalizedTime < TimeThrowGrenade)
            return;
        called = true;
        gunner.ThrowGrenade();
    }

    protected override void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        animator.SetBool("IsUseSkill", false);
        gunner.EndThrowGrenade();
    }
}
