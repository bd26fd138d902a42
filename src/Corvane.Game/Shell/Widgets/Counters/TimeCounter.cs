/*
 * Derives the shown time from the distance between the current unscaled time and a stored moment,
 * so frame length adds no drift. SetTimeCounter stores that moment, activates the object and shows
 * the first value; Update recomputes it until a countdown ends. Until SetTimeCounter is called,
 * timeActive is 0 and Update does nothing.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;

namespace Corvane.Game.Shell.Widgets.Counters;

/// <summary>
/// A clock in unscaled time that counts down to zero (then hides itself and calls back) or up from a start value,
/// after an optional label.
/// </summary>
public sealed class TimeCounter : Behaviour
{
    public Text? TxtCounter;
    public string TxtLocalizeID = "";

    [NotCopied]
    Action? callback;

    [NotCopied]
    double timeActive; // countdown: end time; count-up: start time; unscaled seconds

    [NotCopied]
    double refreshCounter;

    [NotCopied]
    string stringLocalize = "";

    [NotCopied]
    bool inscrease;

    [NotCopied]
    double timeStartCounter;

    public void SetTimeCounter(float timer, Action? callback, bool inscrease)
    {
        this.inscrease = inscrease;
        timeStartCounter = timer;
        this.callback = callback;
        double now = Time.UnscaledTime;
        if (!inscrease)
        {
            // A 10-second countdown set at time 100 ends at 110, and at 103.5 it has 6.5 left.
            timeActive = now + timer;
            // Starts at the end time, above what remains, so that the first Update lowers it to
            // the real remainder.
            refreshCounter = timeActive;
        }
        else
            timeActive = now;
        SceneObject.SetActive(true);
        if (!string.IsNullOrEmpty(TxtLocalizeID))
            stringLocalize = (LocalizationManager.Instance?.GetLocalizedValue(TxtLocalizeID) ?? TxtLocalizeID) + " ";
        Show(timer);
    }

    protected override void Update()
    {
        double now = Time.UnscaledTime;
        if (inscrease)
        {
            refreshCounter = now - timeActive + timeStartCounter;
            Show(refreshCounter);
            return;
        }
        // Zero marks a countdown as finished or not yet started.
        if (timeActive <= 0)
            return;
        double remaining = timeActive - now;
        if (remaining < refreshCounter)
            refreshCounter = remaining;
        if (remaining <= 0)
        {
            // The end mark and the hiding come before the callback, so a new SetTimeCounter call
            // made inside it is not switched off again.
            timeActive = 0;
            refreshCounter = 0;
            SceneObject.SetActive(false);
            callback?.Invoke();
        }
        Show(refreshCounter);
    }

    void Show(double seconds)
    {
        if (TxtCounter is null)
            return;
        // The cast drops the fraction, so 6.5 seconds reads as 6.
        string clock = MainGame.GetFormatClockFromSeconds((long)seconds, false);
        TxtCounter.Value = stringLocalize.Contains("{0}", StringComparison.Ordinal)
            ? stringLocalize.Replace("{0}", clock, StringComparison.Ordinal)
            : stringLocalize + clock;
    }
}
