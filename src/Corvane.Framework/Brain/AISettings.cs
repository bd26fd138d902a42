namespace Corvane.Framework.Brain;

public sealed class AISettings
{
    /// <summary>Seconds between two selections.</summary>
    public float updateInterval;

    public int Levels = 1;
}
