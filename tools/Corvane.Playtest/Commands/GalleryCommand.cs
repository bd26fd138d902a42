using Corvane.Content.Guns;
using Corvane.Content.Places;
using Corvane.Content.Screens.Samples;
using Corvane.Content.Screens.Shell;
using Corvane.Content.Screens.Story;
using Corvane.Desktop;
using Corvane.Playtest.Scenes;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `gallery DIR [FILTER]`: draws each sheet in the real window and writes it to DIR/NAME.png. The sheets are the
/// engine's test figure and scene, each ground of each place and a sheet per place of all its grounds, the cast
/// with its clips, and the interface and sound kit; FILTER keeps the names that contain it.
/// </summary>
static class GalleryCommand
{
    /// <summary>Frames each engine sheet runs before its picture, so that clips are under way and shadows settled.</summary>
    const int FramesPerSheet = 90;

    static readonly (string Name, Func<PlaytestScene> Create)[] Sheets =
    [
        ("figure-idle", () => new FigureGalleryScene("idle", 0)),
        ("figure-walk", () => new FigureGalleryScene("walk", FigureKit.WalkClipSpeed)),
        ("engine-scene", () => new EngineTestScene()),
        ("guns", () => new GunsScene()),
        ("guns-harbour", () => new GunsScene(RegionGunLooks.Harbour)),
        ("guns-railyard", () => new GunsScene(RegionGunLooks.Railyard)),
        ("guns-foundry", () => new GunsScene(RegionGunLooks.Foundry)),
        ("guns-downtown", () => new GunsScene(RegionGunLooks.Downtown)),
        ("effects", () => new EffectsScene()),
        ("place-alley", () => new AlleyScene()),
        ("place-alley-1", () => new AlleyScene(ground: 1)),
        ("place-alley-2", () => new AlleyScene(ground: 2)),
        ("place-harbour", () => new AlleyScene(placeName: HarbourPlace.Name)),
        ("place-harbour-1", () => new AlleyScene(ground: 1, placeName: HarbourPlace.Name)),
        ("place-harbour-2", () => new AlleyScene(ground: 2, placeName: HarbourPlace.Name)),
        ("place-railyard", () => new AlleyScene(placeName: RailyardPlace.Name)),
        ("place-railyard-1", () => new AlleyScene(ground: 1, placeName: RailyardPlace.Name)),
        ("place-railyard-2", () => new AlleyScene(ground: 2, placeName: RailyardPlace.Name)),
        ("place-foundry", () => new AlleyScene(placeName: FoundryPlace.Name)),
        ("place-foundry-1", () => new AlleyScene(ground: 1, placeName: FoundryPlace.Name)),
        ("place-foundry-2", () => new AlleyScene(ground: 2, placeName: FoundryPlace.Name)),
        ("place-downtown", () => new AlleyScene(placeName: DowntownPlace.Name)),
        ("place-downtown-1", () => new AlleyScene(ground: 1, placeName: DowntownPlace.Name)),
        ("place-downtown-2", () => new AlleyScene(ground: 2, placeName: DowntownPlace.Name)),
        ("alley-battle", () => new AlleyBattleScene()),
        ("place-alley-backdrop", () => new AlleyScene(backdrop: true)),
    ];

    public static int Run(CommandLine line)
    {
        if (line.Positional.Count is < 1 or > 2)
            throw new UsageException("gallery needs a DIR and takes an optional FILTER");
        string dir = Path.GetFullPath(line.Positional[0]);
        string filter = line.Positional.Count == 2 ? line.Positional[1] : "";
        Directory.CreateDirectory(dir);
        int written = 0;
        int failed = 0;

        foreach (var (name, create) in Sheets)
        {
            if (!name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            string file = Path.Combine(dir, name + ".png");
            if (WindowRun.Draw(create(), FramesPerSheet, file) != 0)
                return 1;
            Console.WriteLine($"gallery: {file}");
            written++;
        }

        // A sheet per place, its grounds side by side.
        failed += PlaceSheets.Write(dir, filter, ref written);

        // The cast: every character and each clip as a strip of frames.
        int before = Directory.GetFiles(dir, "*.png").Length;
        if (CharacterSheets.Write(dir, filter.Length == 0 ? null : filter) != 0)
            failed++;
        written += Math.Max(0, Directory.GetFiles(dir, "*.png").Length - before);

        // The interface and sound kit.
        foreach (
            var page in (IEnumerable<GalleryPage>)[.. KitGallery.Pages, .. ShellGallery.Pages, .. StoryGallery.Pages]
        )
        {
            if (!page.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            string path = Path.Combine(dir, page.Name + ".png");
            int code = 0;
            if (page.Draw is { } draw)
                draw(path);
            else if (page.Setup is { } setup)
                code = WindowHost.Run(
                    setup,
                    new WindowOptions
                    {
                        Width = page.Width,
                        Height = page.Height,
                        ScreenshotPath = path,
                        Frames = 20,
                    }
                );
            if (code != 0 || !File.Exists(path))
            {
                Console.Error.WriteLine($"gallery: {page.Name} was not written");
                failed++;
                continue;
            }
            Console.WriteLine($"gallery: {path}");
            written++;
        }

        failed += ViewSheets.Write(dir, filter, ref written);

        if (written == 0 && failed == 0)
            Console.Error.WriteLine($"gallery: no sheet matches '{filter}'");
        return failed == 0 && written > 0 ? 0 : 1;
    }
}
