using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Commands;

/// <summary>Plays scripts and scenes in the real window.</summary>
static class WindowRun
{
    public static int Play(IReadOnlyList<ScriptStep> steps, ulong seed, string? dataFolder, string name)
    {
        Console.Error.WriteLine($"{name}: FAILED the window host is not part of this build yet");
        return 1;
    }

    public static int OpenScene(string name, ulong seed, int frames, string? screenshot)
    {
        Console.Error.WriteLine($"scene {name}: the window host is not part of this build yet");
        return 1;
    }

    /// <summary>Adds the window's figures when a display is present.</summary>
    public static void Bench(Action<string, double> print) { }
}
