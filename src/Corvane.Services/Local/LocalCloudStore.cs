using System.Text;
using Corvane.Engine;
using Newtonsoft.Json;

namespace Corvane.Services.Local;

/// <summary>
/// This machine's games service and cloud, kept in one folder outside every data folder: the local player (made on
/// first sign-in, the same for every data folder) and one cloud copy per games-service account. Nothing is written
/// until a player signs in or a copy is backed up. Each file is replaced whole, so a second running copy of the game
/// reads the old file or the new one, never half of one.
/// </summary>
public sealed class LocalCloudStore(string folder)
{
    public const string PlayerFileName = "games-player.json";
    public const string CopiesFolderName = "cloud-saves";

    /// <summary>Longest account id a copy is kept for: its file name is twice as long.</summary>
    public const int MaxAccountIdLength = 100;

    public string Folder { get; } = folder;

    /// <summary>
    /// The machine's games-service player; made and kept on first call. Its name is the one <paramref name="nameOf"/>
    /// gives its id now, kept in the file too when it changed. Null when the folder refuses the player.
    /// </summary>
    public LocalGamesPlayer? LocalPlayer(Func<Guid> newId, Func<string, string> nameOf)
    {
        string path = Path.Combine(Folder, PlayerFileName);
        if (ReadPlayer(path) is { } stored)
        {
            string name = nameOf(stored.id);
            if (stored.name == name)
                return stored;
            var renamed = new LocalGamesPlayer { id = stored.id, name = name };
            // A file that refuses the new name still holds the player: the name shown is the new one.
            Write(path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(renamed)));
            return renamed;
        }
        string id = "g" + newId().ToString("N");
        var made = new LocalGamesPlayer { id = id, name = nameOf(id) };
        return Write(path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(made))) ? made : null;
    }

    /// <summary>The machine's games-service player when one has signed in before; never makes one.</summary>
    public LocalGamesPlayer? KnownPlayer() => ReadPlayer(Path.Combine(Folder, PlayerFileName));

    static LocalGamesPlayer? ReadPlayer(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            var read = JsonConvert.DeserializeObject<LocalGamesPlayer>(File.ReadAllText(path));
            return read is { id.Length: > 0 } ? read : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Local games service: {path} does not read ({e.Message})");
            return null;
        }
    }

    /// <summary>The cloud copy of an account, or null when it has none (or the id is not one a copy is kept for).</summary>
    public byte[]? Load(string accountId)
    {
        if (CopyPath(accountId) is not { } path)
            return null;
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Local cloud: the copy {path} does not read ({e.Message})");
            return null;
        }
    }

    /// <summary>Replaces an account's cloud copy; false when the id is not one a copy is kept for or the disk refused.</summary>
    public bool Save(string accountId, byte[] bytes) =>
        CopyPath(accountId) is { } path && bytes.Length > 0 && Write(path, bytes);

    /// <summary>
    /// The file of an account's copy. The id comes from a request, so it never names the path itself: its UTF-8
    /// bytes in hexadecimal do, which no id can turn into a separator or a step up.
    /// </summary>
    string? CopyPath(string accountId)
    {
        if (accountId.Length == 0 || accountId.Length > MaxAccountIdLength)
            return null;
        return Path.Combine(Folder, CopiesFolderName, Convert.ToHexStringLower(Encoding.UTF8.GetBytes(accountId)));
    }

    static bool Write(string path, byte[] bytes)
    {
        string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Local cloud: could not write {path}: {e.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (IOException) { } // a leftover temporary file is harmless; the copy itself is as it was
            return false;
        }
    }
}
