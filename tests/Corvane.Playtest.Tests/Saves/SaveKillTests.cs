namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// What the game has shown as done is on disk when its process is killed a moment later: the real game, killed by
/// its script's `crash` step (nothing flushed on the way out), then started again on the same data folder.
/// </summary>
public sealed class SaveKillTests : DataFolderTest
{
    /// <summary>
    /// The first battle's win is saved at its tutorial checkpoint and its cash as its result screen shows; both are on
    /// disk at a kill on that screen, whatever saves the screen asks for later.
    /// </summary>
    [Fact]
    public void A_win_killed_on_its_result_screen_is_kept()
    {
        var won = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            battle 1002001
            fight 150
            expect scene.battle.won == true
            wait view BtnOK
            wait seconds 25
            crash
            """
        );
        Assert.True(won.Crashed, won.Describe());

        var after = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            expect scene.missions.won == 1
            expect scene.cash == 100
            expect log.errors == 0
            """
        );
        Assert.True(after.ExitCode == 0, after.Describe());
    }

    /// <summary>The bought dialog shows a gun that the disk already has, with its price already paid.</summary>
    [Fact]
    public void A_gun_bought_with_gold_and_killed_on_its_bought_dialog_is_kept_and_paid_once()
    {
        var bought = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            grant GOLD 1000
            wait seconds 1
            click BtnWeapons
            wait view BtnUpgradeAll
            wait seconds 1.5
            click RIFLEV01_GOLD
            wait seconds 0.5
            click BtnBuyGun
            wait view BtnCancel
            click BtnBuy
            wait view BtnEquip
            crash
            """
        );
        Assert.True(bought.Crashed, bought.Describe());

        var after = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            expect scene.gold == 600
            expect scene.guns.usable == RIFLEV01;RIFLEV01_GOLD
            expect log.errors == 0
            """
        );
        Assert.True(after.ExitCode == 0, after.Describe());
    }

    /// <summary>A logout or shutdown asks the game to end with SIGTERM: it quits as its close button does, and saves.</summary>
    [Fact]
    public void SIGTERM_quits_through_the_quit_hooks()
    {
        string saveFile = Path.Combine(Folder, Engine.Device.Preferences.FileName);
        double playTimeBefore = -1;
        var run = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            wait seconds 2
            log ready for the signal
            wait seconds 100000
            """,
            (line, process) =>
            {
                if (!line.Contains("ready for the signal", StringComparison.Ordinal))
                    return;
                playTimeBefore = SavedPlayTime(saveFile);
                GameRun.Terminate(process);
            }
        );
        Assert.True(run.ExitCode == 143, run.Describe());
        Assert.Contains("stopped by SIGTERM", run.Output);
        // The session's end is recorded by the quit hooks alone, and the analytics file has it.
        Assert.Contains("af_session_time", File.ReadAllText(Path.Combine(Folder, "analytics.jsonl")));
        // The quit's own save is on disk: the play time that only a save writes back has grown since the signal.
        double playTimeAfter = SavedPlayTime(saveFile);
        Assert.True(
            playTimeBefore >= 0 && playTimeAfter > playTimeBefore,
            $"play time saved {playTimeBefore} s before the signal, {playTimeAfter} s after"
        );
    }

    /// <summary>The session's play time as the save file holds it (a record kept as JSON text in the file's JSON).</summary>
    static double SavedPlayTime(string saveFile)
    {
        using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(saveFile));
        string record = file.RootElement.GetProperty("SessionStatistics").GetString()!;
        using var statistics = System.Text.Json.JsonDocument.Parse(record);
        return statistics.RootElement.GetProperty("PlayTime").GetDouble();
    }
}
