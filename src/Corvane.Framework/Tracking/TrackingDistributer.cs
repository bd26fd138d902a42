/*
 * Routes events from the trigger rows and from TrackingTemplates to the providers registered by
 * name. SendTracking logs first, then calls Track on the chosen providers one after another before
 * it returns. The batch is passed on uncopied and its owner refills it for a later event, so a
 * provider that keeps an event must copy it, as TrackingServiceBehaviour does.
 */
using System.Text;
using Corvane.Engine;

namespace Corvane.Framework.Tracking;

/// <summary>Writes every analytics event to the console and hands it to the providers it names.</summary>
public static class TrackingDistributer
{
    static readonly List<KeyValuePair<string, ITrackingServiceProvider>> serviceProviders = [];
    static readonly StringBuilder line = new();

    public static void AddServiceProviders(string name, ITrackingServiceProvider provider)
    {
        // A name holds one provider: registering it again swaps the provider in place and keeps
        // its position in the sending order.
        int at = serviceProviders.FindIndex(p => p.Key == name);
        if (at >= 0)
            serviceProviders[at] = new(name, provider);
        else
            serviceProviders.Add(new(name, provider));
    }

    /// <summary>
    /// Matches the instance, not the name, so removing a provider that was already replaced leaves
    /// its successor registered.
    /// </summary>
    public static void RemoveServiceProvider(ITrackingServiceProvider provider) =>
        serviceProviders.RemoveAll(p => ReferenceEquals(p.Value, provider));

    /// <summary>Forgets every provider, as a new process starts with none.</summary>
    public static void Reset() => serviceProviders.Clear();

    public static void SendTracking(
        string trackingName,
        IReadOnlyList<string>? providers,
        IReadOnlyList<KeyValuePair<string, object?>> dataBatch,
        string summableVariableName
    )
    {
        // Logging comes before the provider check, so an event with null providers still shows in
        // the console.
        PrintTrackingLog(trackingName, dataBatch);
        if (providers is null)
            return;
        if (ContainAllTrackingProviders(providers))
            SendTrackingToAllProviders(trackingName, dataBatch, summableVariableName);
        else
            SendTrackingToSpecifiedProviders(trackingName, providers, dataBatch, summableVariableName);
    }

    public static void PrintTrackingLog(string trackingName, IReadOnlyList<KeyValuePair<string, object?>> dataBatch)
    {
        // LevelUp with NewLevel 5 reads, after the tag, LevelUp {NewLevel:5; } and a null value
        // leaves nothing behind its colon.
        line.Clear().Append("<color=green>[Tracking]</color>").Append(trackingName).Append(" {");
        foreach (var (key, value) in dataBatch)
            line.Append(key).Append(':').Append(value).Append("; ");
        line.Append('}');
        Log.Info(line.ToString());
    }

    /// <summary>
    /// One All outweighs the names beside it: Firebase plus All reaches each registered provider
    /// once, not Firebase twice.
    /// </summary>
    public static bool ContainAllTrackingProviders(IReadOnlyList<string> providers) =>
        providers.Any(p => p == TrackingServiceName.All);

    public static void SendTrackingToAllProviders(
        string trackingName,
        IReadOnlyList<KeyValuePair<string, object?>> dataBatch,
        string summableVariableName
    )
    {
        // Loops over a snapshot, so a provider may register or remove providers during Track
        // without breaking the enumeration.
        foreach (var (_, provider) in serviceProviders.ToArray())
            provider.Track(trackingName, dataBatch, summableVariableName);
    }

    public static void SendTrackingToSpecifiedProviders(
        string trackingName,
        IReadOnlyList<string> providers,
        IReadOnlyList<KeyValuePair<string, object?>> dataBatch,
        string summableVariableName
    )
    {
        // A name listed twice sends twice, a name nobody registered is skipped silently, and an
        // empty list sends nothing.
        foreach (var name in providers)
        foreach (var (key, provider) in serviceProviders.ToArray())
            if (key == name)
                provider.Track(trackingName, dataBatch, summableVariableName);
    }
}
