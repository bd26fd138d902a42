/*
 * Brings the gunner's aim onto its target and reports the stage through TargetLocked: -1 for guns
 * other than SR, 0 while an SR's aim wanders, 1 once its countdown from TimeSRIgnore has run out.
 * Nothing advances during a transition.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>Turning onto the target; a sniper's aim wanders with its laser on before it locks.</summary>
public sealed class OnGunnerRotateToTarget : GunnerStateBehaviour
{
    public float counter,
        cacheCounter;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo)
    {
        if (GunKind(gunner) == GunnersGunType.SR)
        {
            counter = cacheCounter = gunner.TimeSRIgnore;
            animator.SetInteger("TargetLocked", 0);
            gunner.GunnersGun?.ShowLaserShot(true);
        }
        else
            animator.SetInteger("TargetLocked", -1);
        gunner.SetAimIKHelperWeight(1);
    }

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        if (InTransition(animator, layer))
            return;
        gunner.UpdateGunnerStat(false);
        if (GunKind(gunner) != GunnersGunType.SR)
        {
            gunner.UpdateAimTarget(0.2f);
            return;
        }
        counter -= FrameTime;
        // cacheCounter holds the count at the last random pick, so a new pick comes after a
        // further 0.5 s: from 2, at about 1.5, then 1.
        if (counter <= cacheCounter - 0.5f)
        {
            cacheCounter = counter;
            gunner.RandomAimTarget();
        }
        // Rises from 0 to 1: with TimeSRIgnore 2 and counter 0.5 it is 0.75.
        gunner.UpdateRandomAimTarget(gunner.TimeSRIgnore > 0 ? 1 - counter / gunner.TimeSRIgnore : 1);
        if (counter <= 0)
            animator.SetInteger("TargetLocked", 1);
    }
}
