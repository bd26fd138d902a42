using Corvane.Content.Screens.Samples;
using Corvane.Desktop;

namespace Corvane.Playtest.Commands;

/// <summary>`gallery DIR [FILTER]`: writes contact sheets of what the content registers.</summary>
static class GalleryCommand
{
    public static int Run(CommandLine line)
    {
        if (line.Positional.Count is < 1 or > 2)
            throw new UsageException("gallery needs a DIR and takes an optional FILTER");
        string dir = line.Positional[0];
        string? filter = line.Positional.Count > 1 ? line.Positional[1] : null;
        Directory.CreateDirectory(dir);
        int failed = 0,
            written = 0;
        foreach (var page in KitGallery.Pages)
        {
            if (filter is not null && !page.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            string path = Path.Combine(dir, page.Name + ".png");
            int code = 0;
            if (page.Draw is { } draw)
                draw(path);
            else if (page.Setup is { } setup)
                code = WindowHost.Run(setup, new WindowOptions { Width = page.Width, Height = page.Height, ScreenshotPath = path, Frames = 20 });
            if (code != 0 || !File.Exists(path))
            {
                Console.Error.WriteLine($"gallery: {page.Name} was not written");
                failed++;
                continue;
            }
            Console.WriteLine(path);
            written++;
        }
        if (written == 0 && failed == 0)
            Console.Error.WriteLine($"gallery: no sheet matches {filter}");
        return failed == 0 && written > 0 ? 0 : 1;
    }
}
