using System.Text;

namespace Corvane.Engine.Assets;

/// <summary>
/// Assets by path. Content registers typed builders, which run on first use; after that a path always gives the same
/// object. Paths not registered may name a file under <see cref="ContentRoot"/>, read as text or bytes. An absent path
/// gives null. Paths are case-sensitive.
/// </summary>
public static class Assets
{
    static readonly Dictionary<string, Func<object>> builders = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);
    static readonly HashSet<string> building = new(StringComparer.Ordinal);
    static readonly Dictionary<string, AssetBundle> bundles = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> textFiles = new(StringComparer.Ordinal);
    static readonly Dictionary<string, byte[]> byteFiles = new(StringComparer.Ordinal);

    /// <summary>The folder that holds content files (tables, strings, images); null when there is none.</summary>
    public static string? ContentRoot { get; set; }

    /// <summary>Registers a builder. Registering a path twice is a content mistake and throws.</summary>
    public static void Register<T>(string path, Func<T> builder)
        where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        if (!builders.TryAdd(path, builder))
            throw new InvalidOperationException($"The asset path {path} is registered twice.");
    }

    public static bool IsRegistered(string path) => builders.ContainsKey(path);

    /// <summary>Every registered path, in ordinal order (for the content check).</summary>
    public static IReadOnlyList<string> RegisteredPaths
    {
        get
        {
            var list = new List<string>(builders.Keys);
            list.Sort(StringComparer.Ordinal);
            return list;
        }
    }

    /// <summary>
    /// The asset at <paramref name="path"/>, built on first use; null when nothing is there. A registered asset of
    /// another type is a content error: it is logged and gives null. <c>string</c> and <c>byte[]</c> also read files
    /// under the content root.
    /// </summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;
        // A scene object built for a world that has ended went with it: the running world builds its own.
        if (!loaded.TryGetValue(path, out var asset) || asset is Scenes.EngineObject { IsDestroyed: true })
        {
            if (!builders.ContainsKey(path))
                return LoadFile<T>(path);
            asset = Build(path)!;
            loaded[path] = asset;
        }
        if (asset is T typed)
            return typed;
        Log.Error($"The asset {path} is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    static object? Build(string path)
    {
        if (!builders.TryGetValue(path, out var builder))
            return null;
        if (!building.Add(path))
            throw new InvalidOperationException($"The asset {path} needs itself to build.");
        try
        {
            object asset = builder() ?? throw new InvalidOperationException($"The builder of {path} gave null.");
            if (asset is DataAsset data)
                data.AssetPath = path;
            return asset;
        }
        finally
        {
            building.Remove(path);
        }
    }

    /// <summary>A content file read once as text or as bytes (each kept apart), or null.</summary>
    static T? LoadFile<T>(string path)
        where T : class
    {
        if (typeof(T) == typeof(string) || typeof(T) == typeof(object))
        {
            if (!textFiles.TryGetValue(path, out var text))
            {
                text = ReadText(path);
                if (text is null)
                    return null;
                textFiles[path] = text;
            }
            return (T)(object)text;
        }
        if (typeof(T) == typeof(byte[]))
        {
            if (!byteFiles.TryGetValue(path, out var bytes))
            {
                bytes = ReadBytes(path);
                if (bytes is null)
                    return null;
                byteFiles[path] = bytes;
            }
            return (T)(object)bytes;
        }
        return null;
    }

    /// <summary>A file under the content root as UTF-8 text, or null when it is absent or the path leaves the root.</summary>
    public static string? ReadText(string relativePath)
    {
        var bytes = ReadBytes(relativePath);
        return bytes is null ? null : new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
    }

    public static byte[]? ReadBytes(string relativePath)
    {
        string? full = ResolveFile(relativePath);
        return full is not null && File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    /// <summary>The full path of a content file, or null when there is no root or the path would leave it.</summary>
    public static string? ResolveFile(string relativePath)
    {
        if (ContentRoot is null || string.IsNullOrEmpty(relativePath) || Path.IsPathRooted(relativePath))
            return null;
        if (relativePath.Contains('\0'))
            return null;
        string root = Path.GetFullPath(ContentRoot);
        string full = Path.GetFullPath(Path.Combine(root, relativePath));
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Drops a built asset so that the next load builds it again (content reload in tools).</summary>
    public static void Unload(string path)
    {
        loaded.Remove(path);
        textFiles.Remove(path);
        byteFiles.Remove(path);
    }

    /// <summary>Forgets a path's builder and its built asset (tools and tests that take content away).</summary>
    public static void Unregister(string path)
    {
        builders.Remove(path);
        Unload(path);
    }

    public static void AddBundle(AssetBundle bundle)
    {
        if (!bundles.TryAdd(bundle.Name, bundle))
            throw new InvalidOperationException($"The bundle {bundle.Name} is added twice.");
    }

    public static AssetBundle? GetBundle(string name) => bundles.GetValueOrDefault(name);

    /// <summary>Reads a bundle manifest from the content root and adds it; null when the file is absent.</summary>
    public static AssetBundle? LoadBundleManifest(string relativePath)
    {
        string? json = ReadText(relativePath);
        if (json is null)
            return null;
        var bundle = AssetBundle.FromJson(json);
        AddBundle(bundle);
        return bundle;
    }

    /// <summary>Forgets every builder, asset and bundle, and the content root (between tests).</summary>
    public static void Reset()
    {
        builders.Clear();
        loaded.Clear();
        building.Clear();
        bundles.Clear();
        textFiles.Clear();
        byteFiles.Clear();
        ContentRoot = null;
    }
}
