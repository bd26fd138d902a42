using Newtonsoft.Json;

namespace Corvane.Services.Local;

/// <summary>
/// Analytics on this machine, standing in for the attribution service and the analytics services: each event becomes
/// one JSON line in "analytics.jsonl" in the data folder, with its time, name, parameters (numbers as numbers when
/// they came typed) and the user properties set so far. The file is bounded: when it grows past the limit, its
/// older half is dropped. A file that cannot be written loses the event, never the game. As the attribution service
/// it keeps the key and id it was started with (never writing the key anywhere) and, at its start, reports the
/// install as organic: a desktop install came from no campaign.
/// </summary>
public sealed class LocalAnalytics(
    string dataFolder,
    Func<DateTime> utcNow,
    long maxBytes = LocalAnalytics.DefaultMaxBytes
) : IAnalytics, IAttributionService
{
    /// <summary>The version this stand-in reports as the attribution service's.</summary>
    public const string SdkVersion = "local-1";

    public const string FileName = "analytics.jsonl";
    public const long DefaultMaxBytes = 1 << 20;

    readonly string path = Path.Combine(dataFolder, FileName);
    readonly SortedDictionary<string, string> userProperties = new(StringComparer.Ordinal);

    public string FilePath => path;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        Write(name, parameters.Select(p => new object[] { p.Key, p.Value }).ToArray());

    public void LogTypedEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Write(name, parameters.Select(p => new object[] { p.Name, p.Value }).ToArray());

    void Write(string name, object[][] parameters)
    {
        var line = new Line
        {
            time = utcNow().ToString("O"),
            name = name,
            parameters = parameters,
            user = userProperties.Count == 0 ? null : new Dictionary<string, string>(userProperties),
        };
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.AppendAllText(path, JsonConvert.SerializeObject(line, Formatting.None) + "\n");
            if (new FileInfo(path).Length > maxBytes)
                DropOlderHalf();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // ---- the attribution service ----

    /// <summary>The application id the attribution service was initialised with; none before.</summary>
    public string? AttributionAppId { get; private set; }

    public IAttributionCallbacks? AttributionReceiver { get; private set; }

    public bool AttributionStarted { get; private set; }

    public bool AttributionDebug { get; private set; }

    public void InitSDK(string devKey, string appId, IAttributionCallbacks receiver)
    {
        AttributionAppId = appId;
        AttributionReceiver = receiver;
    }

    /// <summary>The conversion data of a desktop install, which came from no campaign: organic.</summary>
    public const string OrganicConversionData = "{\"af_status\":\"Organic\"}";

    /// <summary>Starts measuring and, as the service does at every start, reports the install's conversion data.</summary>
    public void StartSDK()
    {
        AttributionStarted = true;
        AttributionReceiver?.onConversionDataSuccess(OrganicConversionData);
    }

    public void SetIsDebug(bool isDebug) => AttributionDebug = isDebug;

    public string GetSdkVersion() => SdkVersion;

    public void SendEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> eventValues) =>
        LogEvent(eventName, eventValues);

    /// <summary>Written as the event "af_ad_revenue": the networks, the currency, the revenue, then the extra texts.</summary>
    public void LogAdRevenue(
        string monetizationNetwork,
        string mediationNetwork,
        string currency,
        double revenue,
        IReadOnlyList<KeyValuePair<string, string>> additionalParameters
    )
    {
        List<AnalyticsParameter> parameters =
        [
            new("monetization_network", monetizationNetwork),
            new("mediation_network", mediationNetwork),
            new("currency", currency),
            new("revenue", revenue),
        ];
        foreach (var (key, value) in additionalParameters)
            parameters.Add(new(key, value));
        LogTypedEvent("af_ad_revenue", parameters);
    }

    public void AFLog(string methodName, string text) => Corvane.Engine.Log.Info($"[AppsFlyer] {methodName}: {text}");

    public Dictionary<string, object?>? CallbackStringToDictionary(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, object?>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void SetUserProperty(string name, string? value)
    {
        if (value is null)
            userProperties.Remove(name);
        else
            userProperties[name] = value;
    }

    void DropOlderHalf()
    {
        var lines = File.ReadAllLines(path);
        File.WriteAllLines(path, lines[(lines.Length / 2)..]);
    }

    /// <summary>The events in the file, oldest first: name and parameters in their order, every value as text.</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters)> ReadAll() =>
        [
            .. ReadAllTyped()
                .Select(e =>
                    (
                        e.Name,
                        (IReadOnlyList<KeyValuePair<string, string>>)
                            [.. e.Parameters.Select(p => new KeyValuePair<string, string>(p.Key, Text(p.Value)))]
                    )
                ),
        ];

    static string Text(object? value) =>
        value switch
        {
            null => "",
            IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };

    /// <summary>The events in the file with their parameters as written: numbers that came typed as numbers.</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<(string Key, object? Value)> Parameters)> ReadAllTyped()
    {
        var events = new List<(string, IReadOnlyList<(string, object?)>)>();
        if (!File.Exists(path))
            return events;
        foreach (var text in File.ReadAllLines(path))
        {
            Line? line;
            try
            {
                line = JsonConvert.DeserializeObject<Line>(text);
            }
            catch (JsonException)
            {
                continue;
            }
            if (line?.name is null)
                continue;
            events.Add(
                (
                    line.name,
                    (line.parameters ?? [])
                        .Where(p => p is { Length: 2 })
                        .Select(p => (Text(p[0]), (object?)p[1]))
                        .ToArray()
                )
            );
        }
        return events;
    }

    sealed class Line
    {
        public string? time;
        public string? name;
        public object[][]? parameters;
        public Dictionary<string, string>? user;
    }
}
