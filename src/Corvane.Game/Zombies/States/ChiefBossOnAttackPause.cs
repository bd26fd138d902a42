/*
 * Runs the wind-up as a small state machine held in curState. OnStateEnter starts WAIT_TO_PAUSE,
 * OnStateUpdate adds up elapsedTime and moves on to PAUSING and then CONTINUE, and SwitchStateTo
 * does the entry work of each phase. The clip is slowed, frozen and released through the
 * animator's AttackSpeed float, which goes from 0.1 to 0 to 1.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// The wind-up: the clip plays at a tenth of its speed while the boss turns its blow onto the target, freezes at
/// the top, and then comes down.
/// </summary>
public sealed class ChiefBossOnAttackPause : ZombieStateBehaviour
{
    public enum STATE
    {
        ENTER = 0,
        WAIT_TO_PAUSE = 1,
        PAUSING = 2,
        CONTINUE = 3,
    }

    public float TimeStartPause = 0.233f;
    public float DurationPause = 2;
    public float AttackSpeedEnter = 0.1f;

    [NotCopied]
    public STATE curState;

    [NotCopied]
    public float elapsedTime;

    [NotCopied]
    public float attackSpeed;
    public ZombieChiefBoss? zombieChiefBoss;

    Animator? animator;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Must be stored before SwitchStateTo, because SetSpeed reaches the animator through this
        // field.
        this.animator = animator;
        curState = STATE.ENTER;
        zombieChiefBoss = FindZombie(animator) as ZombieChiefBoss;
        zombieChiefBoss?.RotateToAttack(TimeStartPause);
        SwitchStateTo(STATE.WAIT_TO_PAUSE);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        switch (curState)
        {
            case STATE.WAIT_TO_PAUSE:
                // Scaled so that elapsedTime counts seconds of the clip, not of the game: at the
                // defaults, 0.233 / 0.1 makes this phase last about 2.33 seconds.
                elapsedTime += Time.DeltaTime * AttackSpeedEnter;
                if (elapsedTime >= TimeStartPause)
                    SwitchStateTo(STATE.PAUSING);
                break;
            case STATE.PAUSING:
                // The clip stands still now, so the pause counts plain frame time, 2 seconds by
                // default.
                elapsedTime += Time.DeltaTime;
                if (elapsedTime >= DurationPause)
                    SwitchStateTo(STATE.CONTINUE);
                break;
        }
    }

    public void SwitchStateTo(STATE state)
    {
        curState = state;
        switch (state)
        {
            case STATE.WAIT_TO_PAUSE:
                // Both timed phases share elapsedTime, so each starts it from zero; an overshoot
                // of the previous phase is dropped.
                elapsedTime = 0;
                SetSpeed(0.1f);
                break;
            case STATE.PAUSING:
                elapsedTime = 0;
                SetSpeed(0);
                break;
            // OnStateUpdate has no case for CONTINUE, so later updates leave the speed at 1 and do
            // not repeat the callback.
            case STATE.CONTINUE:
                SetSpeed(1);
                zombieChiefBoss?.OnAnimAttackPauseContinue();
                break;
        }
    }

    void SetSpeed(float speed)
    {
        attackSpeed = speed;
        animator?.SetFloat(ZombieChiefBoss.AttackSpeed, speed);
    }
}
