namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// The cloud save's choice between a cloud copy and this computer's save, killed the moment the settings show it
/// made: two data folders of one machine share its cloud folder, the first backs its save up, the second keeps its
/// own save over that copy and is killed, then started again.
/// </summary>
public sealed class CloudSaveKillTests : DataFolderTest
{
    const string SignIn = """
        click BtnSettings
        wait view GOBtnLinkAccountGoogle
        wait seconds 0.5
        click GOBtnLinkAccountGoogle
        """;

    [Fact]
    public void Keeping_this_computers_save_killed_as_it_shows_linked_keeps_the_account_linked()
    {
        string cloud = Path.Combine(Folder, "cloud");
        string first = Path.Combine(Folder, "first");
        string second = Path.Combine(Folder, "second");

        // More gold than the second install holds: the cloud copy is the stronger card.
        var backedUp = GameRun.Play(
            first,
            $"{GameRun.ToMainBase}\ngrant GOLD 500\n{SignIn}\nwait view GoTextLinked\nwait seconds 1\n",
            cloudFolder: cloud
        );
        Assert.True(backedUp.ExitCode == 0, backedUp.Describe());

        var killed = GameRun.Play(
            second,
            $"""
            {GameRun.ToMainBase}
            {SignIn}
            wait view GOBtnSyncData
            click GOBtnSyncData
            wait view CardCurGoBtnWeaker
            wait seconds 0.5
            click CardCurGoBtnWeaker
            wait view BtnSyncConfirmCurrent
            wait seconds 0.5
            click BtnSyncConfirmCurrent
            wait view GoTextLinked
            crash

            """,
            cloudFolder: cloud
        );
        Assert.True(killed.Crashed, killed.Describe());

        var after = GameRun.Play(
            second,
            $"""
            {GameRun.ToMainBase}
            click BtnSettings
            wait view RowCloudSave
            wait seconds 2
            expect scene.cloud.owned == true
            expect screen.GoTextLinked == 1
            expect screen.GOBtnSyncData == 0
            expect log.errors == 0

            """,
            cloudFolder: cloud
        );
        Assert.True(after.ExitCode == 0, after.Describe());
    }
}
