using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Services.Local;

/// <summary>
/// Remote configuration kept in a JSON file of the data folder ("remote-settings.json": one object of key to value,
/// a value that is not text kept as its JSON text). No file means no keys; a file that does not read fails the fetch.
/// </summary>
public sealed class LocalRemoteSettings(string dataFolder) : IRemoteSettings
{
    public const string FileName = "remote-settings.json";

    Dictionary<string, string> values = new(StringComparer.Ordinal);

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public event Action<IReadOnlyCollection<string>, string?>? Updated;

    public IReadOnlyCollection<string> Keys => values.Keys;

    public Task<bool> FetchAsync() => Task.FromResult(TryRead(out values));

    /// <summary>Reads the file again and reports the keys whose values changed, as a realtime update would.</summary>
    public void Reload()
    {
        if (!TryRead(out var read))
        {
            Updated?.Invoke([], "the remote settings file does not read");
            return;
        }
        var changed = read.Where(p => !values.TryGetValue(p.Key, out var old) || old != p.Value)
            .Select(p => p.Key)
            .Concat(values.Keys.Where(k => !read.ContainsKey(k)))
            .ToList();
        values = read;
        if (changed.Count > 0)
            Updated?.Invoke(changed, null);
    }

    public bool TryGetString(string key, out string value) => values.TryGetValue(key, out value!);

    bool TryRead(out Dictionary<string, string> read)
    {
        read = new(StringComparer.Ordinal);
        if (!File.Exists(FilePath))
            return true;
        try
        {
            if (JToken.Parse(File.ReadAllText(FilePath)) is not JObject root)
                return false;
            foreach (var (key, token) in root)
                read[key] = token is JValue { Type: JTokenType.String } s
                    ? (string)s!
                    : token?.ToString(Formatting.None) ?? "";
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return false;
        }
    }
}
