namespace Corvane.Services;

/// <summary>
/// The attribution service: it learns where an install came from and takes the game's events with text parameters.
/// It is started once, some time after it was given its developer key and the application id.
/// </summary>
public interface IAttributionService
{
    /// <summary>Gives the service its developer key, the application id and the receiver of its callbacks.</summary>
    void InitSDK(string devKey, string appId, IAttributionCallbacks receiver);

    /// <summary>Starts measuring; the conversion data of the install arrives through the receiver afterwards.</summary>
    void StartSDK();

    void SetIsDebug(bool isDebug);

    string GetSdkVersion();

    void SendEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> eventValues);

    /// <summary>An ad's revenue in the currency, earned through a network of a mediation service.</summary>
    void LogAdRevenue(
        string monetizationNetwork,
        string mediationNetwork,
        string currency,
        double revenue,
        IReadOnlyList<KeyValuePair<string, string>> additionalParameters
    );

    /// <summary>Writes to the service's own log.</summary>
    void AFLog(string methodName, string text);

    /// <summary>A callback's JSON text as a map; none when it is not a JSON object.</summary>
    Dictionary<string, object?>? CallbackStringToDictionary(string text);
}

/// <summary>The attribution service's four callbacks, on the main loop.</summary>
public interface IAttributionCallbacks
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
