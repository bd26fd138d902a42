using Corvane.Engine;
using Corvane.Engine.Assets;

namespace Corvane.Playtest.Commands;

/// <summary>
/// Loads every registered asset; an asset whose builder throws, gives nothing or logs an error while it builds is
/// reported by its asset path.
/// </summary>
static class ContentCheck
{
    public static int LoadAll(List<string> failures)
    {
        int loaded = 0;
        foreach (string path in Assets.RegisteredPaths)
        {
            int errorsBefore = Log.ErrorCount;
            try
            {
                if (Assets.Load<object>(path) is null)
                    failures.Add($"{path}: built nothing");
                else if (Log.ErrorCount > errorsBefore)
                    failures.Add($"{path}: logged an error while it built");
                else
                    loaded++;
            }
            catch (Exception e) // a builder may fail in any way; the check reports it and goes on
            {
                failures.Add($"{path}: {e.GetType().Name}: {e.Message}");
            }
        }
        return loaded;
    }
}
