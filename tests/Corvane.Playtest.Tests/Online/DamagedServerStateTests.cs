using Corvane.Playtest.Tests.Desktop;
using Corvane.Services.Local;

namespace Corvane.Playtest.Tests.Online;

/// <summary>
/// The game server's state file in the data folder, valid JSON with nulls where the server keeps its lists and
/// mails: the game, started on it, logs in, finds its welcome mail and redeems a gift code, and the file is mended.
/// </summary>
public sealed class DamagedServerStateTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "damaged-server-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    [Theory]
    [InlineData(
        """{"UpdateGameConfig":null,"GiftCodes":null,"ClaimedGiftCodes":null,"Mailboxes":null,"Backups":null}"""
    )]
    [InlineData(
        """{"GiftCodes":{"CORVANE":null},"ClaimedGiftCodes":[null],"Mailboxes":{"x":null,"y":[null,{"Id":null,"Rewards":null}]}}"""
    )]
    public void The_server_features_work_over_a_state_file_with_nulls_and_the_file_is_mended(string file)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, LocalGameServer.StateFileName);
        File.WriteAllText(path, file);
        var played = GameProcess.Play(
            folder,
            """
            tutorial done
            start
            wait view Start
            click Start
            wait view BtnInbox
            expect scene.login.result == 1
            expect scene.mail.waiting == 1
            remember scene.gold gold
            wait view BtnSettings
            click BtnSettings
            wait view BtnGiftCode
            wait seconds 0.5
            click BtnGiftCode
            wait view GiftCodeInput
            click GiftCodeInput
            type corvane
            click BtnGiftRedeem
            wait view BtnOK
            expect scene.gold > @gold
            expect log.errors == 0
            """
        );
        Assert.True(played.ExitCode == 0, played.Describe());
        Assert.DoesNotContain("null", File.ReadAllText(path));
    }
}
