/*
 * Turns the progress of one animator state into calls on the BossRipperAnimatorEventForward found
 * on the animator's object; without that component nothing is sent. Kind decides which of the
 * three callbacks act. OnStateEnter resets done and lastTime so that each entry starts afresh,
 * OnStateUpdate compares the normalised time with NormalTime or the footfall times, and
 * OnStateExit reports the end of GrowUp and Attack.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Heroes;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// A moment of a ripper boss state, handed to the boss through the relay beside its animator: on entering or leaving
/// the state, once at a normalised time, or (the death) on every frame from that time.
/// </summary>
public sealed class BossRipperStateEvent : StateBehaviour
{
    public enum Moment
    {
        Idle,
        GrowUp,
        Die,
        AttackPrepare,
        Angry,
        /// <summary>
        /// Reports on entry, at NormalTime and on exit. Leaving the state before NormalTime skips
        /// the middle call but not the last.
        /// </summary>
        Attack,
        Steps,
    }

    public Moment Kind;

    /// <summary>Normalised time of a timed moment.</summary>
    public float NormalTime;

    /// <summary>Normalised times within one loop of the left and the right footfall.</summary>
    public float StepLeft = 0.1f;

    /// <summary>
    /// Either footfall sounds when before &lt; step &lt;= now, with before at least 0 and now under
    /// 1, so its value must lie above 0 and below 1.
    /// </summary>
    public float StepRight = 0.6f;

    bool done;
    float lastTime;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        done = false;
        lastTime = 0;
        var relay = Relay(animator);
        if (relay is null)
            return;
        switch (Kind)
        {
            case Moment.Idle:
                relay.IdleOnStateEnter();
                break;
            case Moment.GrowUp:
                relay.GrowUpOnStateEnter();
                break;
            case Moment.Attack:
                relay.AttackOnStateEnter();
                break;
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var relay = Relay(animator);
        if (relay is null)
            return;
        float t = stateInfo.NormalizedTime;
        switch (Kind)
        {
            // Has no done check, so the relay must bear repeated calls.
            case Moment.Die when t >= NormalTime:
                relay.DieOnStateNormalTime();
                break;
            case Moment.AttackPrepare when !done && t >= NormalTime:
                done = true;
                relay.AttackPrepareOnStateNormalTime();
                break;
            case Moment.Angry when !done && t >= NormalTime:
                done = true;
                relay.AngryOnStateNormalTime();
                break;
            case Moment.Attack when !done && t >= NormalTime:
                done = true;
                relay.AttackOnStateNormalTime();
                break;
            case Moment.Steps:
                // Puts both times on the scale of the current loop. Going from 1.55 to 1.65 gives
                // 0.55 and 0.65, which crosses the default 0.6 and sounds the right foot.
                float before = lastTime - MathF.Floor(t),
                    now = t - MathF.Floor(t);
                // A new loop makes before negative: going from 0.95 to 1.15 gives -0.05, raised to
                // 0, so a left step at 0.1 is still caught by 0.15.
                if (before < 0 || before > now)
                    before = 0;
                if (before < StepLeft && now >= StepLeft)
                    relay.StepSoundOnStateUpdate(0);
                if (before < StepRight && now >= StepRight)
                    relay.StepSoundOnStateUpdate(1);
                break;
        }
        lastTime = t;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var relay = Relay(animator);
        if (Kind == Moment.GrowUp)
            relay?.GrowUpOnStateExit();
        else if (Kind == Moment.Attack)
            relay?.AttackOnStateExit();
    }

    static BossRipperAnimatorEventForward? Relay(Animator animator) =>
        animator.SceneObject.GetComponent<BossRipperAnimatorEventForward>();
}
