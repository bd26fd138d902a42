/*
 * Sets up an engine world for one test, with time that moves only through Tick and a temporary
 * folder for its preferences. The constructor makes the world current before it registers services
 * and installs the reactive clock.
 */
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;

namespace Corvane.Framework.Tests;

/// <summary>A world with a manual clock, its own data folder and preferences, and the reactive providers.</summary>
sealed class TestWorld : IDisposable
{
    public TestWorld()
    {
        // A fresh GUID keeps worlds from sharing saved preferences.
        Folder = Path.Combine(Path.GetTempPath(), "fw-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualHostClock();
        World = new World(() => Clock.RealSeconds);
        World.MakeCurrent();
        World.SetService(new HostContext { Clock = Clock, DataFolder = Folder });
        Store = Preferences.Load(Folder);
        World.SetService(Store);
        ReactiveClock.Install(World);
    }

    public string Folder { get; }

    public ManualHostClock Clock { get; }

    public World World { get; }

    public Preferences Store { get; }

    public void Tick(int frames = 1, double seconds = 1.0 / 60)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(seconds);
            World.Tick(seconds);
        }
    }

    public void Dispose()
    {
        // Deleting a folder that was never created throws DirectoryNotFoundException, which is an
        // IOException and is ignored.
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
    }
}
