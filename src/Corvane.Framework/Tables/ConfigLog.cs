namespace Corvane.Framework.Tables;

/// <summary>
/// The routing of structured log events: one row per event name, a flag per destination, and the user-context keys
/// attached to the event. The row keyed <c>BASE_INFO</c> lists the keys attached to every event.
/// </summary>
public sealed class ConfigLog : BaseConfig<ConfigLog, ConfigLogData>
{
    public ConfigLog()
        : base(ConfigGeneration.Framework) => Index_Key = AddIndex(static r => r.Key);

    public Dictionary<string, ConfigLogData> Index_Key { get; }
}

public struct ConfigLogData
{
    public string Key;

    /// <summary>Above 0: written to the console.</summary>
    public int Console;
    public int Social;
    public int Google;
    public int Telemetry;

    /// <summary>User-context keys whose values the event carries.</summary>
    public List<string> Infos;
}
