using System.Text;
using System.Text.Json;

namespace Corvane.Engine.Device;

/// <summary>
/// Small settings by key: text and 32-bit integers, kept in memory until <see cref="Flush"/> (and flushed at quit).
/// A flush is atomic: it writes a temporary file, syncs it to disk, keeps the last good file as a backup and renames
/// the new one into place. When the current file does not read, the backup is used. Keys keep insertion order.
/// An owner that checks what the entries hold can hold the backup back until it has (<see cref="HoldBackup"/>), and
/// take the backup whole when the current file proves damaged (<see cref="RestoreBackup"/>). Every file that did not
/// read, or proved damaged, is copied aside (<c>preferences.json.damaged</c>, <c>.damaged1</c>, ...) first.
/// A file larger than <see cref="MaxFileBytes"/>, or with an entry longer than <see cref="MaxEntryLength"/>, does
/// not read: it is not read past the bound. A current file that is a symbolic link is written through the link.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    const string TempSuffix = ".tmp";
    const string BackupSuffix = ".bak";
    const string DamagedSuffix = ".damaged";

    /// <summary>The largest file that is read; a save is some hundred kilobytes.</summary>
    public const int MaxFileBytes = 64 << 20;

    /// <summary>The longest text of one entry, in characters, that is read or written.</summary>
    public const int MaxEntryLength = 16 << 20;

    readonly OrderedDictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly string path;
    bool currentIsGood; // the file at path is known to read; only then may it become the backup
    bool backupHeld; // the current file is not yet known to be sound: a flush replaces it and keeps the backup
    bool backupSuperseded; // the entries were wiped on purpose: the next flush removes the backup

    Preferences(string folder)
    {
        Folder = folder;
        path = Path.Combine(folder, FileName);
    }

    public string Folder { get; }

    /// <summary>The current file was there at load and did not read.</summary>
    public bool CurrentDidNotRead { get; private set; }

    /// <summary>The backup was there at load and did not read; it has been copied aside.</summary>
    public bool BackupDidNotRead { get; private set; }

    /// <summary>The entries are the backup's: the current file did not read, or proved damaged.</summary>
    public bool UsedBackup { get; private set; }

    /// <summary>Whether there are changes not yet flushed.</summary>
    public bool IsDirty { get; private set; }

    public int Count => entries.Count;

    /// <summary>Reads the preferences of a folder (which the caller holds, see <see cref="DataFolderLock"/>).</summary>
    public static Preferences Load(string folder)
    {
        Directory.CreateDirectory(folder);
        var prefs = new Preferences(folder);
        string backup = prefs.path + BackupSuffix;
        if (prefs.TryRead(prefs.path))
        {
            prefs.currentIsGood = true;
            // A backup that does not read is kept aside before the next flush replaces it: when the current file
            // holds nothing of the player's, it may have been the only copy.
            if (File.Exists(backup) && !TryParse(backup, []))
            {
                prefs.BackupDidNotRead = true;
                prefs.KeepDamaged(backup);
            }
            return prefs;
        }
        if (File.Exists(prefs.path))
        {
            prefs.CurrentDidNotRead = true;
            prefs.KeepDamaged(prefs.path);
        }
        if (prefs.TryRead(backup))
        {
            if (prefs.CurrentDidNotRead)
                Log.Warning($"Preferences in {folder} did not read; using the last good copy.");
            prefs.UsedBackup = prefs.CurrentDidNotRead;
            // Not written back yet: until an owner has looked at what the backup holds (and the next change), the
            // damaged file stays in place, so that a copy quit before then meets the same damage at its next start.
        }
        else if (File.Exists(backup))
        {
            prefs.BackupDidNotRead = true;
            prefs.KeepDamaged(backup); // the next flush would replace it
        }
        return prefs;
    }

    /// <summary>Copies a file that does not read aside before a flush replaces it, so it can be looked at.</summary>
    void KeepDamaged(string file)
    {
        try
        {
            string target = path + DamagedSuffix;
            for (int n = 1; File.Exists(target); n++)
            {
                if (SameBytes(target, file))
                    return; // kept already, by an earlier start that did not get to save
                target = path + DamagedSuffix + n;
            }
            File.Copy(file, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the damaged preferences file: {e.Message}");
        }
    }

    static bool SameBytes(string a, string b)
    {
        using var first = File.OpenRead(a);
        using var second = File.OpenRead(b);
        if (first.Length != second.Length)
            return false;
        byte[] x = new byte[81920];
        byte[] y = new byte[81920];
        while (true)
        {
            int read = first.ReadAtLeast(x, x.Length, throwOnEndOfStream: false);
            if (read == 0)
                return true;
            second.ReadExactly(y, 0, read);
            if (!x.AsSpan(0, read).SequenceEqual(y.AsSpan(0, read)))
                return false;
        }
    }

    /// <summary>Until <see cref="ReleaseBackup"/>, a flush replaces the current file and leaves the backup as it is.</summary>
    public void HoldBackup() => backupHeld = true;

    /// <summary>The current file is sound: from the next flush on it becomes the backup again.</summary>
    public void ReleaseBackup() => backupHeld = false;

    /// <summary>The backup's entries, text by key (null for an integer), or null when there is none that reads.</summary>
    public IReadOnlyDictionary<string, string?>? PeekBackup()
    {
        var read = new List<(string, Entry)>();
        if (!TryParse(path + BackupSuffix, read))
            return null;
        var peek = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (key, entry) in read)
            peek[key] = entry.Text;
        return peek;
    }

    /// <summary>
    /// Takes the backup whole in place of entries read from a current file that proved damaged: the current file
    /// is copied aside, and the next flush replaces it while the backup stays. False, and nothing changed, when
    /// the backup does not read.
    /// </summary>
    public bool RestoreBackup()
    {
        if (!TryRead(path + BackupSuffix))
            return false;
        if (File.Exists(path) && !CurrentDidNotRead)
            KeepDamaged(path);
        currentIsGood = false;
        backupHeld = false;
        UsedBackup = true;
        IsDirty = true;
        return true;
    }

    /// <summary>
    /// Copies the file that the entries were read from aside, when they proved damaged; the next flush replaces the
    /// current file without making it the backup.
    /// </summary>
    public void SetAsideDamaged()
    {
        if (UsedBackup)
            KeepDamaged(path + BackupSuffix);
        else if (currentIsGood && File.Exists(path))
            KeepDamaged(path);
        currentIsGood = false;
    }

    /// <summary>The entries were wiped on purpose: the next flush removes the backup, so that nothing brings them back.</summary>
    public void SupersedeBackup()
    {
        backupSuperseded = true;
        IsDirty = true;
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
        foreach (var (key, entry) in entries)
            if (entry.Text is { Length: > MaxEntryLength })
                throw new IOException($"the entry {key} is longer than {MaxEntryLength} characters");
        // A current file that links elsewhere is written where it leads: the new file goes beside the link's
        // target and is renamed onto it, so the link stays.
        string current = LinkTarget(path) ?? path;
        bool linked = current != path;
        string temp = current + TempSuffix;
        string backup = path + BackupSuffix;
        try
        {
            WriteSynced(temp);
        }
        catch
        {
            // A full disk leaves a part-written file: it goes, so that it holds no space.
            TryDelete(temp);
            throw;
        }
        if (backupSuperseded)
        {
            // Gone before the new file is in place: a crash between the two leaves the old file, never the old
            // backup beside a wiped file.
            File.Delete(backup);
            backupSuperseded = false;
        }
        else if (currentIsGood && !backupHeld && File.Exists(current))
        {
            if (linked)
                CopySynced(current, backup);
            else
                File.Move(path, backup, overwrite: true);
        }
        // Between these two renames a crash leaves no current file and the backup holds the last good flush.
        File.Move(temp, current, overwrite: true);
        currentIsGood = true;
        IsDirty = false;
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The file that a symbolic link at <paramref name="file"/> finally leads to, or null when it is no link.</summary>
    static string? LinkTarget(string file)
    {
        var info = new FileInfo(file);
        if (info.LinkTarget is null)
            return null;
        // A link whose target is missing is written as the target; a loop cannot be, and fails as the disk would.
        var target = info.ResolveLinkTarget(returnFinalTarget: true);
        return target?.FullName;
    }

    /// <summary>Copies a file to <paramref name="target"/> through a synced temporary file and a rename.</summary>
    static void CopySynced(string file, string target)
    {
        string temp = target + TempSuffix;
        using (var from = File.OpenRead(file))
        using (var to = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            from.CopyTo(to);
            to.Flush(flushToDisk: true);
        }
        File.Move(temp, target, overwrite: true);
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
        var read = new List<(string, Entry)>();
        if (!TryParse(file, read))
            return false;
        entries.Clear();
        foreach (var (key, entry) in read)
            entries[key] = entry;
        return true;
    }

    static bool TryParse(string file, List<(string, Entry)> read)
    {
        if (!File.Exists(file))
            return false;
        try
        {
            if (ReadBounded(file) is not { } bytes)
                return false;
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        string text = p.Value.GetString()!;
                        if (text.Length > MaxEntryLength)
                            return false;
                        read.Add((p.Name, new Entry(text, 0)));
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
        return true;
    }

    /// <summary>The whole file, or null when it is longer than <see cref="MaxFileBytes"/> (read no further).</summary>
    static byte[]? ReadBounded(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        if (stream.CanSeek && stream.Length > MaxFileBytes)
            return null;
        var buffer = new MemoryStream();
        byte[] chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > MaxFileBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>Text when <see cref="Text"/> is set, else an integer.</summary>
    readonly record struct Entry(string? Text, int Number);
}
