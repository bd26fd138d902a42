using Corvane.Engine.Scenes;

namespace Corvane.Engine.Device.Headless;

/// <summary>
/// Runs the window's frame loop with nothing drawn: a manual clock advanced by a fixed step each frame, so a run
/// goes faster than real time; a seed; input written by a script into the world's <see cref="InputDevice"/>; and a
/// data folder (a fresh temporary one unless given). The same seed and input give the same end state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame step in seconds unless another is given: a 60 Hz display.</summary>
    public const double DefaultStepSeconds = 1.0 / 60.0;

    readonly bool ownsDataFolder;
    World? world;

    public HeadlessHost(int seed, string? dataFolder = null, double stepSeconds = DefaultStepSeconds)
    {
        if (!(stepSeconds > 0))
            throw new ArgumentOutOfRangeException(nameof(stepSeconds), stepSeconds, "A frame step is above 0.");
        Seed = seed;
        StepSeconds = stepSeconds;
        if (dataFolder is null)
        {
            dataFolder = Path.Combine(Path.GetTempPath(), "corvane-" + Path.GetRandomFileName());
            ownsDataFolder = true;
        }
        Directory.CreateDirectory(dataFolder);
        DataFolder = Path.GetFullPath(dataFolder);
    }

    public int Seed { get; }

    public double StepSeconds { get; }

    public string DataFolder { get; }

    /// <summary>Advanced by <see cref="StepSeconds"/> before each frame; a fresh world starts it again.</summary>
    public ManualClock Clock { get; private set; } = new();

    public World World => world ?? throw new InvalidOperationException("The host has no world yet; call Start.");

    /// <summary>
    /// Ends the running world (its behaviours hear quit) and starts a fresh one with every engine module, then
    /// lets <paramref name="setup"/> build into it.
    /// </summary>
    public World Start(Action<World>? setup = null)
    {
        EndWorld();
        var clock = new ManualClock();
        Clock = clock;
        var fresh = EngineSetup.CreateWorld(() => clock.Seconds);
        world = fresh;
        fresh.MakeCurrent();
        setup?.Invoke(fresh);
        return fresh;
    }

    /// <summary>Runs one frame of <see cref="StepSeconds"/>.</summary>
    public void Step()
    {
        var w = World;
        Clock.Advance(StepSeconds);
        w.Tick(StepSeconds);
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            Step();
    }

    void EndWorld()
    {
        if (world is null)
            return;
        world.MakeCurrent();
        world.NotifyQuit();
        world = null;
    }

    public void Dispose()
    {
        EndWorld();
        if (ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException e)
            {
                Log.Warning($"Could not remove the temporary data folder {DataFolder}: {e.Message}");
            }
        }
    }
}
