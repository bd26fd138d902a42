using Corvane.Engine;
using Newtonsoft.Json;
using R3;

namespace Corvane.Framework.Context;

/// <summary>
/// The process-wide store of named, observable values: player data, published tables and service settings, one
/// <see cref="Property"/> per key. It announces every property it holds whenever that property raises, which is how
/// the local save learns of each change.
/// </summary>
public sealed class UserContext : Observable<Property>, IUserContext
{
    static UserContext? instance;

    readonly ObserverList<Property> observers = new();

    UserContext() { }

    public static UserContext Instance => instance ??= new UserContext();

    /// <summary>Forgets the context, as a new process would; handles resolve again in the next one.</summary>
    internal static void Reset() => instance = null;

    /// <summary>Ordinal, case-sensitive keys.</summary>
    public Dictionary<string, Property> Properties { get; } = new(StringComparer.Ordinal);

    public Property? Get(string key) => Properties.GetValueOrDefault(key);

    public bool Has(string key) => Properties.ContainsKey(key);

    /// <summary>The value as text: null for an absent key, a text unchanged, anything else (null too) as JSON.</summary>
    public string? this[string key] => Properties.TryGetValue(key, out var p) ? SerializeObject(p.Value) : null;

    public static string SerializeObject(object? value) => value as string ?? JsonConvert.SerializeObject(value);

    /// <summary>
    /// The property of the key, created with the default when absent. A present key of another declared type is a
    /// clash: it is logged and gives null, and the stored property stays as it was.
    /// </summary>
    public Property? GetOrCreate(string key, Type type, object? defaultValue)
    {
        if (Properties.TryGetValue(key, out var existing))
        {
            if (existing.DataType == type)
                return existing;
            Log.Error($"Invalid Cast {type.FullName} to {existing.DataType.FullName}");
            return null;
        }
        var property = new Property(key, type, defaultValue);
        Properties.Add(key, property);
        // The first delivery is the current value, so the new property is announced at once.
        // The subscription lasts as long as the property, so a removed property is still announced.
        property.Subscribe((context: this, property), static (_, s) => s.context.Announce(s.property));
        return property;
    }

    void Announce(Property property) => observers.Notify(property);

    /// <summary>Drops the key. Handles that hold the property keep using it, and its raises are still announced.</summary>
    public void Remove(string key) => Properties.Remove(key);

    public Property[] GetProperties() => [.. Properties.Values];

    public Dictionary<string, Property> GetAll() => Properties;

    /// <summary>Every property announced from now on; earlier announcements are not replayed.</summary>
    protected override IDisposable SubscribeCore(Observer<Property> observer) => observers.Add(observer);
}
