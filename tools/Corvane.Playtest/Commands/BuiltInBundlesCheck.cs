using Corvane.Framework.Bundles;
using Newtonsoft.Json.Linq;

namespace Corvane.Playtest.Commands;

/// <summary>
/// The built-in bundles ship whole: each file of Data/Bundles/Internal is named in the manifest and in the bundle
/// list, and each name there has its file. A bundle that either list leaves out is never made ready, so what it
/// carries (a story, a scene, a region's music) is missing in play, with nothing but a log line to say so.
/// The version file names the list and the manifest by the hash of their text: a data folder keeps the copies it
/// stored under those hashes, so a list or manifest changed under an unchanged hash never reaches a player who
/// updates the game.
/// </summary>
static class BuiltInBundlesCheck
{
    const string Manifest = "Data/Bundles/manifest.json";
    const string List = "Data/Bundles/BundlesConfig.json";
    const string Folder = "Data/Bundles/Internal";
    const string Version = "Data/Bundles/bundle_server_version.json";

    /// <summary>Adds a line per bundle that the folder, the manifest and the list do not all name.</summary>
    public static void Run(string contentRoot, List<string> failures)
    {
        var files = Directory
            .EnumerateFiles(Path.Combine(contentRoot, Folder))
            .Select(Path.GetFileName)
            .OfType<string>()
            .ToHashSet(StringComparer.Ordinal);
        var manifest = JObject.Parse(File.ReadAllText(Path.Combine(contentRoot, Manifest)))["Data"] is JArray entries
            ? entries.Select(static e => (string?)e["Name"]).OfType<string>().ToHashSet(StringComparer.Ordinal)
            : [];
        var list = JObject
            .Parse(File.ReadAllText(Path.Combine(contentRoot, List)))
            .Properties()
            .Select(static p => p.Name)
            .ToHashSet(StringComparer.Ordinal);

        foreach (string name in files.Order(StringComparer.Ordinal))
        {
            if (!manifest.Contains(name))
                failures.Add($"{Folder}/{name}: the bundle is not in {Manifest}");
            if (!list.Contains(name))
                failures.Add($"{Folder}/{name}: the bundle is not in {List}");
        }
        foreach (string name in manifest.Except(files).Order(StringComparer.Ordinal))
            failures.Add($"{Manifest}: {name} has no file in {Folder}");
        foreach (string name in list.Except(files).Order(StringComparer.Ordinal))
            failures.Add($"{List}: {name} has no file in {Folder}");

        var version = JObject.Parse(File.ReadAllText(Path.Combine(contentRoot, Version)));
        foreach (var (member, file) in new[] { ("bundleInfoHash", List), ("manifestHash", Manifest) })
        {
            string hash = TextHash(contentRoot, file);
            if ((string?)version[member] != hash)
                failures.Add($"{Version}: {member} is not the hash of {file} (it is {hash})");
        }
    }

    /// <summary>The hash that the version file gives a shipped file: that of its bytes, in 32 hexadecimal digits.</summary>
    public static string TextHash(string contentRoot, string file) =>
        Hash128.Of(File.ReadAllBytes(Path.Combine(contentRoot, file))).ToString();
}
