namespace Corvane.Services;

/// <summary>Named events with parameters, for the attribution and analytics services.</summary>
public interface IAnalytics
{
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);

    /// <summary>An event whose numbers stay numbers (the cloud application's analytics).</summary>
    void LogTypedEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Sets a property that is sent with every later event.</summary>
    void SetUserProperty(string name, string? value);
}
