using System.Diagnostics;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Device.Headless;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `random [--seed N] [--frames N]`: the seeded random player, headless, from an empty data folder; prints each fault
/// it met with the moves before it, and exits non-zero when there was one.
/// </summary>
static class RandomCommand
{
    /// <summary>Frames played when none are asked for.</summary>
    public const int DefaultFrames = 1_000_000;

    public static int Run(CommandLine line)
    {
        if (line.Positional.Count != 0)
            throw new UsageException("random takes no script");
        ulong seed = line.GetSeed(1);
        int frames = line.GetInt("--frames", DefaultFrames);
        if (frames <= 0)
            throw new UsageException("--frames needs a number of frames above 0");

        var clock = Stopwatch.StartNew();
        using var host = new HeadlessHost(seed, line.Get("--data"));
        Corvane.Content.ContentCatalogue.UseDataFolder(host.DataFolder);
        host.Start();
        var player = new RandomPlayer(new HeadlessScriptHost(host), seed);
        Log.ResetErrorCount();
        player.Begin();
        int frame = 0;
        for (; frame < frames && !player.GaveUp; frame++)
        {
            host.Step();
            player.AfterFrame();
        }
        string summary = string.Create(
            CultureInfo.InvariantCulture,
            $"{frame} frames, seed {seed}, {clock.Elapsed.TotalSeconds:0} s: {player.Clicks} clicks, {player.KeyPresses} keys, "
                + $"{player.Fights} bursts of fire, {player.Resizes} resizes, {player.FocusLosses} focus losses, "
                + $"{player.Restarts} restarts, {player.Quits} quits, {player.Battles} battles, {player.Screens} screens"
        );
        if (player.Faults.Count == 0)
        {
            Console.WriteLine($"random: passed, {summary}");
            return 0;
        }
        Console.Error.WriteLine($"random: FAILED with {player.Faults.Count} faults, {summary}");
        foreach (string fault in player.Faults)
            Console.Error.WriteLine($"random: {fault}");
        return 1;
    }
}
