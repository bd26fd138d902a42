namespace Corvane.Game.Analytics;

/// <summary>The analytics event templates of the game.</summary>
public static class QlwTrackingTemplates
{
    /// <summary>Sends an event to the named providers (all when none are named).</summary>
    public static void TrackingWithParam(
        string eventName,
        Dictionary<string, string> parameters,
        string[]? providers
    ) => Pending.Work();
}
