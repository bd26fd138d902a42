namespace Corvane.Content.Screens.Samples;

/// <summary>The view behind the sample dialog: it only counts what the player chose, so a test can press its buttons.</summary>
public sealed class SampleQuitView
{
    public int Closed { get; private set; }

    public int Quits { get; private set; }

    public void Close() => Closed++;

    public void Quit() => Quits++;
}
