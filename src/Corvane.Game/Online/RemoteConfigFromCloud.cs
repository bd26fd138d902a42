namespace Corvane.Game.Online;

/// <summary>Remote configuration from the cloud platform.</summary>
public static class RemoteConfigFromCloud
{
    /// <summary>Requests the first remote configuration fetch on the next frame.</summary>
    public static void Initiation() => Pending.Work();
}
