using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// A number that counts to its new value instead of jumping, over about half a second whatever the size of the
/// change. The text is rewritten only when the shown whole number changes.
/// </summary>
public sealed class CountUp : Behaviour
{
    const float Duration = 0.5f; // s

    double shown,
        from,
        target;
    float elapsed = Duration;
    long written = long.MinValue;

    public Text? Label { get; set; }

    public long Target => (long)target;

    public void CountTo(long value)
    {
        from = shown;
        target = value;
        elapsed = 0;
    }

    public void Snap(long value)
    {
        shown = from = target = value;
        elapsed = Duration;
        Write();
    }

    protected override void Update()
    {
        if (elapsed >= Duration)
            return;
        elapsed = Math.Min(Duration, elapsed + Time.UnscaledDeltaTime);
        float t = elapsed / Duration;
        float eased = 1 - (1 - t) * (1 - t) * (1 - t);
        shown = from + (target - from) * eased;
        Write();
    }

    void Write()
    {
        long whole = (long)Math.Round(shown);
        if (whole == written || Label is null)
            return;
        written = whole;
        Label.Value = whole.ToString("N0", CultureInfo.InvariantCulture);
    }
}
