namespace Corvane.Game.Online;

/// <summary>The cloud analytics provider's before-send hook: it handles no event itself.</summary>
public static class CloudTrackingHooks
{
    public static bool HookBeforeSendTracking(string trackingName, IReadOnlyDictionary<string, object> parameters) =>
        false;
}
