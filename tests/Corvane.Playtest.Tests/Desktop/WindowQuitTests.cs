using System.Diagnostics;
using Corvane.Playtest.Tests.Saves;

namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// The real game in its window on a desktop with a window manager, on the main base, asked to end by the title bar's
/// close request or by SIGTERM as a logout sends it, also while it is minimised to an icon. It runs its pause hooks
/// as it goes down to an icon, ends at once rather than when the window comes back, and its quit save is on disk.
/// </summary>
public sealed class WindowQuitTests : DataFolderTest
{
    public enum Ending
    {
        CloseRequest,
        Sigterm,
    }

    const string Ready = "ready to be minimised";

    /// <summary>What the game logs when its pause hooks run.</summary>
    const string Paused = "wn_session pause True";

    /// <summary>
    /// Far longer than a quit takes (under two seconds here), far shorter than forever: a game that waits for its
    /// window to come back never ends by itself.
    /// </summary>
    static readonly TimeSpan QuitBound = TimeSpan.FromSeconds(20);

    /// <summary>Bounds that only a game or a desktop that never came up reaches.</summary>
    static readonly TimeSpan StartBound = TimeSpan.FromMinutes(4);

    static readonly TimeSpan PauseBound = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(Ending.CloseRequest, true)]
    [InlineData(Ending.Sigterm, true)]
    [InlineData(Ending.CloseRequest, false)]
    public void A_game_asked_to_end_ends_at_once_and_saves(Ending ending, bool minimised)
    {
        using var desktop = new VirtualDesktop();
        using var game = Start(desktop);
        long window = desktop.FindWindow("^Corvane$") ?? throw new InvalidOperationException("no game window");

        bool paused = true;
        if (minimised)
        {
            desktop.Minimise(window);
            Assert.True(
                VirtualDesktop.WaitUntil(() => desktop.IsIconic(window), PauseBound),
                "the window manager did not minimise the window"
            );
            // Checked after the ending, so that a game that never saw its window go down still gets the request.
            paused = game.WaitForLine(Paused, PauseBound);
        }
        string saveFile = Path.Combine(Folder, Engine.Device.Preferences.FileName);
        // The play time that only the quit writes back, as the disk has it before the request.
        double playTimeBefore = -1;
        VirtualDesktop.WaitUntil(() => (playTimeBefore = SavedPlayTime(saveFile)) >= 0, PauseBound);

        var asked = Stopwatch.StartNew();
        if (ending == Ending.CloseRequest)
            desktop.RequestClose(window);
        else
            GameRun.Terminate(game.Process);
        bool ended = game.WaitForExit(QuitBound);
        var took = asked.Elapsed;

        var faults = new List<string>();
        if (!paused)
            faults.Add("its pause hooks never ran while it was minimised");
        if (!ended)
            faults.Add($"still running {took.TotalSeconds:0.0} s after it was asked to end");
        Assert.True(faults.Count == 0, string.Join("; ", faults) + "\n" + game.Describe());
        if (ending == Ending.CloseRequest)
            Assert.Contains("the window was closed before the script ended", game.Output);
        else
            Assert.True(game.ExitCode == 143 && game.Output.Contains("quit on SIGTERM"), game.Describe());
        double playTimeAfter = SavedPlayTime(saveFile);
        Assert.True(
            playTimeBefore >= 0 && playTimeAfter > playTimeBefore,
            $"play time saved {playTimeBefore} s before the request, {playTimeAfter} s after the quit"
        );
    }

    /// <summary>
    /// The game on its main base, ready for the request. A virtual screen under load now and then refuses a GL context
    /// (exit 3): that is the machine, not the game, so the game gets one more try, as the scenarios' window runs do.
    /// </summary>
    WindowedGame Start(VirtualDesktop desktop)
    {
        const int RefusedContext = 3;
        for (int attempt = 1; ; attempt++)
        {
            var game = new WindowedGame(
                Folder,
                desktop.Display,
                $"""
                {GameRun.ToMainBase}
                wait seconds 2
                log {Ready}
                wait seconds 100000
                """
            );
            if (game.WaitForLine(Ready, StartBound))
                return game;
            bool refused = game.Process.HasExited && game.ExitCode == RefusedContext;
            string describe = game.Describe();
            game.Dispose();
            if (!refused || attempt == 2)
                throw new InvalidOperationException("the game never reached its main base\n" + describe);
        }
    }

    /// <summary>The session's play time as the save file holds it, or -1 while the file has no such record.</summary>
    static double SavedPlayTime(string saveFile)
    {
        try
        {
            using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(saveFile));
            if (!file.RootElement.TryGetProperty("SessionStatistics", out var record))
                return -1;
            using var statistics = System.Text.Json.JsonDocument.Parse(record.GetString()!);
            return statistics.RootElement.GetProperty("PlayTime").GetDouble();
        }
        catch (FileNotFoundException)
        {
            return -1;
        }
    }
}
