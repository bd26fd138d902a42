using Corvane.Content;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Framework.Tables;
using Corvane.Game.Tables;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `check`: registers the content, loads every registered asset and reports each one that fails, by path; checks that
/// every sound and effect the game plays has its asset and that the built-in bundles' files and lists agree; then reads the game tables and reports each unreadable cell
/// and each row their readers cannot use, by file, row and column, each boot-logo tip that lacks a language and each view procedure line that does not read; last, the
/// joins between the code and the content (<see cref="JoinsCheck"/>), ending in the line "joins: U unplaced, R unset, S short, A undefined actions, F empty folders, E single effects that need a list".
/// </summary>
static class CheckCommand
{
    public static int Run(CommandLine line)
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory; // the data files are copied beside the tool
        ContentCatalogue.RegisterAll();
        // Screen templates are objects of a world: they build into a headless one.
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var failures = new List<string>();
        int loaded = ContentCheck.LoadAll(failures);
        PlayedIdsCheck.Run(world, failures);
        BuiltInBundlesCheck.Run(Assets.ContentRoot, failures);
        var tableProblems = new List<ConfigCellError>();
        var tables = TableSet.Load(tableProblems);
        tableProblems.AddRange(TableChecks.Run(tables));
        foreach (var problem in tableProblems)
            failures.Add(problem.ToString());
        failures.AddRange(
            Corvane.Content.Screens.Loading.LogoTips.Problems(Corvane.Content.Screens.Loading.LogoTips.Read())
        );
        failures.AddRange(ProcedureProblems());
        var joins = new List<string>();
        var summary = JoinsCheck.Run(world, joins, write: line.Has("--write-joins"));
        foreach (string f in failures)
            Console.Error.WriteLine($"content: {f}");
        foreach (string f in joins)
            Console.Error.WriteLine($"joins: {f}");
        Console.WriteLine(
            $"content check: {loaded} assets loaded, {GameTables.All.Count} tables checked, {failures.Count} failed"
        );
        foreach (string s in summary)
            Console.WriteLine(s);
        failures.AddRange(joins);
        return failures.Count == 0 && loaded > 0 ? 0 : 1;
    }

    /// <summary>
    /// Each view procedure file read and its procedures checked line by line (commands, addresses, blocks), each
    /// problem by file and line.
    /// </summary>
    static IEnumerable<string> ProcedureProblems()
    {
        foreach (var (_, file) in Corvane.Content.Screens.Shell.ViewProcedures.Files())
        {
            var problems = new List<Corvane.Framework.Actions.ActionScriptProblem>();
            var script = Corvane.Framework.Actions.ActionScriptFile.Read(file, File.ReadAllText(file), problems);
            problems.AddRange(script.Validate());
            foreach (var problem in problems)
                yield return problem.ToString();
        }
    }
}
