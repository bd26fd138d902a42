using Corvane.Desktop;
using Corvane.Playtest.Scenes;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `gallery DIR [FILTER]`: draws each sheet in the real window and writes it to DIR/NAME.png. The sheets are the
/// test figure in each of its clips and the engine scene; FILTER keeps the names that contain it.
/// </summary>
static class GalleryCommand
{
    /// <summary>Frames each sheet runs before its picture, so that clips are under way and shadows settled.</summary>
    const int FramesPerSheet = 90;

    static readonly (string Name, Func<PlaytestScene> Create)[] Sheets =
    [
        ("figure-idle", () => new FigureGalleryScene("idle", 0)),
        ("figure-walk", () => new FigureGalleryScene("walk", FigureKit.WalkClipSpeed)),
        ("engine-scene", () => new EngineTestScene()),
        ("guns", () => new GunsScene()),
        ("effects", () => new EffectsScene()),
        ("place-alley", () => new AlleyScene()),
    ];

    public static int Run(CommandLine line)
    {
        if (line.Positional.Count is < 1 or > 2)
            throw new UsageException("gallery needs a DIR and takes an optional FILTER");
        string dir = Path.GetFullPath(line.Positional[0]);
        string filter = line.Positional.Count == 2 ? line.Positional[1] : "";
        Directory.CreateDirectory(dir);
        int written = 0;
        foreach (var (name, create) in Sheets)
        {
            if (!name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            var scene = create();
            string file = Path.Combine(dir, name + ".png");
            int exit = WindowRun.Draw(scene, FramesPerSheet, file);
            if (exit != 0)
                return exit;
            Console.WriteLine($"gallery: {file}");
            written++;
        }
        if (written == 0)
            Console.Error.WriteLine($"gallery: no sheet matches '{filter}'");
        return written == 0 ? 1 : 0;
    }
}
