namespace Corvane.Framework.Tables;

/// <summary>The analytics events: one row per event, with its trigger, parameters and providers.</summary>
public sealed class TrackingLogs : BaseConfig<TrackingLogs, TrackingLogsData>
{
    public TrackingLogs()
        : base(ConfigGeneration.Framework) { }
}

public struct TrackingLogsData
{
    public string TrackingName;
    public string Trigger;
    public List<string> Params;

    /// <summary>The index in <see cref="Params"/> of the parameter that is summed.</summary>
    public int SummableIndex;
    public List<string> TrackingProviders;
}
