using Newtonsoft.Json;

namespace Corvane.Services.Local;

/// <summary>
/// Analytics on this machine: each event becomes one JSON line in "analytics.jsonl" in the data folder, with its
/// time, name, parameters and the user properties set so far. The file is bounded: when it grows past the limit,
/// its older half is dropped. A file that cannot be written loses the event, never the game.
/// </summary>
public sealed class LocalAnalytics(
    string dataFolder,
    Func<DateTime> utcNow,
    long maxBytes = LocalAnalytics.DefaultMaxBytes
) : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultMaxBytes = 1 << 20;

    readonly string path = Path.Combine(dataFolder, FileName);
    readonly SortedDictionary<string, string> userProperties = new(StringComparer.Ordinal);

    public string FilePath => path;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var line = new Line
        {
            time = utcNow().ToString("O"),
            name = name,
            parameters = parameters.Select(p => new[] { p.Key, p.Value }).ToArray(),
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

    /// <summary>The events in the file, oldest first: name and parameters in their order.</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters)> ReadAll()
    {
        var events = new List<(string, IReadOnlyList<KeyValuePair<string, string>>)>();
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
                        .Select(p => new KeyValuePair<string, string>(p[0], p[1]))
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
        public string[][]? parameters;
        public Dictionary<string, string>? user;
    }
}
