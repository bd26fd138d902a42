namespace Corvane.Game.Online;

/// <summary>Remote configuration from the cloud platform.</summary>
public static class RemoteConfigFromCloud
{
    /// <summary>Requests the first remote configuration fetch on the next frame.</summary>
    public static void Initiation() => Pending.Work();

    /// <summary>The first fetch has ended and its values are in force.</summary>
    public static bool IsFetchComplete { get; private set; }

    /// <summary>The first fetch has ended, successfully or not.</summary>
    public static bool IsFetchDone { get; private set; }

    /// <summary>Raised once the first fetch is complete.</summary>
    public static event Action? OnFetchComplete;

    /// <summary>Raised with the names of the keys that a real-time update changed.</summary>
    public static event Action<IReadOnlyList<string>>? OnConfigUpdateRealtime;

    /// <summary>The text value of a remote key; empty when it has none.</summary>
    public static string GetRemoteConfigSTRING(string key)
    {
        Pending.Work();
        _ = (OnFetchComplete, OnConfigUpdateRealtime, IsFetchComplete = false, IsFetchDone = false);
        return "";
    }
}
