namespace Corvane.Playtest.Commands;

/// <summary>`gallery DIR [FILTER]`: writes contact sheets of what the content registers.</summary>
static class GalleryCommand
{
    public static int Run(CommandLine line)
    {
        if (line.Positional.Count is < 1 or > 2)
            throw new UsageException("gallery needs a DIR and takes an optional FILTER");
        string folder = line.Positional[0];
        string? filter = line.Positional.Count > 1 ? line.Positional[1] : null;
        return CharacterSheets.Write(folder, filter);
    }
}
