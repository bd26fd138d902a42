using System.Text;
using System.Text.Json;

namespace Corvane.Engine.Device;

/// <summary>
/// Small settings by key: text and 32-bit integers, kept in memory until <see cref="Flush"/> (and flushed at quit).
/// A flush is atomic: it writes a temporary file, syncs it to disk, keeps the last good file as a backup and renames
/// the new one into place. When the current file does not read, the backup is used. Keys keep insertion order.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    const string TempSuffix = ".tmp";
    const string BackupSuffix = ".bak";
    const string DamagedSuffix = ".damaged";

    readonly OrderedDictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly string path;
    bool currentIsGood; // the file at path is known to read; only then may it become the backup

    Preferences(string folder)
    {
        Folder = folder;
        path = Path.Combine(folder, FileName);
    }

    public string Folder { get; }

    /// <summary>Whether there are changes not yet flushed.</summary>
    public bool IsDirty { get; private set; }

    public int Count => entries.Count;

    /// <summary>Reads the preferences of a folder (which the caller holds, see <see cref="DataFolderLock"/>).</summary>
    public static Preferences Load(string folder)
    {
        Directory.CreateDirectory(folder);
        var prefs = new Preferences(folder);
        if (prefs.TryRead(prefs.path))
        {
            prefs.currentIsGood = true;
            return prefs;
        }
        if (File.Exists(prefs.path))
            prefs.KeepDamaged();
        if (prefs.TryRead(prefs.path + BackupSuffix))
        {
            if (File.Exists(prefs.path))
                Log.Warning($"Preferences in {folder} did not read; using the last good copy.");
            prefs.IsDirty = true; // write the recovered values back as the current file
        }
        return prefs;
    }

    /// <summary>Copies a current file that does not read aside before the next flush replaces it, so it can be looked at.</summary>
    void KeepDamaged()
    {
        try
        {
            string target = path + DamagedSuffix;
            for (int n = 1; File.Exists(target); n++)
                target = path + DamagedSuffix + n;
            File.Copy(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the damaged preferences file: {e.Message}");
        }
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Text is not null ? e.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Text is null ? e.Number : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(value, 0));
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Set(key, new Entry(null, value));
    }

    void Set(string key, Entry entry)
    {
        if (entries.TryGetValue(key, out var old) && old == entry)
            return;
        entries[key] = entry; // an existing key keeps its place
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (entries.Count == 0)
            return;
        entries.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the values to disk if anything changed. On an I/O failure the old file stays and the values stay dirty.</summary>
    public void Flush()
    {
        if (!IsDirty)
            return;
        string temp = path + TempSuffix;
        string backup = path + BackupSuffix;
        WriteSynced(temp);
        if (currentIsGood && File.Exists(path))
            File.Move(path, backup, overwrite: true);
        // Between these two renames a crash leaves no current file and the backup holds the last good flush.
        File.Move(temp, path, overwrite: true);
        currentIsGood = true;
        IsDirty = false;
    }

    void WriteSynced(string file)
    {
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, entry) in entries)
            {
                if (entry.Text is null)
                    writer.WriteNumber(key, entry.Number);
                else
                    writer.WriteString(key, entry.Text);
            }
            writer.WriteEndObject();
        }
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Reads a whole file or nothing: entries are replaced only when every byte parsed.</summary>
    bool TryRead(string file)
    {
        if (!File.Exists(file))
            return false;
        var read = new List<(string, Entry)>();
        try
        {
            byte[] bytes = File.ReadAllBytes(file);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        read.Add((p.Name, new Entry(p.Value.GetString()!, 0)));
                        break;
                    case JsonValueKind.Number when p.Value.TryGetInt32(out int n):
                        read.Add((p.Name, new Entry(null, n)));
                        break;
                    default:
                        return false;
                }
            }
        }
        // Invalid UTF-8 inside a string surfaces as InvalidOperationException when the text is taken.
        catch (Exception e)
            when (e
                    is JsonException
                        or IOException
                        or UnauthorizedAccessException
                        or DecoderFallbackException
                        or InvalidOperationException
            )
        {
            return false;
        }
        entries.Clear();
        foreach (var (key, entry) in read)
            entries[key] = entry;
        return true;
    }

    /// <summary>Text when <see cref="Text"/> is set, else an integer.</summary>
    readonly record struct Entry(string? Text, int Number);
}
