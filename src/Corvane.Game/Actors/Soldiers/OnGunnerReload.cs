/*
 * Fits the reload clip to the gun's reload time, lowers the limb and aim IK once the blend in is
 * over, and calls ReloadDone on exit without checking how far the clip ran.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>Reloading at the gun's reload time; the magazine is full on leaving.</summary>
public sealed class OnGunnerReload : GunnerStateBehaviour
{
    public bool calledIK;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        float reload = gunner.GunnersGun ? gunner.GunnersGun!.ConfigGunnersGunData.ReloadTime : 0;
        // A 3 s state with a 2 s reload time plays at 1.5; no gun, or a time of 0, gives 1.
        animator.SetFloat("ReloadSpeed", reload > 0 ? stateInfo.Length / reload : 1);
        calledIK = false;
    }

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        if (calledIK || InTransition(animator, layer))
            return;
        calledIK = true;
        gunner.SetLimbIKHelperWeight(false);
        gunner.SetAimIKHelperWeight(0);
    }

    protected override void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        gunner.ReloadDone();
        animator.SetFloat("ReloadSpeed", 1);
        animator.SetBool("Reload", false);
    }
}
