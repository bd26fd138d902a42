/*
 * Turns a bundle manifest into an object and back, and answers whether a name is in it. FromJson
 * checks the root and the name, then hands each list to Strings, so a bundle read from JSON has a
 * non-empty name and no empty entries. The constructor makes no such checks.
 */
using System.Text.Json;

namespace Corvane.Engine.Assets;

/// <summary>
/// A named set of assets: registered asset paths and content files. It is data only (a manifest); the names it lists
/// are resolved through <see cref="Assets"/>, never run as code.
/// </summary>
public sealed class AssetBundle(string name, IReadOnlyList<string> assetPaths, IReadOnlyList<string> files)
{
    public string Name { get; } = name;

    /// <summary>
    /// The caller's list is held, not copied, so later changes to it show here.
    /// </summary>
    public IReadOnlyList<string> AssetPaths { get; } = assetPaths;

    public IReadOnlyList<string> Files { get; } = files;

    /// <summary>
    /// Ordinal, case-sensitive match that scans both lists.
    /// </summary>
    public bool Contains(string pathOrFile)
    {
        foreach (var p in AssetPaths)
            if (p == pathOrFile)
                return true;
        foreach (var f in Files)
            if (f == pathOrFile)
                return true;
        return false;
    }

    /// <summary>Reads <c>{"name": "...", "assets": ["..."], "files": ["..."]}</c>. Throws <see cref="FormatException"/> on a bad manifest.</summary>
    public static AssetBundle FromJson(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            // The object test must come first: TryGetProperty throws InvalidOperationException on
            // other kinds, which the catch below does not turn into a FormatException.
            if (
                root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("name", out var nameElement)
                || nameElement.ValueKind != JsonValueKind.String
            )
                throw new FormatException("A bundle manifest is an object with a \"name\".");
            string name = nameElement.GetString()!;
            if (name.Length == 0)
                throw new FormatException("A bundle's name is empty.");
            return new AssetBundle(name, Strings(root, "assets"), Strings(root, "files"));
        }
        catch (JsonException e)
        {
            throw new FormatException($"A bundle manifest does not read: {e.Message}", e);
        }
    }

    static List<string> Strings(JsonElement root, string property)
    {
        var list = new List<string>();
        // A missing property gives an empty list, but an explicit null is present and so throws
        // below.
        if (!root.TryGetProperty(property, out var array))
            return list;
        if (array.ValueKind != JsonValueKind.Array)
            throw new FormatException($"A bundle's \"{property}\" is a list of strings.");
        foreach (var item in array.EnumerateArray())
        {
            // The kind is tested before GetString, which throws on a number, for example. One bad
            // entry rejects the whole manifest: ["a", ""] throws.
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(item.GetString()))
                throw new FormatException($"A bundle's \"{property}\" is a list of strings.");
            list.Add(item.GetString()!);
        }
        return list;
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffered JSON into the stream, so this block must close
        // before ToArray reads it.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("name", Name);
            w.WriteStartArray("assets");
            foreach (var p in AssetPaths)
                w.WriteStringValue(p);
            w.WriteEndArray();
            w.WriteStartArray("files");
            foreach (var f in Files)
                w.WriteStringValue(f);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
