namespace Corvane.Framework.Tracking;

/// <summary>The framework's session statistics, saved as JSON under "SessionStatistics".</summary>
public sealed class GameSessionStatistics
{
    public int SessionCount;

    /// <summary>Play time in seconds over all launches.</summary>
    public float PlayTime;

    /// <summary>Distinct local days on which a session's progress was saved.</summary>
    public int PlayDay;

    /// <summary>The last such day: local midnight in ticks.</summary>
    public long LastDate;

    public GameSessionStatistics Copy() => (GameSessionStatistics)MemberwiseClone();
}
