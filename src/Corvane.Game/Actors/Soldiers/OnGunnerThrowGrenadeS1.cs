using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>The grenade comes out: the aim lowers and the hand takes the grenade.</summary>
public sealed class OnGunnerThrowGrenadeS1 : GunnerStateBehaviour
{
    /// <summary>Normalised time of the state at which the grenade appears in the hand.</summary>
    public float TimeShowGrenade = 0.3f;
    public bool called,
        calledIK;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        called = calledIK = false;
        animator.SetBool("IsCastingSkill", true);
        gunner.SetAimIKHelperWeight(0);
    }

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        if (!called && stateInfo.NormalizedTime >= TimeShowGrenade)
        {
            called = true;
            gunner.ShowGrenade();
        }
        if (!calledIK && !InTransition(animator, layer))
        {
            calledIK = true;
            gunner.SetLimbIKHelperWeight(false);
        }
    }
}
