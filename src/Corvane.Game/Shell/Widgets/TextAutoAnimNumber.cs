using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets;

/// <summary>Counts the number in a text up or down to a new value instead of jumping.</summary>
public class TextAutoAnimNumber : Behaviour
{
    /// <summary>The value now shown.</summary>
    public double CurrentValue { get; set; }

    /// <summary>Runs from <paramref name="from"/> (when the shown value lies behind it) to <paramref name="to"/>.</summary>
    public void Init(float delay, double from, double to, bool playScaleAnim, string format, string strdebug) =>
        Pending.Work();

    /// <summary>Shows <paramref name="number"/> at once.</summary>
    public void ForceSetCurrentValue(double number, string format, string strdebug) => Pending.Work();
}
