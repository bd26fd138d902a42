namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// A win and its reward reach the disk together: the real game, stopped during a mission's end story (after the
/// kill cam, before the result pays), then started again on the same data folder.
/// </summary>
public sealed class WinRewardKillTests : DataFolderTest
{
    /// <summary>The second mission won, its end story on screen, the win counted in memory but not yet paid.</summary>
    const string InTheEndStory = $"""
        {GameRun.ToMainBase}
        expect scene.cash == 0
        expect scene.missions.won == 0
        loadout 1002002
        wait view GoPlay
        click GoPlay
        wait battle past story
        fight 200
        wait view StorySkip
        expect scene.story.name == story_1002002_end
        log in the end story
        wait seconds 100000
        """;

    [Fact]
    public void A_quit_during_the_end_story_saves_the_win_with_its_reward()
    {
        var run = GameRun.Play(
            Folder,
            InTheEndStory,
            (line, process) =>
            {
                if (line.Contains("in the end story", StringComparison.Ordinal))
                    GameRun.Terminate(process);
            }
        );
        Assert.True(run.ExitCode == 143, run.Describe());

        var after = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            expect scene.missions.won == 1
            expect scene.cash > 0
            expect log.errors == 0
            """
        );
        Assert.True(after.ExitCode == 0, after.Describe());
    }

    [Fact]
    public void A_kill_during_the_end_story_saves_neither_the_win_nor_its_reward()
    {
        var run = GameRun.Play(Folder, InTheEndStory.Replace("wait seconds 100000", "crash"));
        Assert.True(run.Crashed, run.Describe());

        var after = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            expect scene.missions.won == 0
            expect scene.cash == 0
            expect log.errors == 0
            """
        );
        Assert.True(after.ExitCode == 0, after.Describe());
    }
}
