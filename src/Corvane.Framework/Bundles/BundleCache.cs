namespace Corvane.Framework.Bundles;

/// <summary>
/// The download cache: one file per bundle version at <c>root/name/hash</c>. A name is one plain file name; a name
/// that could reach outside the root (separators, "..", a drive) is refused, and so is never read or written.
/// </summary>
public sealed class BundleCache(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>True for a name that stays one folder below the root.</summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name is "." or "..")
            return false;
        if (name.IndexOfAny(['/', '\\', ':', '\0']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return false;
        return name.Trim().Length == name.Length && !name.EndsWith('.');
    }

    string? Folder(string name) => IsSafeName(name) ? Path.Combine(Root, name) : null;

    string? FileOf(string name, Hash128 hash) =>
        Folder(name) is { } folder ? Path.Combine(folder, hash.ToString()) : null;

    public bool IsVersionCached(string name, Hash128 hash) => FileOf(name, hash) is { } file && File.Exists(file);

    /// <summary>The bytes stored under the version, or null when it is missing or no longer matches its hash.</summary>
    public byte[]? Read(string name, Hash128 hash)
    {
        if (FileOf(name, hash) is not { } file || !File.Exists(file))
            return null;
        byte[] bytes = File.ReadAllBytes(file);
        if (Hash128.Of(bytes) == hash)
            return bytes;
        File.Delete(file); // damaged on disk: the next request downloads it again
        return null;
    }

    /// <summary>Stores the bytes under their version, replacing the file in one step. False for a refused name.</summary>
    public bool Store(string name, Hash128 hash, byte[] bytes)
    {
        if (FileOf(name, hash) is not { } file)
            return false;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        string temporary = file + ".part";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, file, overwrite: true);
        return true;
    }

    /// <summary>The versions of a name that the cache holds.</summary>
    public List<Hash128> GetCachedVersions(string name)
    {
        var list = new List<Hash128>();
        if (Folder(name) is not { } folder || !Directory.Exists(folder))
            return list;
        foreach (var file in Directory.EnumerateFiles(folder))
            if (Hash128.TryParse(Path.GetFileName(file), out var hash))
                list.Add(hash);
        return list;
    }

    /// <summary>Deletes every cached version of the name except <paramref name="keep"/>.</summary>
    public void ClearOtherCachedVersions(string name, Hash128 keep)
    {
        foreach (var hash in GetCachedVersions(name))
            if (hash != keep && FileOf(name, hash) is { } file)
                File.Delete(file);
    }
}
