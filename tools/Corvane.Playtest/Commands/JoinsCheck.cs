using System.Reflection;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Commands;

/// <summary>
/// The joins between the code and the content: each registered template and scene builds cleanly; each behaviour
/// and view type of the game is placed by some built object or added by code; each reference field of a game
/// component in a built object is set, unless its declaration says it may stay empty; each shipped row holds as
/// many list items as its readers take; and each view or asset path that a shipped procedure, row or built object
/// names is registered (<see cref="PathNames"/>). Findings are lines, stable and sorted, one per thing to mend:
/// <c>build: PATH: ...</c> (a builder that fails, or a path named in a procedure, row or layout that nothing
/// registers), <c>unplaced: TYPE</c>, <c>unset: TYPE.FIELD in PATH, PATH...</c>,
/// <c>short: FILE: row N, column C: ...</c>, <c>action: VIEW runs "NAME", ...</c> (<see cref="UndefinedActions"/>),
/// <c>folder: NAME/, ...</c> (<see cref="EmptyFolders"/>), <c>effect: WHERE: ID is single, ...</c>
/// (<see cref="SingleEffectsThatNeedAList"/>); a
/// state behaviour that no shipped graph places is <c>unplaced</c> as well.
/// <para>
/// Two reviewed files beside this one hold what is known: <see cref="UnplacedFile"/> the types that the running
/// game rightly never places (each with its reason), and <see cref="OutstandingFile"/> the findings not mended yet.
/// The check fails on a finding not in the outstanding file (nothing new slips in) and on an outstanding line no
/// longer found (the mend removes its line).
/// </para>
/// </summary>
static partial class JoinsCheck
{
    internal const string UnplacedFile = "tools/Corvane.Playtest/Commands/joins-unplaced.txt";
    internal const string OutstandingFile = "tools/Corvane.Playtest/Commands/joins-outstanding.txt";

    /// <summary>The game's sources, relative to the repository, where code names the effects it plays attached.</summary>
    internal const string GameSources = "src/Corvane.Game";

    /// <summary>What one run found.</summary>
    internal sealed record Report(
        List<string> Findings,
        int Unplaced,
        int Unset,
        int Short,
        int Actions,
        int Folders,
        int Effects,
        int BuildsFailed,
        int Unregistered,
        List<string> ListProblems,
        HashSet<Type> Placed
    );

    /// <summary>Builds everything and gathers the findings; <paramref name="root"/> holds the reviewed files.</summary>
    internal static Report Find(World world, string root)
    {
        var game = typeof(Game.Hub.MainGame).Assembly;
        var findings = new List<string>();
        var listProblems = new List<string>();

        var assetTypes = AssetTypes();
        var walk = new Walk(game, t => assetTypes.Contains(t));
        var builds = new List<string>();
        BuildAll(world, walk, builds);

        var added = TypesAddedByCode([game, typeof(Framework.Systems.Systems).Assembly]);
        var rightlyUnplaced = ReadUnplacedList(Path.Combine(root, UnplacedFile), game, listProblems);
        var unplaced = new List<string>();
        var placedOrAdded = new HashSet<Type>(walk.Placed);
        placedOrAdded.UnionWith(added);
        foreach (var type in GameComponentTypes(game))
        {
            bool placed = placedOrAdded.Contains(type);
            string name = Name(type);
            if (rightlyUnplaced.Contains(name))
            {
                if (placed)
                    listProblems.Add($"{UnplacedFile}: {name} is placed, so it is not rightly unplaced");
                continue;
            }
            if (!placed)
                unplaced.Add($"unplaced: {name}");
        }

        // The state behaviours of the game that no shipped graph places.
        var graphs = new HashSet<Engine.Animation.Graphs.AnimatorControllerBase>(
            walk.Graphs,
            ReferenceEqualityComparer.Instance
        );
        foreach (string path in Assets.RegisteredPaths)
            if (TryLoad(path) is Engine.Animation.Graphs.AnimatorControllerBase graph)
                graphs.Add(graph);
        var inGraphs = BehavioursIn(graphs);
        foreach (var type in StateBehaviourTypes(game))
        {
            string name = Name(type);
            bool placed = inGraphs.Contains(type);
            if (rightlyUnplaced.Contains(name))
            {
                if (placed)
                    listProblems.Add($"{UnplacedFile}: {name} is placed, so it is not rightly unplaced");
                continue;
            }
            if (!placed)
                unplaced.Add($"unplaced: {name} (a state behaviour that no graph places)");
        }

        // The hero components' state-message receivers whose stem no reporter of a shipped graph sends.
        var stems = ReporterStems(graphs);
        foreach (var (type, method, stem) in StateMessageReceivers(game))
        {
            string name = Name(type) + "." + method.Name;
            bool sent = stems.Contains(stem);
            if (rightlyUnplaced.Contains(name))
            {
                if (sent)
                    listProblems.Add($"{UnplacedFile}: {name} is sent, so it is not rightly unplaced");
                continue;
            }
            if (!sent)
                unplaced.Add($"unplaced: {name} (a state message that no graph's reporter sends)");
        }

        var actions = new List<string>();
        UndefinedActions(
            [game, typeof(Content.Screens.Shell.ViewProcedures).Assembly],
            walk.ViewNames,
            // The flow that the game's interface runs: the first scene's, which holds the shell's procedures and
            // those of the logo and loading views.
            TryLoad(Game.Loading.FirstScene.FlowPath) as Framework.Views.NodeData.ViewFlowData,
            actions
        );

        var folders = new List<string>();
        EmptyFolders(
            [game, typeof(Content.Screens.Shell.ViewProcedures).Assembly],
            Assets.RegisteredPaths,
            rightlyUnplaced,
            folders
        );

        var effects = new List<string>();
        SingleEffectsThatNeedAList(
            world,
            ShippedEffectRows(world),
            EffectsPlayedAttached(Path.Combine(root, GameSources)),
            EffectsPlayedAtPoint(Path.Combine(root, GameSources)),
            effects
        );

        var shortRows = new List<string>();
        var tables = ShippedTables().ToList();
        ShortRows(tables, shortRows);

        var paths = PathNames.OfRegistered();
        var unregistered = new List<string>();
        paths.InYaml(Assets.ContentRoot ?? AppContext.BaseDirectory, unregistered);
        paths.InRows(tables, unregistered);
        foreach (var (where, field, value) in walk.Texts)
            paths.InField(where, field, value, unregistered);

        findings.AddRange(builds);
        unregistered = [.. unregistered.Distinct()];
        findings.AddRange(unregistered);
        findings.AddRange(unplaced);
        findings.AddRange(walk.UnsetFindings());
        findings.AddRange(shortRows);
        findings.AddRange(actions);
        findings.AddRange(folders);
        findings.AddRange(effects);
        findings.Sort(StringComparer.Ordinal);
        return new Report(
            findings,
            unplaced.Count,
            walk.Unset.Count,
            shortRows.Count,
            actions.Count,
            folders.Count,
            effects.Count,
            builds.Count,
            unregistered.Count,
            listProblems,
            placedOrAdded
        );
    }

    /// <summary>
    /// Runs the check and adds a failure for each finding the outstanding file does not list, each listed one not
    /// found, and each entry of the unplaced list that is wrong; prints the counts. With <paramref name="write"/>
    /// it rewrites the outstanding file with what it found instead (after a mend, or to see the whole list).
    /// </summary>
    /// <returns>The report's last lines: the builds that failed, if any, then "joins: U unplaced, R unset, S short, A undefined actions, F empty folders, E single effects that need a list".</returns>
    public static List<string> Run(World world, List<string> failures, bool write)
    {
        if (PlayedIdsCheck.RepositoryRoot() is not { } root)
        {
            failures.Add("the sources are not under the working folder, so the reviewed lists are missing");
            return ["joins: not checked"];
        }
        var report = Find(world, root);
        failures.AddRange(report.ListProblems);
        string outstandingPath = Path.Combine(root, OutstandingFile);
        if (write)
        {
            File.WriteAllLines(outstandingPath, [.. OutstandingHeader, .. report.Findings]);
            Console.WriteLine($"joins: wrote {report.Findings.Count} findings to {OutstandingFile}");
        }
        else
        {
            var outstanding = ReadLines(outstandingPath).ToHashSet(StringComparer.Ordinal);
            foreach (string f in report.Findings)
                if (!outstanding.Contains(f))
                    failures.Add($"{f} (not in {OutstandingFile}: join it as the type's own description says)");
            var found = report.Findings.ToHashSet(StringComparer.Ordinal);
            foreach (string o in outstanding.Order(StringComparer.Ordinal))
                if (!found.Contains(o))
                    failures.Add($"{OutstandingFile}: \"{o}\" is no longer found: remove its line");
        }
        var summary = new List<string>();
        if (report.BuildsFailed > 0)
            summary.Add($"joins: {report.BuildsFailed} builds failed");
        if (report.Unregistered > 0)
            summary.Add($"joins: {report.Unregistered} paths named that nothing registers");
        summary.Add(
            $"joins: {report.Unplaced} unplaced, {report.Unset} unset, {report.Short} short, {report.Actions} undefined actions, {report.Folders} empty folders, {report.Effects} single effects that need a list"
        );
        return summary;
    }

    static readonly string[] OutstandingHeader =
    [
        "# Joins not mended yet, one finding a line, as the content check prints them; sorted.",
        "# A mend removes its line; the check fails on a finding not listed here and on a line no longer found.",
        "# `./dev.sh lint --write-joins` rewrites it from what the check finds.",
    ];

    /// <summary>The non-blank lines of a reviewed file that are not notes ("#"); none when it is absent.</summary>
    static IEnumerable<string> ReadLines(string path) =>
        File.Exists(path)
            ? File.ReadLines(path).Select(static l => l.TrimEnd()).Where(static l => l.Length > 0 && l[0] != '#')
            : [];

    /// <summary>"TYPE: reason" lines; a line without a reason or naming no game component type is a problem.</summary>
    static HashSet<string> ReadUnplacedList(string path, Assembly game, List<string> problems)
    {
        var names = GameComponentTypes(game)
            .Concat(StateBehaviourTypes(game))
            .Select(Name)
            .Concat(StateMessageReceivers(game).Select(static r => Name(r.Type) + "." + r.Method.Name))
            .ToHashSet(StringComparer.Ordinal);
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (string line in ReadLines(path))
        {
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            string name = colon < 0 ? line : line[..colon].Trim();
            if (colon < 0 || line[(colon + 1)..].Trim().Length == 0)
                problems.Add($"{UnplacedFile}: {name} gives no reason");
            if (!names.Contains(name))
                problems.Add($"{UnplacedFile}: {name} is no behaviour, state behaviour or view type of the game");
            listed.Add(name);
        }
        return listed;
    }

    /// <summary>The behaviour and view types of the game: every concrete component class it declares.</summary>
    static IEnumerable<Type> GameComponentTypes(Assembly game) =>
        LoadableTypes(game)
            .Where(static t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters)
            .Where(static t => t.IsSubclassOf(typeof(Component)))
            .OrderBy(Name, StringComparer.Ordinal);

    static readonly string[] StateMessageSuffixes =
    [
        "OnStateEnter",
        "OnStateUpdate",
        "OnStateExit",
        "OnStateNormalTime",
    ];

    /// <summary>
    /// The receivers of the hero animator's state messages: methods of the game's components named stem + one of
    /// the reporter's suffixes that take the state message, or that take nothing and are not public (a public one is
    /// a hook that code calls).
    /// </summary>
    static IEnumerable<(Type Type, MethodInfo Method, string Stem)> StateMessageReceivers(Assembly game)
    {
        const BindingFlags Declared =
            BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in GameComponentTypes(game))
        foreach (var method in type.GetMethods(Declared))
        {
            string? suffix = StateMessageSuffixes.FirstOrDefault(x =>
                method.Name.EndsWith(x, StringComparison.Ordinal)
            );
            if (suffix is null || method.Name.Length == suffix.Length || method.IsSpecialName)
                continue;
            var parameters = method.GetParameters();
            bool receives =
                parameters.Length == 1
                    ? parameters[0].ParameterType == typeof(Game.Heroes.HeroStateMessage)
                    : parameters.Length == 0 && !method.IsPublic;
            if (receives)
                yield return (type, method, method.Name[..^suffix.Length]);
        }
    }

    /// <summary>The stems that the hero state reporters of the graphs send.</summary>
    static HashSet<string> ReporterStems(IEnumerable<Engine.Animation.Graphs.AnimatorControllerBase> graphs)
    {
        var stems = new HashSet<string>(StringComparer.Ordinal);
        foreach (var controller in graphs)
        foreach (var layer in controller.Graph.Layers)
        foreach (var state in layer.StateMachine.States)
            for (int i = 0; i < state.BehaviourCount; i++)
                if (state.CreateBehaviour(i) is Game.Heroes.HeroAnimatorEventSimple reporter)
                    stems.Add(reporter.IDString);
        return stems;
    }

    /// <summary>The state behaviour types of the game: every concrete behaviour of an animator graph's states.</summary>
    static IEnumerable<Type> StateBehaviourTypes(Assembly game) =>
        LoadableTypes(game)
            .Where(static t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters)
            .Where(static t => t.IsSubclassOf(typeof(Engine.Animation.Graphs.StateBehaviour)))
            .OrderBy(Name, StringComparer.Ordinal);

    /// <summary>The behaviour types that the states of the graphs make, their game bases included.</summary>
    internal static HashSet<Type> BehavioursIn(IEnumerable<Engine.Animation.Graphs.AnimatorControllerBase> graphs)
    {
        var types = new HashSet<Type>();
        foreach (var controller in graphs)
        foreach (var layer in controller.Graph.Layers)
        foreach (var state in layer.StateMachine.States)
            for (int i = 0; i < state.BehaviourCount; i++)
            for (var t = state.CreateBehaviour(i).GetType(); t != typeof(object); t = t!.BaseType)
                types.Add(t!);
        return types;
    }

    static object? TryLoad(string path)
    {
        try
        {
            return Assets.Load<object>(path);
        }
        catch (Exception) // the load check reports a builder that fails
        {
            return null;
        }
    }

    /// <summary>The kinds of authored things a field can point at: what the registered builders make, and their bases.</summary>
    internal static HashSet<Type> AssetTypes()
    {
        var types = new HashSet<Type>
        {
            typeof(Template),
            typeof(Engine.UI.Sprite),
            typeof(Engine.Audio.AudioClip),
            typeof(Engine.Rendering.Material),
            typeof(Engine.Rendering.Texture),
            typeof(Engine.Rendering.Mesh),
            typeof(Engine.Animation.Clips.AnimationClip),
            typeof(Engine.Animation.Graphs.AnimatorControllerBase),
        };
        foreach (string path in Assets.RegisteredPaths)
        {
            object? asset;
            try
            {
                asset = Assets.Load<object>(path);
            }
            catch (Exception) // reported by the load check
            {
                continue;
            }
            for (var t = asset?.GetType(); t is not null && t != typeof(object); t = t.BaseType)
                if (t != typeof(string) && t != typeof(byte[]) && !IsCollection(t))
                    types.Add(t);
        }
        return types;
    }

    static bool IsCollection(Type t) => t.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
}
