using Corvane.Engine.Scenes;

namespace Corvane.Engine.Device.Headless;

/// <summary>
/// Runs the window's frame loop with nothing drawn: a manual clock advanced by a fixed step each frame, so a run
/// goes faster than real time; a seed; input written by a script into the world's <see cref="InputDevice"/>; a
/// data folder (a fresh temporary one unless given); and the in-process network. The same seed and input give the
/// same end state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame step in seconds unless another is given: a 60 Hz display.</summary>
    public const double DefaultStepSeconds = 1.0 / 60.0;

    readonly bool ownsDataFolder;
    World? world;

    public HeadlessHost(ulong seed, string? dataFolder = null, double stepSeconds = DefaultStepSeconds)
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
        DataFolder = Path.GetFullPath(dataFolder);
    }

    public ulong Seed { get; }

    public double StepSeconds { get; }

    public string DataFolder { get; }

    /// <summary>What the running world was made from; a fresh world gets a fresh context and clock.</summary>
    public HostContext? Context { get; private set; }

    /// <summary>Advanced by <see cref="StepSeconds"/> before each frame.</summary>
    public ManualHostClock Clock { get; private set; } = new();

    public World World => world ?? throw new InvalidOperationException("The host has no world yet; call Start.");

    /// <summary>
    /// Ends the running world (its behaviours hear quit), starts a fresh one with every engine module on a fresh
    /// clock, and lets <paramref name="setup"/> build into it. A seed given here replaces the host's for this world.
    /// </summary>
    public World Start(Action<World>? setup = null, ulong? seed = null)
    {
        EndWorld();
        Clock = new ManualHostClock();
        Context = new HostContext
        {
            Clock = Clock,
            Seed = seed ?? Seed,
            DataFolder = DataFolder,
            Transport = new InProcessWebTransport(),
            IsHeadless = true,
        };
        var fresh = EngineSetup.CreateWorld(Context);
        world = fresh;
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
        EngineSetup.EndWorld(world);
        world = null;
    }

    public void Dispose()
    {
        EndWorld();
        if (!ownsDataFolder || !Directory.Exists(DataFolder))
            return;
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
