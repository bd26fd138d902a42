using System.Diagnostics;
using System.Globalization;
using Corvane.Desktop;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;

namespace Corvane.Playtest.Commands;

/// <summary>
/// The battle's speed figures. Each battle runs in a process of its own, started as the game starts: the frame
/// step without drawing with 30 and with 120 zombies (median, 99th percentile, and the bytes the frame allocates),
/// and, with a display, the drawn frame in the window at 1280x720 on the lowest tier with software GL, then the same
/// battle drawn bare in the same window. The two crowds are measured in turns, several battles of each, and their
/// frames pooled: a change in the machine's load then falls on both crowds alike.
/// </summary>
static class BattleBench
{
    /// <summary>Set in a child process: which battle it measures ("steps:N" or "window:N").</summary>
    public const string PartVariable = "CORVANE_BENCH_BATTLE";

    /// <summary>When set, the window part writes a picture of each kind of frame to this path with "-full.png" or "-bare.png".</summary>
    public const string ScreenshotVariable = "CORVANE_BENCH_SCREENSHOTS";

    /// <summary>Lines of a child's measured frames, one frame's milliseconds a line.</summary>
    const string SamplePrefix = "frame_ms ";

    /// <summary>Battles of each crowd size that the step figures pool, taken in turns.</summary>
    public const int StepRounds = 3;

    /// <summary>Frames stepped after the whole crowd is in and before measuring: code compiled, pools warm, the fire going.</summary>
    const int WarmUpFrames = 600;

    /// <summary>Frames stepped between the bench's forced collection and the first measured frame.</summary>
    const int AfterCollectFrames = 60;

    /// <summary>Frames measured: 20 seconds of battle.</summary>
    const int MeasuredFrames = 1200;

    /// <summary>Frames of each kind (full and bare) the window measurement counts, after its warm-up.</summary>
    const int WindowFrames = 240;

    const int WindowWarmUpFrames = 120;

    /// <summary>Frames in a run of one kind (full or bare), and frames at the start of a run that are not counted.</summary>
    const int RunFrames = 12;

    const int SettleFrames = 3;

    /// <summary>Runs the part a parent asked for; false when this process is no child of the bench.</summary>
    public static bool RunChildPart()
    {
        if (Environment.GetEnvironmentVariable(PartVariable) is not { Length: > 0 } part)
            return false;
        var (kind, count) = (part.Split(':')[0], int.Parse(part.Split(':')[1], CultureInfo.InvariantCulture));
        if (kind == "steps")
            MeasureSteps(count);
        else if (kind == "window")
            MeasureWindow(count);
        return true;
    }

    /// <summary>
    /// The step figures of both crowd sizes: <see cref="StepRounds"/> battles of each, in turns, every measured
    /// frame of a size pooled for its median and 99th percentile.
    /// </summary>
    public static Dictionary<string, double> MeasureStepRounds(ReadOnlySpan<int> crowds)
    {
        var figures = new Dictionary<string, double>();
        var frames = new Dictionary<int, List<double>>();
        foreach (int zombies in crowds)
            frames[zombies] = new List<double>(StepRounds * MeasuredFrames);
        for (int round = 0; round < StepRounds; round++)
        {
            foreach (int zombies in crowds)
            {
                var battle = InChild($"steps:{zombies}", frames[zombies]);
                foreach (string name in (ReadOnlySpan<string>)["alloc_bytes_per_frame", "shots", "hits"])
                {
                    string key = $"{name}_{zombies}";
                    double value = battle.GetValueOrDefault(key, double.NaN);
                    // Allocation is the mean over the pooled frames; shots and hits add up.
                    figures[key] =
                        figures.GetValueOrDefault(key) + (name == "alloc_bytes_per_frame" ? value / StepRounds : value);
                }
                string least = $"zombies_living_least_{zombies}";
                figures[least] = Math.Min(
                    figures.GetValueOrDefault(least, double.MaxValue),
                    battle.GetValueOrDefault(least, -1)
                );
            }
        }
        foreach (int zombies in crowds)
        {
            var pooled = frames[zombies];
            // A battle that failed left fewer frames: its figures are missing, not made up from the others.
            if (pooled.Count != StepRounds * MeasuredFrames)
            {
                figures.Remove($"alloc_bytes_per_frame_{zombies}");
                continue;
            }
            pooled.Sort();
            figures[$"step_ms_{zombies}"] = pooled[pooled.Count / 2];
            figures[$"step_p99_ms_{zombies}"] = pooled[(int)(pooled.Count * 0.99)];
        }
        figures["step_rounds"] = StepRounds;
        return figures;
    }

    /// <summary>
    /// Runs a part in a fresh process and returns its figures by name; its measured frames go to
    /// <paramref name="frames"/> when given.
    /// </summary>
    public static Dictionary<string, double> InChild(string part, List<double>? frames = null, bool softwareGl = false)
    {
        (string, string)[] environment = softwareGl
            ? [(PartVariable, part), ("LIBGL_ALWAYS_SOFTWARE", "1")]
            : [(PartVariable, part)];
        return BenchChild.Figures(
            $"battle part {part}",
            environment,
            frames is null
                ? null
                : line =>
                {
                    if (
                        line.StartsWith(SamplePrefix, StringComparison.Ordinal)
                        && double.TryParse(
                            line.AsSpan(SamplePrefix.Length),
                            CultureInfo.InvariantCulture,
                            out double ms
                        )
                    )
                        frames.Add(ms);
                }
        );
    }

    /// <summary>Steps a headless battle until the crowd is in, warms up, then times each frame's step.</summary>
    static void MeasureSteps(int zombies)
    {
        using var host = new HeadlessHost(1);
        Content.ContentCatalogue.UseDataFolder(host.DataFolder);
        var battle = new BenchBattle(zombies);
        var world = host.Start(static world => GameBoot.Start(world));
        for (int frame = 0; !battle.IsFull; frame++)
        {
            if (frame > BenchBattle.StartTimeoutFrames || battle.Problem is not null)
                throw new InvalidOperationException(
                    battle.Problem ?? $"the bench battle let in {battle.Living} of {zombies} zombies"
                );
            battle.BeforeFrame(world);
            host.Step();
        }
        for (int i = 0; i < WarmUpFrames; i++)
        {
            battle.BeforeFrame(world);
            host.Step();
        }

        var times = new double[MeasuredFrames];
        long allocated = 0;
        int fewest = int.MaxValue;
        int shotsBefore = battle.Shots,
            hitsBefore = battle.Hits;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The bench's own full collection leaves the caches cold and the heap moved: the next frames are slower than
        // any a player sees. Let them pass before timing.
        for (int i = 0; i < AfterCollectFrames; i++)
        {
            battle.BeforeFrame(world);
            host.Step();
        }
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // The player's aim is the bench's, not the frame's: only the step is timed and counted.
            battle.BeforeFrame(world);
            fewest = Math.Min(fewest, battle.Living);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        foreach (double ms in times)
            Console.WriteLine($"{SamplePrefix}{ms.ToString("R", CultureInfo.InvariantCulture)}");
        Array.Sort(times);
        BenchChild.Figure($"step_ms_{zombies}", times[MeasuredFrames / 2]);
        BenchChild.Figure($"step_p99_ms_{zombies}", times[(int)(MeasuredFrames * 0.99)]);
        BenchChild.Figure($"alloc_bytes_per_frame_{zombies}", (double)allocated / MeasuredFrames);
        BenchChild.Figure($"zombies_living_least_{zombies}", fewest);
        BenchChild.Figure($"shots_{zombies}", battle.Shots - shotsBefore);
        BenchChild.Figure($"hits_{zombies}", battle.Hits - hitsBefore);
    }

    /// <summary>
    /// The battle in the window: once the crowd is in and warm, frames drawn in full and the same battle drawn bare,
    /// in turns. A frame's time runs from the end of the bench's input to the end of the next swap: the step, the
    /// drawing and the wait for the picture.
    /// </summary>
    static void MeasureWindow(int zombies)
    {
        var battle = new BenchBattle(zombies);
        var clock = new ManualHostClock();
        string data = Path.Combine(Path.GetTempPath(), "corvane-bench-window-" + Environment.ProcessId);
        var full = new List<double>(WindowFrames);
        var bare = new List<double>(WindowFrames);
        int drawCalls = 0,
            triangles = 0,
            bareTriangles = 0,
            frames = 0,
            phaseFrame = 0,
            sinceSwitch = SettleFrames;
        bool fullPictured = false,
            barePictured = false;
        long last = 0;
        string? problem = null;
        // A developer may ask for a picture of each kind of frame, to see what was measured.
        string? shots = Environment.GetEnvironmentVariable(ScreenshotVariable);
        try
        {
            int exit = WindowHost.Run(
                static world => GameBoot.Start(world),
                new WindowOptions
                {
                    CreateWorld = () =>
                        EngineSetup.CreateWorld(
                            new HostContext
                            {
                                Clock = clock,
                                Seed = 1,
                                DataFolder = data,
                            }
                        ),
                    Width = 1280,
                    Height = 720,
                    Tier = RenderTier.Low,
                    Measure = true,
                    ReadDeviceInput = false,
                    FixedStep = HeadlessHost.DefaultStepSeconds,
                    BeforeFrame = world =>
                    {
                        long now = Stopwatch.GetTimestamp();
                        double ms = last == 0 ? 0 : Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                        var rendering = world.RequireService<RenderingWorld>();
                        // The previous frame's time goes to the kind it was drawn as; the first frames after a
                        // switch settle into the other programs and count for neither.
                        if (phaseFrame > WindowWarmUpFrames && battle.IsFull && sinceSwitch >= SettleFrames)
                        {
                            if (!rendering.Bare)
                            {
                                full.Add(ms);
                                drawCalls = Math.Max(drawCalls, WindowHost.DrawCalls);
                                triangles = Math.Max(triangles, WindowHost.Triangles);
                            }
                            else
                            {
                                bare.Add(ms);
                                bareTriangles = Math.Max(bareTriangles, WindowHost.Triangles);
                            }
                        }
                        // One picture of each kind, once half its frames are counted.
                        ref bool pictured = ref rendering.Bare ? ref barePictured : ref fullPictured;
                        if (
                            shots is not null
                            && !pictured
                            && (rendering.Bare ? bare : full).Count >= WindowFrames / 2
                            && sinceSwitch + 1 < SettleFrames + RunFrames // this frame is drawn as the same kind
                        )
                        {
                            pictured = true;
                            WindowHost.RequestScreenshot(shots + (rendering.Bare ? "-bare.png" : "-full.png"));
                        }
                        if (full.Count >= WindowFrames && bare.Count >= WindowFrames)
                            return false;
                        // Full and bare frames take turns in short runs, so that a change in the machine's load
                        // falls on both alike.
                        sinceSwitch++;
                        if (phaseFrame > WindowWarmUpFrames && sinceSwitch >= SettleFrames + RunFrames)
                        {
                            rendering.Bare = rendering.Bare ? full.Count >= WindowFrames : bare.Count < WindowFrames;
                            sinceSwitch = 0;
                        }
                        clock.Advance(HeadlessHost.DefaultStepSeconds);
                        battle.BeforeFrame(world);
                        if (battle.IsFull)
                            phaseFrame++;
                        if (battle.Problem is not null || ++frames > BenchBattle.StartTimeoutFrames + 4 * WindowFrames)
                        {
                            problem = battle.Problem ?? "the window battle took too long";
                            return false;
                        }
                        last = Stopwatch.GetTimestamp();
                        return true;
                    },
                }
            );
            if (exit != 0 || problem is not null)
                throw new InvalidOperationException(problem ?? $"the window could not run ({exit})");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
        full.Sort();
        bare.Sort();
        BenchChild.Figure("frame_ms_window", full[full.Count / 2]);
        BenchChild.Figure("bare_frame_ms", bare[bare.Count / 2]);
        BenchChild.Figure("draw_calls", drawCalls);
        BenchChild.Figure("window_triangles", triangles);
        BenchChild.Figure("bare_triangles", bareTriangles);
        BenchChild.Figure("window_zombies", zombies);
    }
}
