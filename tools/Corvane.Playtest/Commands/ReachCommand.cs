using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `reach [SCRIPT...] [--jobs N] [--seeds 1,2,3] [--frames N]`: plays what players play (the whole campaign from an
/// empty data folder, every script under tests/scenarios, the window ones in the window and the slow ones at 5 frames
/// a second, and the random player on a few seeds), each in a process of its own and several side by side; records
/// every method of the game's own assemblies that the plays enter (<see cref="ReachTrace"/>), and writes those that
/// none entered and the reviewed list does not name, by folder and type, to out/reach/unreached.txt. Given scripts, it
/// plays only those. The last line reads "reach: N of M methods entered; U unreached and unlisted". Exits non-zero
/// when a play failed or U is above 0.
/// </summary>
static class ReachCommand
{
    public const int DefaultJobs = 5;
    public const string Campaign = "tests/scenarios/long/campaign-all.txt";
    public const string ListPath = "tools/Corvane.Playtest/Commands/reach-listed";
    static readonly ulong[] DefaultSeeds = [1, 2, 3];
    const int DefaultRandomFrames = 200_000;

    /// <summary>Beside the traces: which build of the game made them.</summary>
    const string BuildStamp = "build.txt";

    /// <summary>The frame rate of a NAME.slow.txt script's play.</summary>
    const string SlowFps = "5";

    internal sealed record Play(string Name, IReadOnlyList<string> Args, bool Window);

    public static int Run(CommandLine line)
    {
        int jobs = line.GetInt("--jobs", DefaultJobs);
        if (jobs < 1)
            throw new UsageException("--jobs needs 1 or more");
        int frames = line.GetInt("--frames", DefaultRandomFrames);
        var seeds = Seeds(line.Get("--seeds"));
        bool again = line.Has("--report");
        var plays =
            again ? []
            : line.Positional.Count > 0 ? line.Positional.Select(ScriptPlay).ToList()
            : AllPlays(seeds, frames);

        string outDir = Path.GetFullPath("out/reach");
        string traces = Path.Combine(outDir, "traces");
        string logs = Path.Combine(outDir, "logs");
        var list = ReachList.ReadFolder(ListPath);
        var counted = ReachMethods.Read(AppContext.BaseDirectory);
        var clock = Stopwatch.StartNew();
        var entered = new HashSet<MethodKey>();
        var failed = new ConcurrentBag<string>();
        if (again)
        {
            // The last run's traces again, after the list or the code changed: nothing is played.
            if (!Directory.Exists(traces))
                throw new UsageException($"--report needs the traces of a run in {Relative(traces)}");
            string stamp = Path.Combine(traces, BuildStamp);
            if (!File.Exists(stamp) || File.ReadAllText(stamp) != ReachMethods.Stamp(AppContext.BaseDirectory))
                throw new UsageException(
                    "--report reads the traces of a run with this build of the game; the game was built again since"
                );
            foreach (string trace in Directory.GetFiles(traces, "*.nettrace").Order(StringComparer.Ordinal))
            {
                plays.Add(new Play(Path.GetFileNameWithoutExtension(trace), [], false));
                if (ReadTrace(trace, entered) is { } unreadable)
                    failed.Add($"{Path.GetFileName(trace)}: {unreadable}");
            }
        }
        else
        {
            PlayAll(plays, jobs, traces, logs, entered, failed);
            File.WriteAllText(Path.Combine(traces, BuildStamp), ReachMethods.Stamp(AppContext.BaseDirectory));
        }

        var report = Report.Make(counted, entered, list);
        File.WriteAllText(Path.Combine(outDir, "unreached.txt"), report.Text);
        foreach (string problem in list.Problems.Concat(report.Problems))
            Console.WriteLine($"reach: {ListPath}: {problem}");
        foreach (var (folder, count) in report.ByFolder)
            Console.WriteLine($"reach: {folder, -28} {count, 5} unreached and unlisted");
        foreach (string name in failed.Order(StringComparer.Ordinal))
            Console.WriteLine($"reach: FAILED {name}: its reach counts as far as its trace goes");
        string where = Relative(Path.Combine(outDir, "unreached.txt"));
        Console.WriteLine(
            again
                ? $"reach: the last run's {plays.Count} traces read again; unreached methods in {where}"
                : string.Create(
                    CultureInfo.InvariantCulture,
                    $"reach: {plays.Count} plays in {clock.Elapsed.TotalMinutes:0.0} min; unreached methods in {where}"
                )
        );
        Console.WriteLine(report.LastLine);
        return failed.IsEmpty && report.Unlisted == 0 && list.Problems.Count == 0 && report.Problems.Count == 0 ? 0 : 1;
    }

    static void PlayAll(
        List<Play> plays,
        int jobs,
        string traces,
        string logs,
        HashSet<MethodKey> entered,
        ConcurrentBag<string> failed
    )
    {
        foreach (string dir in new[] { traces, logs })
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
            Directory.CreateDirectory(dir);
        }
        Console.WriteLine($"reach: {plays.Count} plays, {jobs} at a time; logs in {Relative(logs)}");
        int done = 0;
        // Plays are taken one at a time in the list's order (the longest first), whichever worker is free.
        Parallel.ForEach(
            Partitioner.Create(plays, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            play =>
            {
                var started = Stopwatch.StartNew();
                string trace = Path.Combine(traces, play.Name + ".nettrace");
                string log = Path.Combine(logs, play.Name + ".log");
                int status = RunPlay(play, trace, log);
                // A virtual screen under load now and then refuses a GL context (exit 3): the machine, not the game.
                if (status == 3 && play.Window)
                    status = RunPlay(play, trace, log);
                var mine = new HashSet<MethodKey>();
                string? unreadable = ReadTrace(trace, mine);
                lock (entered)
                    entered.UnionWith(mine);
                string result = status == 0 ? "passed" : $"FAILED (exit {status}, see {Relative(log)})";
                if (status != 0)
                    failed.Add(play.Name);
                if (unreadable is not null)
                {
                    failed.Add(play.Name);
                    result += $"; its trace is unreadable: {unreadable}";
                }
                int n = Interlocked.Increment(ref done);
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"reach: [{n}/{plays.Count}] {play.Name} {result}, {started.Elapsed.TotalSeconds:0} s, {mine.Count} methods of the game compiled"
                    )
                );
            }
        );
    }

    /// <summary>Adds what the trace shows entered; the reason when it cannot be read (a play that died mid-write).</summary>
    static string? ReadTrace(string trace, HashSet<MethodKey> into)
    {
        try
        {
            ReachTrace.Read(trace, into);
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The trace reader throws its own kinds on a file cut short or missing.
            return e.Message;
        }
    }

    static List<Play> AllPlays(IReadOnlyList<ulong> seeds, int frames)
    {
        // The longest first, so that it does not start last and hold the run up alone.
        var plays = new List<Play> { new("campaign-all", ["run", Campaign, "--frames", "1500000"], false) };
        foreach (ulong seed in seeds)
            plays.Add(
                new(
                    $"random-{seed}",
                    [
                        "random",
                        "--seed",
                        seed.ToString(CultureInfo.InvariantCulture),
                        "--frames",
                        frames.ToString(CultureInfo.InvariantCulture),
                    ],
                    false
                )
            );
        foreach (string script in Directory.GetFiles("tests/scenarios", "*.txt").Order(StringComparer.Ordinal))
            plays.Add(ScriptPlay(script));
        return plays;
    }

    /// <summary>
    /// A script's play as the test run plays it: NAME.window.txt in the window, NAME.slow.txt headless at 5 frames a
    /// second (its checks follow the battle's clock in real time, as a loaded machine draws the window).
    /// </summary>
    internal static Play ScriptPlay(string script)
    {
        if (!File.Exists(script))
            throw new UsageException($"no script {script}");
        bool window = script.EndsWith(".window.txt", StringComparison.Ordinal);
        bool slow = script.EndsWith(".slow.txt", StringComparison.Ordinal);
        string name = Path.GetFileName(script)[..^".txt".Length];
        return new Play(
            name,
            window ? ["run", script, "--window"]
                : slow ? ["run", script, "--fps", SlowFps]
                : ["run", script],
            window
        );
    }

    static List<ulong> Seeds(string? text)
    {
        if (text is null)
            return [.. DefaultSeeds];
        var seeds = new List<ulong>();
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            seeds.Add(
                ulong.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out ulong s)
                    ? s
                    : throw new UsageException($"--seeds needs whole numbers split by commas, not '{text}'")
            );
        return seeds;
    }

    /// <summary>Plays one script or random run in a process of its own, its output to <paramref name="log"/>.</summary>
    static int RunPlay(Play play, string trace, string log)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        foreach (string a in play.Args)
            start.ArgumentList.Add(a);
        foreach (var (key, value) in ReachTrace.Environment(trace))
            start.Environment[key] = value;
        // Each play keeps its own data and cloud folders, so that plays side by side share nothing.
        start.Environment.Remove(Engine.Device.HostContext.CloudFolderVariable);
        using var output = new StreamWriter(log, append: false, Encoding.UTF8);
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Write(output, e.Data);
        process.ErrorDataReceived += (_, e) => Write(output, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        return process.ExitCode;
    }

    static void Write(StreamWriter output, string? text)
    {
        if (text is null)
            return;
        lock (output)
            output.WriteLine(text);
    }

    static string Relative(string path) => Path.GetRelativePath(Directory.GetCurrentDirectory(), path);

    /// <summary>The comparison of what was counted, entered and listed, and the file that lists what is left.</summary>
    public sealed record Report(
        string Text,
        string LastLine,
        int Unlisted,
        List<(string Folder, int Count)> ByFolder,
        List<string> Problems
    )
    {
        public static Report Make(IReadOnlyList<CountedMethod> counted, IReadOnlySet<MethodKey> entered, ReachList list)
        {
            var problems = new List<string>();
            var used = new HashSet<ReachList.Entry>();
            var enteredListed = new HashSet<ReachList.Entry>();
            var left = new List<CountedMethod>();
            int reached = 0;
            foreach (var m in counted)
            {
                var entry = list.Find(m);
                if (entry is not null)
                    used.Add(entry);
                if (entered.Contains(m.Key))
                {
                    reached++;
                    if (entry is not null && enteredListed.Add(entry))
                        problems.Add($"{entry.Line}: play enters {m.Type}::{m.Display}, which the list names");
                }
                else if (entry is null)
                    left.Add(m);
            }
            foreach (var e in list.Entries)
                if (!used.Contains(e))
                    problems.Add(
                        $"{e.Line}: {e.Type}{(e.Method is null ? "" : "::" + (e.Display ?? e.Method))} names no counted method"
                    );

            string last = $"reach: {reached} of {counted.Count} methods entered; {left.Count} unreached and unlisted";
            var byFolder = left.GroupBy(m => Folder(m.Namespace))
                .OrderBy(g => g.Key, StringComparer.Ordinal)
                .Select(g => (g.Key, g.Count()))
                .ToList();
            var text = new StringBuilder();
            text.AppendLine($"# {last}");
            text.AppendLine(
                "# The methods that no play entered and the reviewed list does not name, by folder and type."
            );
            foreach (var folder in left.GroupBy(m => Folder(m.Namespace)).OrderBy(g => g.Key, StringComparer.Ordinal))
            {
                text.AppendLine();
                text.AppendLine($"== {folder.Key} ({folder.Count()})");
                foreach (var type in folder.GroupBy(m => m.Type).OrderBy(g => g.Key, StringComparer.Ordinal))
                {
                    text.AppendLine(type.Key);
                    foreach (var m in type)
                        text.AppendLine("  " + m.Display);
                }
            }
            return new Report(text.ToString(), last, left.Count, byFolder, problems);
        }

        /// <summary>"Game/Battle" for Corvane.Game.Battle: the project and the folder below it.</summary>
        public static string Folder(string ns)
        {
            string rest = ns.StartsWith("Corvane.", StringComparison.Ordinal) ? ns["Corvane.".Length..] : ns;
            return rest.Replace('.', '/');
        }
    }
}
