/*
 * Joins PNG pictures already in a folder into one wide sheet per place. Write picks the places and
 * works out the file names, then Stitch decodes, scales and encodes them. Nothing is rendered
 * here, so the pictures must exist before Write runs.
 */
using Corvane.Content.Places;
using SkiaSharp;

namespace Corvane.Playtest.Commands;

/// <summary>
/// One sheet per place: its grounds side by side as the hero sees each from its first step, put together from the
/// pictures of the grounds ("place-railyard", "place-railyard-1", ...) into "place-railyard-grounds.png".
/// </summary>
static class PlaceSheets
{
    const int Cell = 640;

    /// <summary>
    /// Returns the number of sheets that failed and adds the successes to the caller's running
    /// count; a skipped place changes neither.
    /// </summary>
    public static int Write(string dir, string filter, ref int written)
    {
        int failed = 0;
        foreach (var (name, grounds, _) in PlaceAssets.ByRegion)
        {
            string place = "place-" + name.Replace("scene_", "", StringComparison.Ordinal);
            if (!(place + "-grounds").Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            // Ground 0 has no number, so 3 grounds give place-x.png, place-x-1.png and
            // place-x-2.png.
            var files = Enumerable
                .Range(0, grounds)
                .Select(g => Path.Combine(dir, place + (g == 0 ? "" : "-" + g) + ".png"))
                .ToArray();
            if (!files.All(File.Exists))
                continue;
            string path = Path.Combine(dir, place + "-grounds.png");
            if (!Stitch(files, path))
            {
                Console.Error.WriteLine($"gallery: {path} was not written");
                failed++;
                continue;
            }
            Console.WriteLine($"gallery: {path}");
            written++;
        }
        return failed;
    }

    static bool Stitch(string[] files, string path)
    {
        var shots = files.Select(f => SKBitmap.Decode(File.ReadAllBytes(f))).ToArray();
        try
        {
            // Decode gives null for data it cannot read, hence the null-tolerant disposal below.
            if (shots.Any(s => s is null))
                return false;
            // The first picture sets the height for all: 1920x1080 gives 640 * 1080 / 1920 = 360.
            // Multiplying first keeps the integer division from truncating to 0.
            int cellHeight = Cell * shots[0].Height / shots[0].Width;
            // Gaps of 4 pixels go only between cells: three make 1920 + 8 = 1928.
            using var sheet = new SKBitmap(Cell * shots.Length + 4 * (shots.Length - 1), cellHeight);
            using (var canvas = new SKCanvas(sheet))
            {
                canvas.Clear(new SKColor(12, 13, 16));
                for (int i = 0; i < shots.Length; i++)
                {
                    using var image = SKImage.FromBitmap(shots[i]);
                    canvas.DrawImage(
                        image,
                        new SKRect(i * (Cell + 4), 0, i * (Cell + 4) + Cell, cellHeight),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                    );
                }
            }
            using var data = sheet.Encode(SKEncodedImageFormat.Png, 90);
            using var file = File.Create(path);
            data.SaveTo(file);
            return true;
        }
        finally
        {
            foreach (var shot in shots)
                shot?.Dispose();
        }
    }
}
