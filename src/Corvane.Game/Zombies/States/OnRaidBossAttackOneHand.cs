using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// A one-handed blow or a scratch: the boss tracks the hero while it winds up, then marks the ground, counts the
/// hand bars down, and lands the blow near the end of the clip unless the hands were shot down first.
/// </summary>
public sealed class OnRaidBossAttackOneHand : ZombieStateBehaviour
{
    public float TimeAttackDone = 0.7f;

    /// <summary>Normalized time of the swing trail; 0 for none.</summary>
    public float TimePlayEffect;

    /// <summary>Normalized time at which the countdown is full; 0 for no countdown.</summary>
    public float TimeCountDown;

    public float TimeCheckAgainstAttack = 0.68f;
    public float TimeChasingTarget = 0.5f;
    public bool called;
    public bool effectCalled;
    public bool calledCheckAgainstAttack;
    public bool isEffectWarningPlayed;
    public ZombieRaidBoss? boss;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        called = effectCalled = calledCheckAgainstAttack = isEffectWarningPlayed = false;
        boss = FindZombie(animator) as ZombieRaidBoss;
        if (boss is null)
            return;
        boss.BeginAttack();
        boss.UpdateCountDownAttack(0);
        animator.SetBool(RaidBossAnimatorParams.AttackCancelled, false);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (boss is null)
            return;
        float t = stateInfo.NormalizedTime;
        if (t < TimeAttackDone)
        {
            if (!effectCalled && TimePlayEffect != 0 && t >= TimePlayEffect)
            {
                effectCalled = true;
                boss.PlayEffectOnAttack(true);
            }
            bool scratch = boss.GetCurrentAttackType() == (int)ZombieRaidBoss.ATTACK_TYPE.SCRATCH;
            if (t <= TimeChasingTarget || scratch)
            {
                if (boss.CurTarget is { } target)
                    boss.TurnToward(target.Transform.Position);
            }
            else if (!isEffectWarningPlayed)
            {
                isEffectWarningPlayed = true;
                boss.PlayEffectWarning();
            }
            if (TimeCountDown != 0)
                boss.UpdateCountDownAttack(t / TimeCountDown);
            if (t >= TimeCheckAgainstAttack)
                calledCheckAgainstAttack = true;
            return;
        }
        if (!calledCheckAgainstAttack)
        {
            calledCheckAgainstAttack = true;
            return;
        }
        if (called)
            return;
        called = true;
        boss.AttackDone();
        animator.SetBool(RaidBossAnimatorParams.AttackCancelled, false);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        boss?.AttackEnd();
}
