/*
 * Assembles an event's final parameters in one static list and hands that list to
 * TrackingDistributer. TrackingWithParam runs PrepareEventParam, which empties the list and
 * refills it, and then SendTracking. Since events share the list, nothing may prepare another
 * event between those two steps, or the first would go out with the second's parameters.
 */
using Corvane.Framework.Tracking;
using Corvane.Game.Player;

namespace Corvane.Game.Analytics;

/// <summary>The last step of every game event: adds the player id and the A/B test the player is in, then sends.</summary>
public static class QlwTrackingTemplates
{
    static readonly List<KeyValuePair<string, object?>> trackingParams = [];

    /// <summary>Sends an event to the named providers (all when none are named).</summary>
    public static void TrackingWithParam(string eventName, Dictionary<string, object?> parameters, string[]? providers)
    {
        // The named providers share one parameter list, so naming DeltaDna leaves UserID out for
        // the others in the same call too.
        bool withoutUserId = providers?.Any(p => p == TrackingServiceName.DeltaDna) == true;
        PrepareEventParam(parameters, withoutUserId);
        SendTracking(eventName, providers ?? [.. TrackingServiceName.AllProviders]);
    }

    /// <summary>The same for a map of texts.</summary>
    public static void TrackingWithParam(string eventName, Dictionary<string, string> parameters, string[]? providers)
    {
        var typed = new Dictionary<string, object?>(parameters.Count, StringComparer.Ordinal);
        foreach (var (key, value) in parameters)
            typed[key] = value;
        TrackingWithParam(eventName, typed, providers);
    }

    public static void PrepareEventParam(IEnumerable<KeyValuePair<string, object?>> parameters, bool withoutUserId)
    {
        ResetParams();
        if (!withoutUserId)
            AddParam("UserID", UserData.SINGLE.Value?.UserGameID ?? "");
        AddABTestParams();
        // The caller's values come last and so win: a "variant" passed in replaces the one taken
        // from the A/B test.
        foreach (var (key, value) in parameters)
            AddParam(key, value);
    }

    public static void AddABTestParams()
    {
        var record = UserData.AB_TEST_USER_DATA.Value;
        if (record is null)
            return;
        // The client map is consulted only when the in-test map is null or holds no usable pair.
        if (record.DicInTestKey_VariantName is { } inTest && CheckAddABTestParam(inTest))
            return;
        if (record.DicInClientKey_VariantName is { } client)
            CheckAddABTestParam(client);
    }

    /// <summary>
    /// Stops at the first pair with both texts filled, so one call adds at most one test: an empty
    /// key with "A", then "shop" with "B", reports shop and B.
    /// </summary>
    public static bool CheckAddABTestParam(IEnumerable<KeyValuePair<string, string>> tests)
    {
        foreach (var (key, variant) in tests)
            if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(variant))
            {
                AddParam("ab_test_name", key);
                AddParam("variant", variant);
                return true;
            }
        return false;
    }

    public static void ResetParams() => trackingParams.Clear();

    public static void AddParam(string key, object? value)
    {
        // Keeps keys unique; a repeated key takes the new value but holds its earlier position.
        int at = trackingParams.FindIndex(p => p.Key == key);
        if (at >= 0)
            trackingParams[at] = new(key, value);
        else
            trackingParams.Add(new(key, value));
    }

    public static void SendTracking(string eventName, IReadOnlyList<string> providers) =>
        TrackingDistributer.SendTracking(eventName, providers, trackingParams, "");
}
