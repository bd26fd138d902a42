using Corvane.Content.Data;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Tests.Hub;

/// <summary>A host clock the test moves by hand: real time, the device date, uptime and the boot id separately.</summary>
sealed class TestClock : IHostClock
{
    public double RealSeconds { get; set; }
    public DateTime UtcNow { get; set; } = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    public double UptimeSeconds { get; set; } = 5000;
    public string BootId { get; set; } = "boot-a";

    public void Advance(double seconds)
    {
        RealSeconds += seconds;
        UtcNow += TimeSpan.FromSeconds(seconds);
        UptimeSeconds += seconds;
    }
}

/// <summary>
/// One run of the game on a data folder: a fresh world and a fresh framework process, as after a restart. Ending it
/// quits the world, which is what closing the window does.
/// </summary>
sealed class HubWorld : IDisposable
{
    public const double Step = 1.0 / 60.0;

    public HubWorld(string dataFolder, TestClock? clock = null, IWebTransport? transport = null)
    {
        FrameworkProcess.Reset();
        Clock = clock ?? new TestClock();
        World = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = Clock,
                DataFolder = dataFolder,
                IsHeadless = true,
                Seed = 7,
                Transport = transport ?? new InProcessWebTransport(),
            }
        );
    }

    /// <summary>False boots a new player, who starts in the main tutorial.</summary>
    public bool finishedTutorial = true;

    public TestClock Clock { get; }
    public World World { get; }
    bool ended;

    public Preferences Prefs => World.RequireService<Preferences>();

    /// <summary>Builds the first scene and runs frames until the hub has finished its start-up.</summary>
    public MainGame Boot(Action<MainGame>? early = null)
    {
        RegisterContent();
        SystemInstall.CreateFirstScene(World);
        for (int i = 0; i < 1000; i++)
        {
            Frame();
            if (finishedTutorial && UserData.SETTING.Value is { IsTutorialComplete: false })
                TutorialDone.Mark();
            if (i == 0 && early is not null)
                early(MainGame.Instance!);
            if (
                MainGame.Instance is { IsAlreadyInit: true } hub
                && Corvane.Game.Loading.LoadingScreen.PercentLoad == 23
            )
            {
                Frames(3);
                return hub;
            }
        }
        throw new InvalidOperationException("Start-up did not finish in 1000 frames.");
    }

    public void Frame()
    {
        Clock.Advance(Step);
        World.Tick(Step);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    static readonly object registration = new();

    static void RegisterContent()
    {
        lock (registration)
        {
            Assets.ContentRoot = AppContext.BaseDirectory;
            if (!Assets.IsRegistered("ConfigStacks/PreInitConfigs"))
                ConfigStacks.Register();
        }
    }

    public void Dispose()
    {
        if (ended)
            return;
        ended = true;
        EngineSetup.EndWorld(World);
        FrameworkProcess.Reset();
    }
}

/// <summary>A temporary data folder, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } =
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), "corvane-hub-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
    }
}
