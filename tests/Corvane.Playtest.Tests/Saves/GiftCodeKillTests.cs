using System.Text.RegularExpressions;

namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// A gift code pays once per player: its claim is in the player's own save with its rewards, so a kill right after
/// it pays, and a game server that has lost its state since, still pay nothing a second time.
/// </summary>
public sealed partial class GiftCodeKillTests : DataFolderTest
{
    static string Redeem(string code) =>
        $"""
            wait view BtnSettings
            click BtnSettings
            wait view BtnGiftCode
            wait seconds 0.5
            click BtnGiftCode
            wait view GiftCodeInput
            click GiftCodeInput
            type {code}
            click BtnGiftRedeem
            """;

    [Fact]
    public void A_code_killed_after_it_paid_pays_nothing_again_on_a_server_that_lost_its_state()
    {
        var paid = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            expect scene.gold == 0
            {Redeem("corvane")}
            wait view BtnOK
            expect scene.gold > 0
            crash
            """
        );
        Assert.True(paid.Crashed, paid.Describe());
        // The gold as the last check before the kill read it.
        string gold = Gold().Matches(paid.Output)[^1].Groups[1].Value;
        Assert.NotEqual("0", gold);
        File.Delete(Path.Combine(Folder, Services.Local.LocalGameServer.StateFileName));

        var again = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            expect scene.gold == {gold}
            {Redeem("Corvane")}
            wait frames 5
            expect scene.giftcode.status == UI_GiftCode_Refused
            expect scene.gold == {gold}
            expect log.errors == 0
            """
        );
        Assert.True(again.ExitCode == 0, again.Describe());
    }

    [GeneratedRegex(@"ok: scene\.gold = (\d+)")]
    private static partial Regex Gold();
}
