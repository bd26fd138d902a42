using Corvane.Content;
using Corvane.Engine.Assets;

namespace Corvane.Playtest.Commands;

/// <summary>`check`: registers the content, loads every registered asset and reports each one that fails, by path.</summary>
static class CheckCommand
{
    public static int Run()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory; // the data files are copied beside the tool
        ContentCatalogue.RegisterAll();
        var failures = new List<string>();
        int loaded = ContentCheck.LoadAll(failures);
        foreach (string f in failures)
            Console.Error.WriteLine($"content: {f}");
        Console.WriteLine($"content check: {loaded} assets loaded, {failures.Count} failed");
        return failures.Count == 0 && loaded > 0 ? 0 : 1;
    }
}
