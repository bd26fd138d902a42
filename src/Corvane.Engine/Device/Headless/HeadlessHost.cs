using Corvane.Engine.Scenes;

namespace Corvane.Engine.Device.Headless;

/// <summary>
/// Runs the window's frame loop with nothing drawn: a manual clock advanced by a fixed step each frame, so a run
/// goes faster than real time; a seed; input written by a script into the world's <see cref="InputDevice"/>; a
/// data folder (a fresh temporary one unless given); a cloud folder of its own (a fresh temporary one unless given), so
/// that a run never meets the cloud copies of another; and the in-process network. The same seed and input give the
/// same end state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame step in seconds unless another is given: a 60 Hz display.</summary>
    public const double DefaultStepSeconds = 1.0 / 60.0;

    readonly bool ownsDataFolder;
    readonly bool ownsCloudFolder;
    readonly List<string> otherDataFolders = [];
    readonly Dictionary<string, Maths.GameRandom> installEntropy = new(StringComparer.Ordinal);
    string install = "main";
    World? world;

    public HeadlessHost(
        ulong seed,
        string? dataFolder = null,
        double stepSeconds = DefaultStepSeconds,
        string? cloudFolder = null
    )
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
        DataFolder = FirstDataFolder = Path.GetFullPath(dataFolder);
        if (cloudFolder is null)
        {
            cloudFolder = Path.Combine(Path.GetTempPath(), "corvane-cloud-" + Path.GetRandomFileName());
            ownsCloudFolder = true;
        }
        CloudFolder = Path.GetFullPath(cloudFolder);
    }

    public ulong Seed { get; }

    public double StepSeconds { get; }

    /// <summary>The data folder that the next world starts on.</summary>
    public string DataFolder { get; private set; }

    /// <summary>The data folder the host was made with.</summary>
    public string FirstDataFolder { get; }

    /// <summary>Shared by every data folder of this host, as a machine's is by all of its data folders.</summary>
    public string CloudFolder { get; }

    /// <summary>
    /// Starts later worlds on another data folder, as a second install of the game on the same machine: the folder
    /// <paramref name="name"/> beside the first one (made fresh on first use, removed with a temporary first one),
    /// or the first one again for "main". Answers the folder.
    /// </summary>
    public string UseDataFolder(string name)
    {
        if (name == "main")
        {
            install = name;
            return DataFolder = FirstDataFolder;
        }
        if (name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name is "." or "..")
            throw new ArgumentException($"'{name}' is not a folder name.", nameof(name));
        install = name;
        string folder = FirstDataFolder + "-" + name;
        if (!otherDataFolders.Contains(folder))
            otherDataFolders.Add(folder);
        return DataFolder = folder;
    }

    /// <summary>What the running world was made from; a fresh world gets a fresh context and clock.</summary>
    public HostContext? Context { get; private set; }

    /// <summary>Advanced by <see cref="StepSeconds"/> before each frame.</summary>
    public ManualHostClock Clock { get; private set; } = new();

    /// <summary>When set, the next <see cref="Start"/> goes on in the same boot of the machine rather than after a reboot.</summary>
    public bool ContinueBootOnNextStart { get; set; }

    public World World => world ?? throw new InvalidOperationException("The host has no world yet; call Start.");

    /// <summary>
    /// Ends the running world (its behaviours hear quit, then its objects go), starts a fresh one with every engine module on a fresh
    /// clock, and lets <paramref name="setup"/> build into it. A seed given here replaces the host's for this world.
    /// </summary>
    public World Start(Action<World>? setup = null, ulong? seed = null)
    {
        EndWorld();
        Clock = ContinueBootOnNextStart ? Clock.ContinuedAfterRestart() : new ManualHostClock();
        ContinueBootOnNextStart = false;
        Context = new HostContext
        {
            Clock = Clock,
            Seed = seed ?? Seed,
            DataFolder = DataFolder,
            CloudFolder = CloudFolder,
            Transport = new InProcessWebTransport(),
            Entropy = EntropyOf(install),
            IsHeadless = true,
        };
        var fresh = EngineSetup.CreateWorld(Context);
        world = fresh;
        setup?.Invoke(fresh);
        return fresh;
    }

    /// <summary>
    /// The identity bytes of one install: a stream of the host's seed and the install's name, kept across its
    /// worlds, so that a restart draws on where the last world stopped.
    /// </summary>
    Func<int, byte[]> EntropyOf(string name)
    {
        if (!installEntropy.TryGetValue(name, out var random))
        {
            // FNV-1a: a string's own hash code is seeded anew in every process.
            ulong key = 14695981039346656037UL;
            foreach (char c in name)
                key = (key ^ c) * 1099511628211UL;
            installEntropy[name] = random = new Maths.GameRandom(Seed ^ key);
        }
        return count =>
        {
            var bytes = new byte[count];
            for (int i = 0; i < count; i++)
                bytes[i] = (byte)random.NextUInt();
            return bytes;
        };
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
        DestroyEverything(world);
        world = null;
    }

    /// <summary>
    /// Destroys every object of an ended world, kept-alive ones too, running their destroy hooks: the game's
    /// singletons let go of them as they would when the process ends, so that a later world in this process never
    /// finds one of them alive.
    /// </summary>
    public static void DestroyEverything(World world)
    {
        world.MakeCurrent();
        var scenes = new List<Scene>(world.LoadedScenes) { world.KeptAliveScene };
        foreach (var scene in scenes)
            for (var roots = scene.RootObjects; roots.Count > 0; )
            {
                int before = roots.Count;
                world.DestroyImmediate(roots[^1]);
                if (roots.Count == before)
                    break; // a root that would not go; leave the rest rather than spin
            }
    }

    public void Dispose()
    {
        EndWorld();
        if (ownsDataFolder)
        {
            Remove(FirstDataFolder);
            foreach (string folder in otherDataFolders)
                Remove(folder);
        }
        if (ownsCloudFolder)
            Remove(CloudFolder);
    }

    static void Remove(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException e)
        {
            Log.Warning($"Could not remove the temporary folder {folder}: {e.Message}");
        }
    }
}
