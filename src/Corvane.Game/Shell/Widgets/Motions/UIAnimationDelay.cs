/*
 * PlayAnimWithDelay starts the hide clip and a countdown, and Update enters SHOW once the
 * countdown is used up. The state then stays at SHOW until the next call.
 */
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Motions;

/// <summary>Plays an element's "Hide" clip and, after a delay, its "Show" clip.</summary>
public sealed class UIAnimationDelay : Behaviour
{
    public enum STATE
    {
        IDLE = 0,
        HIDE = 1,
        SHOW = 2,
    }

    public ClipPlayer? animation;
    public string strClipHideName = "Hide";
    public string strClipShowName = "Show";

    [NotCopied]
    STATE curState;

    [NotCopied]
    float timeUntilShow;

    public STATE State => curState;

    /// <summary>
    /// The delay counts from the start of the hide clip, not its end. A call during the countdown
    /// restarts it, and a delay of zero or less shows at the next Update.
    /// </summary>
    public void PlayAnimWithDelay(float delayTime)
    {
        timeUntilShow = delayTime;
        Enter(STATE.HIDE);
    }

    void Enter(STATE state)
    {
        curState = state;
        if (state == STATE.HIDE)
            animation?.Play(strClipHideName);
        else if (state == STATE.SHOW)
            animation?.Play(strClipShowName);
    }

    protected override void Update()
    {
        if (curState != STATE.HIDE)
            return;
        timeUntilShow -= Time.DeltaTime;
        if (timeUntilShow <= 0)
            Enter(STATE.SHOW);
    }
}
