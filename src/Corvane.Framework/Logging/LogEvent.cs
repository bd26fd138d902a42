using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.Framework.Logging;

/// <summary>A named structured event with text parameters. "Name" holds its name, "Value" an optional number as JSON.</summary>
public sealed class LogEvent : IEvent
{
    public const string NameKey = "Name";
    public const string ValueKey = "Value";

    public LogEvent() { }

    public LogEvent(LogEvent other) => Params = new Dictionary<string, string>(other.Params, StringComparer.Ordinal);

    public LogEvent(string name, float value)
    {
        Params[NameKey] = name;
        Params[ValueKey] = JsonConvert.SerializeObject(value);
    }

    public Dictionary<string, string> Params { get; } = new(StringComparer.Ordinal);

    /// <summary>The event's name; null when it has none.</summary>
    public string? Name => Params.GetValueOrDefault(NameKey);

    /// <summary>The "Value" parameter read as a number; 0 when absent or not a number.</summary>
    public float Value =>
        Params.TryGetValue(ValueKey, out var text)
        && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : 0;

    public string this[string key]
    {
        get => Params[key];
        set => Params[key] = value;
    }

    public LogEvent Param(string key, string value)
    {
        Params[key] = value;
        return this;
    }

    public bool Has(string key) => Params.ContainsKey(key);
}
