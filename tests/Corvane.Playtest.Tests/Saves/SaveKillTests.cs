namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// What the game has shown as done is on disk when its process is killed a moment later: the real game, killed by
/// its script's `crash` step (nothing flushed on the way out), then started again on the same data folder.
/// </summary>
public sealed class SaveKillTests : DataFolderTest
{
    /// <summary>The battle's result is saved over frames; that save runs on the game's own loop and clock.</summary>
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
}
