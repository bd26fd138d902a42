/*
 * Gathers frame time in elapsedTime and takes one Duration off timeLeft whenever enough has built
 * up. Restart, also reached through SwitchStateTo, loads the start value and begins counting;
 * reaching the limit returns the state to IDLE, where Update does nothing.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;

namespace Corvane.Game.Shell.Widgets.Counters;

/// <summary>A number that counts down in ticks of <see cref="Duration"/> game seconds to a lower limit.</summary>
public sealed class UICountDown : Behaviour
{
    public enum TIME_TYPE
    {
        ROUND = 0,
        FLOAT = 1,
    }

    public enum STATE
    {
        IDLE = 0,
        COUNTDOWN = 1,
    }

    public TIME_TYPE TimeType;
    public float TimeCountDown;
    public float LowerLimitCountDown;
    public Text? TxtCountDown;
    public float Duration = 1; // seconds a tick

    [NotCopied]
    float elapsedTime,
        timeLeft;

    [NotCopied]
    STATE curState;

    public STATE State => curState;

    /// <summary>
    /// Moves in whole ticks, as timeLeft does, and not with each frame.
    /// </summary>
    public float TimePassed => TimeCountDown - timeLeft;

    public void Restart()
    {
        curState = STATE.COUNTDOWN;
        timeLeft = TimeCountDown;
        Refresh();
    }

    public void SwitchStateTo(STATE state)
    {
        if (state == STATE.COUNTDOWN)
            Restart();
        else
            curState = state;
    }

    protected override void Update()
    {
        if (curState != STATE.COUNTDOWN)
            return;
        elapsedTime += Time.DeltaTime;
        if (elapsedTime < Duration)
            return;
        // At most one tick is taken a frame: with Duration 1, a 3.5-second frame takes one and
        // leaves 2.5 for the following frames.
        timeLeft -= Duration;
        elapsedTime -= Duration; // the overshoot counts toward the next tick
        // Refresh must precede the limit test, because it raises an overshot value to the limit:
        // 0.5 less 1 becomes 0 when the limit is 0, and the count ends.
        Refresh();
        if (StaticUtil.IsNearlyEqual(timeLeft, LowerLimitCountDown))
            curState = STATE.IDLE;
    }

    void Refresh()
    {
        if (timeLeft < LowerLimitCountDown)
            timeLeft = LowerLimitCountDown;
        if (TxtCountDown is null)
            return;
        TxtCountDown.Value =
            TimeType == TIME_TYPE.ROUND
                ? MathF.Round(timeLeft, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture)
                : timeLeft.ToString(CultureInfo.CurrentCulture);
    }
}
