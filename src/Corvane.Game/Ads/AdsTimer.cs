namespace Corvane.Game.Ads;

/// <summary>
/// Seconds counted toward a delay that is read anew at every question, so a new pacing record takes effect at
/// once; it is running while its remainder is above 0.
/// </summary>
public sealed class AdsTimer(Func<float> getDelay, float start = 0)
{
    public float Timer = start;

    public Func<float> GetDelay { get; } = getDelay;

    public float GetRemain() => GetDelay() - Timer;

    public bool IsRunning => GetRemain() > 0;

    public void Advance(float seconds) => Timer += seconds;
}
