using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Battle;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// The slam: the boss turns toward the point between two of the hero's steps, marks both landing spots, counts both
/// hand bars down and brings both hands down at once.
/// </summary>
public sealed class OnRaidBossAttackTwoHands : ZombieStateBehaviour
{
    public float TimeAttackDone = 0.66f;
    public float TimeCountDown;
    public float TimeCheckAgainstAttack = 0.68f;
    public float TimeChasingTarget = 0.5f;
    public bool called;
    public bool calledCheckAgainstAttack;
    public bool isEffectWarningPlayed;
    public ZombieRaidBoss? boss;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        called = calledCheckAgainstAttack = isEffectWarningPlayed = false;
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
            if (t < TimeChasingTarget)
            {
                if (GameStateGraphScript.Instance is { } facade)
                    boss.TurnToward(facade.RaidBossTargetTwoHands);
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
