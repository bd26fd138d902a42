/*
 * Drives the alpha of one image through a timed curve. The static play calls reach the latest
 * awakened instance and restart the fade, Update then waits out the frame delay and advances the
 * time, and reaching the full time switches the state to HIDE. The view manager's push and change
 * callbacks can force that same switch early, depending on the view's name.
 */
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shell;

/// <summary>
/// A full-screen fade that covers the opening and closing of the big menu screens. It ends at once when a dialog or
/// popup opens, so that it never covers one. Runs in real time.
/// </summary>
public sealed class AutoFadeView : Behaviour, IViewStateListenser
{
    public enum STATE
    {
        FADING = 0,
        HIDE = 1,
    }

    public const string DIALOG = "Dialog";

    static AutoFadeView? instance;

    public List<string> ListViewNamesForceClose = [];
    public Image? imgFade;
    public AnimationCurve? curveFade;
    public float totalTimeFade = 0.75f;

    STATE curState = STATE.HIDE;
    float elapsedTime;
    int delayFrame;

    [NotCopied]
    ViewManager? listening;

    /// <summary>
    /// OnDestroy leaves the static field set, so callers go through this test instead of reading
    /// the field.
    /// </summary>
    public static AutoFadeView? Instance => instance ? instance : null;

    public STATE CurState => curState;

    protected override void Awake()
    {
        instance = this;
        listening = ViewManager.GetInstance();
        listening?.AddViewStateListener(this);
    }

    protected override void OnDestroy()
    {
        // Unregisters from the manager kept in Awake, not from whichever one is current now.
        if (listening)
            listening!.RemoveViewStateListener(this);
    }

    public static void PlayFadeIn(int delayFrame) => Instance?.Restart(delayFrame);

    public static void PlayFadeOut(int delayFrame) => Instance?.Restart(delayFrame);

    void Restart(int frames)
    {
        delayFrame = frames;
        curState = STATE.FADING;
        elapsedTime = 0;
        SetFadeAt(0);
    }

    public void SwitchStateTo(STATE state)
    {
        curState = state;
        // HIDE jumps to the end of the curve and leaves the image enabled, so the curve's value at
        // 1 decides what stays on screen.
        elapsedTime = state == STATE.FADING ? 0 : totalTimeFade;
        SetFadeAt(elapsedTime);
    }

    public void SetFadeAt(float elapsed)
    {
        if (imgFade is null)
            return;
        // With a total of 0.75, 0.3 seconds gives 0.4; a total of zero or less counts as finished,
        // which avoids dividing by zero.
        float t = totalTimeFade > 0 ? Math.Clamp(elapsed / totalTimeFade, 0, 1) : 1;
        float alpha = curveFade is null ? t : curveFade.Evaluate(t);
        var colour = imgFade.Color;
        imgFade.Color = colour with { W = alpha };
    }

    protected override void Update()
    {
        // A delay of 2 skips two updates (1, 0) and starts the fade on the third (-1).
        delayFrame--;
        if (delayFrame >= 0 || curState != STATE.FADING)
            return;
        elapsedTime += Time.UnscaledDeltaTime;
        SetFadeAt(elapsedTime);
        if (elapsedTime >= totalTimeFade)
            SwitchStateTo(STATE.HIDE);
    }

    public void OnPushView(IView view) => CheckForceClose(view);

    public void OnChangeView(IView view) => CheckForceClose(view);

    public void OnPopView(IView view) { }

    public void OnRemoveView(IView view) { }

    /// <summary>Ends the fade for a dialog, a popup of the popup table or a listed view.</summary>
    public void CheckForceClose(IView? view)
    {
        string name = view?.GetViewName() ?? "";
        if (name.Length == 0)
            return;
        // The match is case-sensitive and may fall anywhere in the name; a missing popup table
        // just counts as no match.
        if (
            ListViewNamesForceClose.Contains(name)
            || PopupGeneralConfig.Instance?.Group_PopupName.ContainsKey(name) == true
            || name.Contains(DIALOG, StringComparison.Ordinal)
        )
            SwitchStateTo(STATE.HIDE);
    }
}
