namespace Corvane.Content.Screens.Samples;

/// <summary>
/// The interface and sound kits' contact sheets: each interface page at the smallest, the reference and the widest
/// screen the game supports, and the sound sheet.
/// </summary>
public static class KitGallery
{
    static readonly (int W, int H)[] sizes = [(1280, 800), (1024, 768), (2560, 1080)];

    public static IReadOnlyList<GalleryPage> Pages { get; } = Build();

    static List<GalleryPage> Build()
    {
        var pages = new List<GalleryPage>();
        foreach (var sheet in Enum.GetValues<KitSheet>())
        foreach (var (w, h) in sizes)
        {
            var s = sheet;
            pages.Add(
                new GalleryPage(
                    $"ui-{sheet.ToString().ToLowerInvariant()}-{w}x{h}",
                    w,
                    h,
                    Setup: world => KitSampleScreen.Build(world, s)
                )
            );
        }
        pages.Add(new GalleryPage("sounds", 1260, 0, Draw: SoundSheet.Write));
        return pages;
    }
}
