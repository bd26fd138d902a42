namespace Corvane.Game.Tutorial;

/// <summary>A mid-battle story waiting for its time.</summary>
public sealed class DataStoryTellerDelay
{
    public string NameStory = "";
    public Action? OnDone;

    /// <summary>Game-clock time (scaled seconds since start) at which the story is due.</summary>
    public float TimePlay;
}
