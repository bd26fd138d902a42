/*
 * Takes exactly one scene name and either hands it to a window run or builds the scene in a
 * headless host, steps it, and prints its values.
 */
using Corvane.Engine.Device.Headless;
using Corvane.Playtest.Scenes;

namespace Corvane.Playtest.Commands;

/// <summary>`scene NAME`: opens a developer scene, in the window or headless for a number of frames.</summary>
static class SceneCommand
{
    const int DefaultHeadlessFrames = 600;

    public static int Run(CommandLine line)
    {
        if (line.Positional.Count != 1)
            throw new UsageException($"scene needs a NAME: {string.Join(", ", SceneCatalogue.Names)}");
        string name = line.Positional[0];
        ulong seed = line.GetSeed(1);
        // This branch returns before --data is read, and its --frames falls back to 0 rather than
        // 600.
        if (line.Has("--window"))
            return WindowRun.OpenScene(name, seed, line.GetInt("--frames", 0), line.Get("--screenshot"));

        var scene = SceneCatalogue.Create(name);
        using var host = new HeadlessHost(seed, line.Get("--data"));
        host.Start(world => scene.Build(world, seed));
        host.Run(line.GetInt("--frames", DefaultHeadlessFrames));
        // Read after the last frame, while the host is still undisposed.
        foreach (var (key, value) in scene.Values())
            Console.WriteLine($"{key} {value}");
        return 0;
    }
}
