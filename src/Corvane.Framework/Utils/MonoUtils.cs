using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Utils;

/// <summary>
/// Runs an action later for any caller: next frame, after frames, after scaled seconds, or once a condition holds.
/// The routines run on the process-wide singleton, so they outlive scene loads.
/// </summary>
public sealed class MonoUtils : AppSingletonMono<MonoUtils>
{
    protected override void Init() { }

    public static Routine DelayAction(Action? action) => instance.StartRoutine(instance.DoDelayAction(action, 0));

    /// <summary>After <paramref name="frames"/> frames; zero or fewer runs the action inside this call.</summary>
    public static Routine DelayAction(Action? action, int frames) =>
        instance.StartRoutine(instance.DoDelayAction(action, frames, 0));

    /// <summary>After <paramref name="seconds"/> of scaled time: a time scale of 0 holds the wait.</summary>
    public static Routine DelayAction(Action? action, float seconds) =>
        instance.StartRoutine(instance.DoDelayAction(action, seconds, 0));

    /// <summary>Once <paramref name="until"/> is true; tested once per frame.</summary>
    public static Routine DelayAction(Action? action, Func<bool> until) =>
        instance.StartRoutine(instance.DoDelayAction(action, until, 0));

    public static void StopDelay(Routine? handle) => handle?.Stop();

    IEnumerator DoDelayAction(Action? action, long id)
    {
        yield return null;
        action?.Invoke();
    }

    IEnumerator DoDelayAction(Action? action, int frames, long id)
    {
        int counter = frames;
        while (counter > 0)
        {
            yield return null;
            counter--;
        }
        action?.Invoke();
    }

    IEnumerator DoDelayAction(Action? action, float seconds, long id)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    IEnumerator DoDelayAction(Action? action, Func<bool> until, long id)
    {
        yield return Wait.Until(until);
        action?.Invoke();
    }
}
