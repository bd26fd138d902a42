namespace Corvane.Engine.Device;

/// <summary>
/// What a host gives the game: its clocks, the seed, where player data lives, the network, the screen and the device.
/// The headless host fills it with a manual clock, a fixed seed and in-process services, so that a run repeats.
/// </summary>
public sealed class HostContext
{
    public required IHostClock Clock { get; init; }

    /// <summary>Seeds the world's <see cref="Maths.GameRandom"/>.</summary>
    public ulong Seed { get; init; }

    /// <summary>The per-user folder for preferences and saves; one running copy at a time.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// The folder of this machine's local games service and its cloud copies: outside every data folder and shared
    /// by all of them, so that a save backed up from one can be restored into another. Null: this host offers no
    /// local games service.
    /// </summary>
    public string? CloudFolder { get; init; }

    /// <summary>The environment variable that names the cloud folder in place of the platform's default.</summary>
    public const string CloudFolderVariable = "CORVANE_CLOUD_FOLDER";

    public IWebTransport Transport { get; init; } = new InProcessWebTransport();

    public Screen Screen { get; init; } = new();

    public IDeviceServices Device { get; init; } = new RecordingDeviceServices();

    /// <summary>
    /// Random bytes for a new identity (an install's device id, a local account): the system's entropy, so that no
    /// two installs share one. The headless host draws them from its seed and the install's name instead, so that a
    /// run repeats; its installs still differ from each other.
    /// </summary>
    public Func<int, byte[]> Entropy { get; init; } = System.Security.Cryptography.RandomNumberGenerator.GetBytes;

    /// <summary>True in the headless host: nothing is drawn and no sound is played.</summary>
    public bool IsHeadless { get; init; }

    /// <summary>The platform's per-user data folder for the game, used when no --data folder is given.</summary>
    public static string DefaultDataFolder(string gameName)
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root =
            !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.Create
                );
        return Path.Combine(root, gameName);
    }

    /// <summary>The cloud folder: the one the environment names, else one beside the platform's default data folder.</summary>
    public static string DefaultCloudFolder(string gameName) =>
        Environment.GetEnvironmentVariable(CloudFolderVariable) is { Length: > 0 } named && Path.IsPathRooted(named)
            ? named
            : DefaultDataFolder(gameName) + "-cloud";
}
