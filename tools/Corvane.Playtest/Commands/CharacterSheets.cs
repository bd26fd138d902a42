/*
 * Renders each sheet that CastGallery yields in a window run of its own, four frames long, and
 * saves it as a PNG named after the sheet. The runs follow one another, and the first to return a
 * non-zero code ends the gallery with that code, leaving the later sheets unwritten.
 */
using Corvane.Content.Characters;
using Corvane.Desktop;
using Corvane.Engine;
using Corvane.Engine.Device;

namespace Corvane.Playtest.Commands;

/// <summary>The gallery's characters section: one window photograph per sheet of the cast and its clips.</summary>
static class CharacterSheets
{
    public static int Write(string folder, string? filter)
    {
        Directory.CreateDirectory(folder);
        int written = 0;
        foreach (var (name, caption, build) in CastGallery.Sheets())
        {
            // Matches any part of the sheet's name, ignoring case; null lets every sheet through.
            if (filter is not null && !name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            string path = Path.Combine(folder, name + ".png");
            // A throw-away data folder, so the gallery runs beside an open game.
            string data = Path.Combine(Path.GetTempPath(), "corvane-gallery-" + Environment.ProcessId);
            var options = new WindowOptions
            {
                Width = 1600,
                Height = 900,
                Frames = 4,
                ScreenshotPath = path,
                CreateWorld = () =>
                    EngineSetup.CreateWorld(
                        new HostContext
                        {
                            Clock = new SystemHostClock(),
                            DataFolder = data,
                            Screen = new Screen(1600, 900),
                        }
                    ),
            };
            int code = WindowHost.Run(build, options);
            if (code != 0)
                return code;
            Console.WriteLine($"{path}  ({caption})");
            written++;
        }
        // A filter that matches no sheet still returns 0; without a filter, an empty gallery
        // returns 1.
        return written > 0 || filter is not null ? 0 : 1;
    }
}
