using Corvane.Desktop;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Playtest.Scenes;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Commands;

/// <summary>
/// Plays scripts and scenes in the real window. The world runs on the real clock; a script's input replaces the
/// keyboard and mouse, and a restart reloads the scene in the same world.
/// </summary>
static class WindowRun
{
    /// <summary>
    /// Frames per second at most while a script plays: in effect no cap. The script steps the game by a fixed
    /// step, so waiting for the display or the game's own frame rate only stretches the run in real time.
    /// </summary>
    const int ScriptFrameCap = 10_000;

    /// <summary>
    /// Wall-clock seconds between two frames a script run shows. The world still takes every fixed step and its draw
    /// phase builds every frame's list; the window draws and shows a frame once this much time has passed since the
    /// last one it showed, so a run under software drawing is bound by the game's step rather than by the drawing.
    /// A frame that a screenshot step asked for is always drawn.
    /// </summary>
    const double ScriptPresentInterval = 0.08;

    /// <summary>
    /// The share of the window's resolution a lowest-tier run draws the 3D scene at, whatever the game asks for;
    /// the interface keeps the full size, so controls and aim are where they always are.
    /// </summary>
    const float LowRenderScale = 0.5f;

    public static int Play(
        IReadOnlyList<ScriptStep> steps,
        ulong seed,
        string? dataFolder,
        string name,
        RenderTier tier = RenderTier.High,
        (int Width, int Height)? size = null
    )
    {
        using var folder = new DataFolder(dataFolder);
        using var cloud = new DataFolder(RunCommand.NamedCloudFolder());
        var host = new WindowScriptHost();
        var runner = new ScriptRunner(host, steps, seed, Console.Out);
        Log.ResetErrorCount();
        int frames = 0;
        bool lastFrameDrawn = false;
        string? timeout = null;
        // The script plays on the headless host's clock: a fixed step a frame, so a seed gives one end state.
        var clock = new ManualHostClock();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        int exit = WindowHost.Run(
            world => host.World = world,
            new WindowOptions
            {
                CreateWorld = () => CreateWorld(seed, folder.Path, clock, cloud.Path),
                ReadDeviceInput = false,
                FixedStep = HeadlessHost.DefaultStepSeconds,
                // The headless host's screen unless told, so layouts and aim match.
                Width = size?.Width ?? 1280,
                Height = size?.Height ?? 800,
                Tier = tier,
                FrameCap = ScriptFrameCap,
                PresentInterval = ScriptPresentInterval,
                BeforeFrame = world =>
                {
                    if (tier == RenderTier.Low)
                        world.RequireService<RenderingWorld>().RenderScale = LowRenderScale;
                    clock.Advance(HeadlessHost.DefaultStepSeconds);
                    runner.AfterFrame();
                    if (++frames > RunCommand.MaxFrames)
                        timeout = $"timed out after {RunCommand.MaxFrames} frames";
                    // One frame more after the last step, so a screenshot that it asked for is drawn and written.
                    if (runner.Finished && !lastFrameDrawn)
                    {
                        lastFrameDrawn = true;
                        return runner.Failure is null && timeout is null && Log.ErrorCount == 0;
                    }
                    return !runner.Finished && timeout is null && Log.ErrorCount == 0;
                },
            }
        );
        var real = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        // How long the window took, so a slow machine or a slow frame shows in the run's own output.
        Console.WriteLine(
            $"{name}: {frames} frames in {real.TotalSeconds:0} s of real time, {real.TotalMilliseconds / Math.Max(1, frames):0.0} ms a frame, {WindowHost.Presented} drawn"
        );
        string? why =
            exit != 0
                ? "the window could not run (see above)"
                : runner.Failure
                    ?? timeout
                    ?? (
                        Log.ErrorCount > 0 ? "an error was logged (see above)"
                        : host.MissingScreenshot() is { } missing ? $"the screenshot {missing} was not written"
                        : !runner.Finished ? "the window was closed before the script ended"
                        : null
                    );
        if (why is null)
        {
            Console.WriteLine($"{name}: passed");
            return 0;
        }
        Console.Error.WriteLine($"{name}: FAILED {why}");
        return exit != 0 ? exit : 1;
    }

    /// <summary>Opens a scene in the window, until closed or for <paramref name="frames"/> frames.</summary>
    public static int OpenScene(string name, ulong seed, int frames, string? screenshot) =>
        Draw(SceneCatalogue.Create(name), frames, screenshot, seed);

    /// <summary>Draws a scene for a number of frames (0 runs until closed), then writes the picture if asked.</summary>
    public static int Draw(PlaytestScene scene, int frames, string? screenshot, ulong seed = 1)
    {
        using var folder = new DataFolder(null);
        return WindowHost.Run(
            world => scene.Build(world, seed),
            new WindowOptions
            {
                CreateWorld = () => CreateWorld(seed, folder.Path),
                Frames = screenshot is not null && frames == 0 ? 120 : frames,
                ScreenshotPath = screenshot,
            }
        );
    }

    /// <summary>A display to open a window on is there.</summary>
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static World CreateWorld(ulong seed, string dataFolder, IHostClock? clock = null, string? cloudFolder = null) =>
        EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = clock ?? new SystemHostClock(),
                Seed = seed,
                DataFolder = dataFolder,
                CloudFolder = cloudFolder,
            }
        );

    /// <summary>The script host of the window: one world, scenes reloaded into it.</summary>
    sealed class WindowScriptHost : IScriptHost
    {
        World? world;

        public World World
        {
            get => world ?? throw new InvalidOperationException("The window has not made its world yet.");
            set => world = value;
        }

        public PlaytestScene? Scene { get; private set; }

        public void OpenScene(string name, ulong seed)
        {
            var scene = SceneCatalogue.Create(name);
            if (scene is GameScene && Scene is GameScene)
                throw new ScriptException("the window starts the game once; restart the game in the headless host");
            if (Scene is GameScene && scene is not GameScene)
            {
                // Leaving the game for a scene of its own: the game's kept-alive objects (its interface, its
                // singletons) end with it, as they would when the process ends, so they neither cover nor drive it.
                HeadlessScriptHost.DestroyEverything(World);
                Framework.Systems.FrameworkProcess.Reset();
                Game.Battle.TimeScaleHolding.Reset();
            }
            World.LoadScene(name);
            scene.Build(World, seed);
            Scene = scene;
        }

        readonly List<(string File, DateTime Asked)> screenshots = [];

        public int? DrawnFrames => WindowHost.Presented;

        public int? LiveTextures => WindowHost.LiveTextures;

        /// <summary>The window keeps one world on one data folder.</summary>
        public bool TryUseDataFolder(string name) => false;

        public bool TryScreenshot(string file)
        {
            string full = System.IO.Path.GetFullPath(file);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            WindowHost.RequestScreenshot(full);
            screenshots.Add((full, DateTime.UtcNow));
            return true;
        }

        /// <summary>A picture the script asked for that the window did not write (or left as it was), or null.</summary>
        public string? MissingScreenshot()
        {
            foreach (var (file, asked) in screenshots)
                if (!File.Exists(file) || File.GetLastWriteTimeUtc(file) < asked.AddSeconds(-1))
                    return file;
            return null;
        }
    }

    /// <summary>The data folder of a window run: the one given, or a fresh temporary one removed afterwards.</summary>
    sealed class DataFolder(string? given) : IDisposable
    {
        public string Path { get; } =
            given
            ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "corvane-" + System.IO.Path.GetRandomFileName());

        public void Dispose()
        {
            if (given is not null)
                return;
            // The sound cache's warm-up threads may still be writing into the folder when a short run ends,
            // so a delete that meets a new file tries again; a temporary folder left behind fails no run.
            for (int attempt = 1; Directory.Exists(Path); attempt++)
            {
                try
                {
                    Directory.Delete(Path, recursive: true);
                }
                catch (IOException) when (attempt < 10)
                {
                    Thread.Sleep(200);
                }
                catch (IOException e)
                {
                    Console.Error.WriteLine($"playtest: left the temporary folder {Path}: {e.Message}");
                    return;
                }
            }
        }
    }
}
