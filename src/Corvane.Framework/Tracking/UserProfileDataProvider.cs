using Corvane.Engine.Scenes;
using Corvane.Framework.Context;
using Corvane.Framework.Tables;
using R3;

namespace Corvane.Framework.Tracking;

/// <summary>
/// Answers a data key for every user-context key that the property table lists, with that key's value as text
/// (a text as itself, a record as JSON), so that a trigger row can name any saved record. It reads the table once,
/// when the table arrives, and then stops listening.
/// </summary>
/// <remarks>
/// The value is read through the context's text form rather than a typed text handle: most listed keys hold
/// records, and a text handle on such a key is a type clash that the context refuses with an error.
/// </remarks>
public sealed class UserProfileDataProvider : Behaviour, ITrackingDataProvider
{
    readonly ContextProperty<ConfigProperty> propertyTable = new();
    readonly Dictionary<string, Func<object?>> resolvers = new(StringComparer.Ordinal);
    IDisposable? listening;
    bool read;

    public IReadOnlyDictionary<string, Func<object?>> TrackValueResolvers => resolvers;

    protected override void Awake()
    {
        // A table already published is delivered inside Subscribe, before the subscription is handed back.
        listening = propertyTable.Subscribe(this, static (table, self) => self.OnPropertyTable(table));
        if (read)
            StopListening();
    }

    protected override void OnDestroy() => StopListening();

    void OnPropertyTable(ConfigProperty? table)
    {
        if (read || table is null)
            return;
        read = true;
        foreach (var row in table.dataArray)
        {
            string key = row.Key;
            if (!string.IsNullOrEmpty(key))
                resolvers[key] = () => UserContext.Instance[key];
        }
        TrackingDataCollector.AddDataSource(this);
        StopListening();
    }

    void StopListening()
    {
        listening?.Dispose();
        listening = null;
    }
}
