using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Loading;
using Corvane.Game.Shell;

namespace Corvane.Playtest.Commands;

/// <summary>
/// Every sound id and effect id the game can play has its asset. The ids come from where the game names them: the
/// code (<c>SoundsID.x</c>, <c>EffectID.x</c>, and sound names given as text to fields named for them), the data
/// files (tables, graphs, timelines, flows, stories) and the effect looks' own sounds. A sound has its asset when a
/// clip of its name is registered in a folder the sound manager binds; an effect when a row of the effects manager
/// or of a registered bundle gives it a template.
/// </summary>
static partial class PlayedIdsCheck
{
    // The folders whose clips the sound manager binds by name (each directly, no sub-folders).
    static readonly string[] SoundFolders =
    [
        SoundManager.PathSoundUI,
        SoundManager.PathSoundBGM,
        SoundManager.PathSoundShell,
        SoundManager.PathSoundHero,
        SoundManager.PathSoundNPC,
        SoundManager.PathSoundItem,
        SoundManager.PathSoundEnvir,
        SoundManager.PathSoundZombie,
    ];

    [GeneratedRegex(@"\bSoundsID\.([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex SoundLiteral();

    [GeneratedRegex(@"\bSoundsID\w*\s*=\s*""([A-Za-z0-9_]+)""")]
    private static partial Regex SoundText();

    [GeneratedRegex(@"\bEffectID\.([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex EffectLiteral();

    [GeneratedRegex(@"[A-Za-z_][A-Za-z0-9_]*")]
    private static partial Regex Word();

    /// <summary>Adds a failure for each played id without its asset, naming the first file that plays it.</summary>
    public static void Run(World world, List<string> failures)
    {
        if (RepositoryRoot() is { } root)
            Run(world, root, failures);
        else
            failures.Add("played ids: the sources are not under the working folder, so no id could be checked");
    }

    /// <summary>The check over the sources and data under <paramref name="root"/> (its "src" folder).</summary>
    public static void Run(World world, string root, List<string> failures)
    {
        var sounds = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var effects = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var soundNames = new HashSet<string>(Enum.GetNames<SoundsID>(), StringComparer.Ordinal);
        var effectNames = new HashSet<string>(Enum.GetNames<EffectID>(), StringComparer.Ordinal);
        soundNames.ExceptWith([nameof(SoundsID.None), nameof(SoundsID.total)]);
        effectNames.Remove(nameof(EffectID.unknow));

        foreach (string file in Files(root, "src", "*.cs"))
        {
            string name = Path.GetFileName(file);
            if (name is "SoundsID.cs" or "EffectID.cs")
                continue; // the lists themselves play nothing
            string text = File.ReadAllText(file);
            string where = Path.GetRelativePath(root, file);
            foreach (Match m in SoundLiteral().Matches(text))
                Note(sounds, soundNames, m.Groups[1].Value, where, failures, "sound");
            foreach (Match m in SoundText().Matches(text))
                Note(sounds, soundNames, m.Groups[1].Value, where, failures, "sound");
            foreach (Match m in EffectLiteral().Matches(text))
                Note(effects, effectNames, m.Groups[1].Value, where, failures, "effect");
        }
        // Data names a sound or an effect by its id's name; any word that is one counts as played.
        foreach (string pattern in (string[])["*.csv", "*.yaml", "*.json"])
        foreach (string file in Files(root, Path.Combine("src", "Corvane.Content", "Data"), pattern))
        {
            string where = Path.GetRelativePath(root, file);
            foreach (Match m in Word().Matches(File.ReadAllText(file)))
            {
                if (soundNames.Contains(m.Value))
                    sounds.TryAdd(m.Value, where);
                if (effectNames.Contains(m.Value))
                    effects.TryAdd(m.Value, where);
            }
        }

        var clips = RegisteredClips();
        foreach (var (id, where) in sounds)
            if (!clips.Contains(id))
                failures.Add($"{where}: sound {id} is played but no folder of the sound manager holds a clip of it");

        var rows = EffectRows(world, failures);
        foreach (var (id, where) in effects)
            if (!rows.Contains(id))
                failures.Add($"{where}: effect {id} is played but no effect row gives it a template");
    }

    static void Note(
        SortedDictionary<string, string> into,
        HashSet<string> known,
        string id,
        string where,
        List<string> failures,
        string kind
    )
    {
        if (id is nameof(SoundsID.None) or nameof(SoundsID.total) or nameof(EffectID.unknow))
            return;
        if (!known.Contains(id))
        {
            // The compiler knows the enumerations; text names a sound that may not exist.
            failures.Add($"{where}: {kind} {id} is no {kind} id");
            return;
        }
        into.TryAdd(id, where);
    }

    /// <summary>
    /// The asset at a path, or null when its builder fails: the load check has reported that one already, and the
    /// rest of the check still runs.
    /// </summary>
    static object? Built(string path)
    {
        try
        {
            return Assets.Load<object>(path);
        }
        catch (Exception) // a builder may fail in any way; ContentCheck.LoadAll names it
        {
            return null;
        }
    }

    static HashSet<string> RegisteredClips()
    {
        var clips = new HashSet<string>(StringComparer.Ordinal);
        foreach (string path in Assets.RegisteredPaths)
        foreach (string folder in SoundFolders)
        {
            string prefix = folder.EndsWith('/') ? folder : folder + "/";
            if (
                path.StartsWith(prefix, StringComparison.Ordinal)
                && path.IndexOf('/', prefix.Length) < 0
                && Built(path) is AudioClip
            )
                clips.Add(path[prefix.Length..]);
        }
        return clips;
    }

    /// <summary>
    /// The ids that rows give a template: the effects manager's own arrays and every registered asset that carries
    /// rows (the bundles of props, weather and skins). Each row's look is built once, and a sound it plays must
    /// have its clip.
    /// </summary>
    static HashSet<string> EffectRows(World world, List<string> failures)
    {
        var rows = new List<EffectTypeTemplate>();
        if (
            Assets.Load<Template>(LoadEffectsManagerAssist.EffectsManagerPath)?.Instantiate(world) is { } managerObject
            && managerObject.GetComponent<EffectsManager>() is { } manager
        )
        {
            rows.AddRange(manager.HUDEffectTypeTemplate);
            rows.AddRange(manager.HeroEffectTypeTemplate);
            rows.AddRange(manager.GunEffectTypeTemplate);
            rows.AddRange(manager.ZombieEffectTypeTemplate);
            rows.AddRange(manager.EnvirEffectTypeTemplate);
            rows.AddRange(manager.ConsumableEffectTypeTemplate);
            world.DestroyImmediate(managerObject);
        }
        else
            failures.Add($"{LoadEffectsManagerAssist.EffectsManagerPath}: no effects manager");
        foreach (string path in Assets.RegisteredPaths)
            if (Built(path) is { } asset and not Template)
                rows.AddRange(RowsIn(asset));

        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            if (row.GoRefEffect is null)
                continue;
            ids.Add(row.EffectID.ToString());
            var instance = row.GoRefEffect.Instantiate(world);
            foreach (var source in instance.GetComponentsInChildren<AudioSource>(includeInactive: true))
                if (source.Clip is null)
                    failures.Add($"effect {row.EffectID}: its look plays a sound that has no clip");
            world.DestroyImmediate(instance);
        }
        return ids;
    }

    // Rows an asset carries in a public field or property (a list or an array of rows).
    static IEnumerable<EffectTypeTemplate> RowsIn(object asset)
    {
        var type = asset.GetType();
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in type.GetFields(Public))
            if (field.GetValue(asset) is IEnumerable list and not string)
                foreach (var item in list)
                    if (item is EffectTypeTemplate row)
                        yield return row;
        foreach (var property in type.GetProperties(Public))
            if (
                property.GetIndexParameters().Length == 0
                && property.GetValue(asset) is IEnumerable list and not string
            )
                foreach (var item in list)
                    if (item is EffectTypeTemplate row)
                        yield return row;
    }

    static IEnumerable<string> Files(string root, string folder, string pattern)
    {
        string dir = Path.Combine(root, folder);
        if (!Directory.Exists(dir))
            return [];
        return Directory
            .EnumerateFiles(dir, pattern, SearchOption.AllDirectories)
            .Where(static f =>
                !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains(
                    $"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}",
                    StringComparison.Ordinal
                )
            )
            .Order(StringComparer.Ordinal);
    }

    /// <summary>The folder holding the solution, from the working folder up; null when there is none.</summary>
    internal static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Corvane.slnx")))
                return dir.FullName;
        return null;
    }
}
