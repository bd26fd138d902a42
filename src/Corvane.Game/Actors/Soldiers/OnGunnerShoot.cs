/*
 * Fires one shot per loop of the firing clip, whose speed is set on entry so that a loop lasts 60
 * / FireRate seconds. Shots wait for transitions to end, while guns other than SR keep aiming
 * through them.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>Firing: the clip is sped up to the gun's rate and each loop fires one shot.</summary>
public sealed class OnGunnerShoot : GunnerStateBehaviour
{
    public float cacheNormalizeTime;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        int rate = gunner.GunnersGun ? gunner.GunnersGun!.ConfigGunnersGunData.FireRate : 0;
        // A 0.5 s state at a rate of 240 gives 0.5 / 0.25 = 2.
        animator.SetFloat("FiringSpeed", rate > 0 ? stateInfo.Length / (60f / rate) : 1);
        cacheNormalizeTime = -1;
    }

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        if (GunKind(gunner) != GunnersGunType.SR)
            gunner.UpdateAimTarget(0.2f);
        if (InTransition(animator, layer))
            return;
        gunner.UpdateGunnerStat(false);
        // The starting -1 lets the first shot go at any time above 0; after a shot at 0.1, the
        // next needs a time above 1.1.
        if (cacheNormalizeTime < stateInfo.NormalizedTime - 1)
        {
            cacheNormalizeTime = stateInfo.NormalizedTime;
            gunner.FireSingleShot();
        }
    }

    protected override void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        animator.SetFloat("FiringSpeed", 1);
}
