namespace Corvane.Services;

/// <summary>Remote configuration and A/B test variants; local defaults answer until a fetch succeeds.</summary>
public interface IRemoteSettings
{
    /// <summary>Fetches and activates the current values; true when the fetch succeeded.</summary>
    Task<bool> FetchAsync();

    bool TryGetString(string key, out string value);

    /// <summary>Every key the activated values hold.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>
    /// Raised when values changed after a fetch, with the changed keys, or with an error text and no keys when the
    /// update channel failed. The new values are already active.
    /// </summary>
    event Action<IReadOnlyCollection<string>, string?>? Updated;
}
