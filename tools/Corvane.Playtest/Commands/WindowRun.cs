using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Commands;

/// <summary>Plays scripts and scenes in the real window.</summary>
static class WindowRun
{
    public static int Play(IReadOnlyList<ScriptStep> steps, ulong seed, string? dataFolder, string name)
    {
        Console.Error.WriteLine($"{name}: FAILED the window host is not part of this build yet");
        return 1;
    }

    public static int OpenScene(string name, ulong seed, int frames, string? screenshot)
    {
        var scene = Scenes.SceneCatalogue.Create(name);
        // A fresh data folder: a developer scene must not lock or touch the player's.
        string data = Path.Combine(Path.GetTempPath(), $"corvane-scene-{Environment.ProcessId}");
        var options = new Desktop.WindowOptions
        {
            Frames = screenshot is not null && frames == 0 ? 30 : frames,
            ScreenshotPath = screenshot,
            CreateWorld = () =>
                Engine.EngineSetup.CreateWorld(
                    new Engine.Device.HostContext
                    {
                        Clock = new Engine.Device.SystemHostClock(),
                        Seed = seed,
                        DataFolder = data,
                        Screen = new Engine.Device.Screen(1280, 720),
                    }
                ),
        };
        try
        {
            return Desktop.WindowHost.Run(world => scene.Build(world, seed), options);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Adds the window's figures when a display is present.</summary>
    public static void Bench(Action<string, double> print) { }
}
