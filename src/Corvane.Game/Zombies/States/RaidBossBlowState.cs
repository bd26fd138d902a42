using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// The course of a raid-boss blow: the boss tracks its aim while it winds up, then warns, counts the hand bars down,
/// and lands the blow once the clip passes <see cref="TimeAttackDone"/>, one frame after the check against the
/// attack unless the hands were shot down first.
/// </summary>
public abstract class RaidBossBlowState : ZombieStateBehaviour
{
    public float TimeAttackDone;

    /// <summary>Normalized time at which the countdown is full; 0 for no countdown.</summary>
    public float TimeCountDown;

    public float TimeCheckAgainstAttack = 0.68f;
    public float TimeChasingTarget = 0.5f;
    public bool called;
    public bool calledCheckAgainstAttack;
    public bool isEffectWarningPlayed;
    public ZombieRaidBoss? boss;

    protected RaidBossBlowState(float timeAttackDone) => TimeAttackDone = timeAttackDone;

    /// <summary>Turns the boss toward its aim and answers true while the clip is still in its chase.</summary>
    protected abstract bool Chase(ZombieRaidBoss boss, float t);

    /// <summary>Clears what the form keeps of the last blow.</summary>
    protected virtual void Restart() { }

    /// <summary>What the form adds to each frame of the wind-up, before the chase.</summary>
    protected virtual void WindUp(ZombieRaidBoss boss, float t) { }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        called = calledCheckAgainstAttack = isEffectWarningPlayed = false;
        Restart();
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
            WindUp(boss, t);
            if (!Chase(boss, t) && !isEffectWarningPlayed)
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
