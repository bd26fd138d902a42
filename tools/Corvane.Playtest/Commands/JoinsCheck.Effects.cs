using System.Text.RegularExpressions;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;

namespace Corvane.Playtest.Commands;

static partial class JoinsCheck
{
    /// <summary>One effect row of the battle's effects manager or of a content bundle, with where it is written.</summary>
    internal sealed record EffectRow(string Where, EffectTypeTemplate Row);

    /// <summary>
    /// The effect rows that play through the manager's single-instance road although their look needs a list: the
    /// single road places its one instance where the request was made and never switches it off, so a look that
    /// loops plays on for the rest of the battle and one that code attaches to a moving thing stays behind it. A
    /// finding reads <c>effect: WHERE: ID is single, but its look loops</c> or <c>... but code plays it attached
    /// (FILE)</c>. An id is single when no row of it, in any visual group, is multi (the manager asks the same).
    /// An id that code also plays at a point stays single, as only the single road plays at a point; its attached
    /// plays then show a burst where they start, which is found only when its look loops.
    /// </summary>
    internal static void SingleEffectsThatNeedAList(
        World world,
        IReadOnlyList<EffectRow> rows,
        IReadOnlyDictionary<EffectID, string> playedAttached,
        IReadOnlySet<EffectID> playedAtPoint,
        List<string> findings
    )
    {
        var multi = rows.Where(static r => r.Row.IsMulti).Select(static r => r.Row.EffectID).ToHashSet();
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (where, row) in rows)
        {
            if (multi.Contains(row.EffectID) || row.GoRefEffect is not { } template)
                continue;
            if (LooksLoop(world, template))
                found.Add($"effect: {where}: {row.EffectID} is single, but its look loops");
            if (!playedAtPoint.Contains(row.EffectID) && playedAttached.TryGetValue(row.EffectID, out string? file))
                found.Add($"effect: {where}: {row.EffectID} is single, but code plays it attached ({file})");
        }
        findings.AddRange(found);
    }

    /// <summary>True when a particle system of the look starts again at the end of each cycle, by rate or by burst.</summary>
    static bool LooksLoop(World world, Template template)
    {
        var instance = template.Instantiate(world);
        try
        {
            foreach (var ps in instance.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
                if (ps.Looping && (ps.EmissionRate > 0 || ps.Bursts.Length > 0))
                    return true;
            return false;
        }
        finally
        {
            world.DestroyImmediate(instance);
        }
    }

    /// <summary>
    /// The shipped effect rows: the effects manager's own lists, and the lists of every registered asset that
    /// carries bundle rows (the hero-environment, gun-perk and skin-perk bundles).
    /// </summary>
    internal static List<EffectRow> ShippedEffectRows(World world)
    {
        var rows = new List<EffectRow>();
        if (TryLoad(Game.Loading.LoadEffectsManagerAssist.EffectsManagerPath) is Template managerTemplate)
        {
            var o = managerTemplate.Instantiate(world);
            if (o.GetComponent<EffectsManager>() is { } manager)
                foreach (
                    var (list, entries) in new[]
                    {
                        (nameof(manager.HUDEffectTypeTemplate), manager.HUDEffectTypeTemplate),
                        (nameof(manager.HeroEffectTypeTemplate), manager.HeroEffectTypeTemplate),
                        (nameof(manager.GunEffectTypeTemplate), manager.GunEffectTypeTemplate),
                        (nameof(manager.ZombieEffectTypeTemplate), manager.ZombieEffectTypeTemplate),
                        (nameof(manager.EnvirEffectTypeTemplate), manager.EnvirEffectTypeTemplate),
                        (nameof(manager.ConsumableEffectTypeTemplate), manager.ConsumableEffectTypeTemplate),
                    }
                )
                foreach (var row in entries)
                    rows.Add(new($"{Game.Loading.LoadEffectsManagerAssist.EffectsManagerPath} {list}", row));
            world.DestroyImmediate(o);
        }
        foreach (string path in Assets.RegisteredPaths.Order(StringComparer.Ordinal))
        {
            if (TryLoad(path) is not { } asset || asset is Template)
                continue;
            foreach (var field in asset.GetType().GetFields())
                if (field.GetValue(asset) is IEnumerable<EffectTypeTemplateInBundle> bundleRows)
                    foreach (var row in bundleRows)
                        rows.Add(new($"{path} {field.Name}", row));
        }
        return rows;
    }

    static readonly Regex AttachedCall = new(@"\bPlayEffectAttactTransform\(", RegexOptions.CultureInvariant);
    static readonly Regex PointCall = new(@"\bPlayEffect\(", RegexOptions.CultureInvariant);
    static readonly Regex EffectName = new(@"\bEffectID\.(\w+)", RegexOptions.CultureInvariant);

    /// <summary>
    /// The effect ids that the game's code names in the first argument of an attached play
    /// (<c>PlayEffectAttactTransform</c>), each with the first file that does, relative to the game's folder.
    /// </summary>
    internal static Dictionary<EffectID, string> EffectsPlayedAttached(string gameSources) =>
        EffectsNamedIn(gameSources, AttachedCall);

    /// <summary>The effect ids that the game's code names in the first argument of a play at a point (<c>PlayEffect</c>).</summary>
    internal static HashSet<EffectID> EffectsPlayedAtPoint(string gameSources) =>
        [.. EffectsNamedIn(gameSources, PointCall).Keys];

    static Dictionary<EffectID, string> EffectsNamedIn(string gameSources, Regex call)
    {
        var found = new Dictionary<EffectID, string>();
        foreach (
            string file in Directory
                .EnumerateFiles(gameSources, "*.cs", SearchOption.AllDirectories)
                .Where(static f => !f.Contains("/obj/", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
        )
        {
            string text = File.ReadAllText(file);
            foreach (Match at in call.Matches(text))
            {
                string first = FirstArgument(text, at.Index + at.Length);
                foreach (Match name in EffectName.Matches(first))
                    if (Enum.TryParse<EffectID>(name.Groups[1].Value, out var id))
                        found.TryAdd(id, Path.GetRelativePath(gameSources, file).Replace('\\', '/'));
            }
        }
        return found;
    }

    /// <summary>The text from <paramref name="start"/> to the first comma or closing bracket outside brackets.</summary>
    static string FirstArgument(string text, int start)
    {
        int depth = 0;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (c is '(' or '[' or '{')
                depth++;
            else if (c is ')' or ']' or '}')
            {
                if (depth == 0)
                    return text[start..i];
                depth--;
            }
            else if (c == ',' && depth == 0)
                return text[start..i];
        }
        return text[start..];
    }
}
