namespace Corvane.Playtest.Commands;

/// <summary>`gallery DIR [FILTER]`: writes contact sheets of what the content registers.</summary>
static class GalleryCommand
{
    public static int Run(CommandLine line)
    {
        if (line.Positional.Count is < 1 or > 2)
            throw new UsageException("gallery needs a DIR and takes an optional FILTER");
        Console.Error.WriteLine("gallery: the window host is not part of this build yet");
        return 1;
    }
}
