namespace Corvane.Services;

/// <summary>Remote configuration and A/B test variants; local defaults answer until a fetch succeeds.</summary>
public interface IRemoteSettings
{
    /// <summary>Fetches the current values; true when new values were activated.</summary>
    Task<bool> FetchAsync();

    bool TryGetString(string key, out string value);

    /// <summary>The variant of an A/B test this player is in, or null when not enrolled.</summary>
    string? GetVariant(string testKey);
}
