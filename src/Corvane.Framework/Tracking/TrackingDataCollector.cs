using Corvane.Framework.Systems.Ads;

namespace Corvane.Framework.Tracking;

/// <summary>
/// The values that trigger rows collect: resolvers registered by data providers, answered at the moment a trigger
/// fires, then values set from outside, then the text "N/A".
/// </summary>
public static class TrackingDataCollector
{
    public const string NotAvailable = "N/A";

    static readonly Dictionary<string, Func<object?>> trackValueResolvers = [];
    static readonly List<IDataStorage> dataStorages = [];
    static readonly Dictionary<string, object?> genericTrackingData = [];
    static readonly List<KeyValuePair<string, object?>> trackingDataBatch = [];

    public static string summableVariableName = NotAvailable;

    /// <summary>Takes every resolver of a provider (a key already there is replaced), and keeps it when it stores data.</summary>
    public static void AddDataSource(ITrackingDataProvider provider)
    {
        foreach (var (key, resolver) in provider.TrackValueResolvers)
            trackValueResolvers[key] = resolver;
        if (provider is IDataStorage storage && !dataStorages.Contains(storage))
            dataStorages.Add(storage);
    }

    public static object? GetValue(string key)
    {
        if (trackValueResolvers.TryGetValue(key, out var resolver))
            return resolver();
        if (genericTrackingData.TryGetValue(key, out var value))
            return value;
        return NotAvailable;
    }

    public static void SetTrackingData(string key, object? value) => genericTrackingData[key] = value;

    /// <summary>"name:key" (parts between a first and a last colon ignored), or a key that is its own name.</summary>
    public static (string Name, string Key) SplitParameterKeys(string specification)
    {
        var parts = specification.Split(':');
        return (parts[0], parts[^1]);
    }

    /// <summary>The shared parameter map, refilled from the specifications; the next trigger reuses it.</summary>
    public static IReadOnlyList<KeyValuePair<string, object?>> GetTrackingDataBatch(
        IReadOnlyList<string> specifications
    )
    {
        trackingDataBatch.Clear();
        foreach (var specification in specifications)
        {
            var (name, key) = SplitParameterKeys(specification);
            trackingDataBatch.Add(new(name, GetValue(key)));
        }
        return trackingDataBatch;
    }

    public static string GetSummableVariableName(int summableIndex, IReadOnlyList<string> specifications)
    {
        summableVariableName =
            summableIndex >= 0 && summableIndex < specifications.Count ? specifications[summableIndex] : NotAvailable;
        return summableVariableName;
    }

    public static void DeleteAllStatistics()
    {
        foreach (var storage in dataStorages)
            storage.ClearData();
    }

    /// <summary>Forgets every source and value, as a new process starts with none.</summary>
    public static void Reset()
    {
        trackValueResolvers.Clear();
        dataStorages.Clear();
        genericTrackingData.Clear();
        trackingDataBatch.Clear();
        summableVariableName = NotAvailable;
    }
}
