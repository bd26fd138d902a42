using Corvane.Playtest.Tests.Desktop;

namespace Corvane.Playtest.Tests.Online;

/// <summary>
/// The real game, its own process, pointed at a game server on loopback that misbehaves below HTTP: it plays on as
/// with no server, takes no more of an answer than its bound, and keeps the save.
/// </summary>
public sealed class MisbehavingServerTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "bad-server-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    const string ToTheBase = """
        tutorial done
        start
        wait view Start
        click Start
        wait view BtnQuest
        """;

    [Fact]
    public void A_fifty_megabyte_answer_is_cut_off_at_the_bound_and_the_login_fails()
    {
        const long answer = 50L * 1024 * 1024;
        using var server = new LoopbackSocketServer(LoopbackSocketServer.Huge(answer), TimeSpan.FromMinutes(3));
        var played = GameProcess.Play(
            folder,
            ToTheBase
                + """

                grant GOLD 500
                remember scene.gold gold
                restart
                wait view Start
                click Start
                wait view BtnQuest
                expect scene.login.result == 0
                expect scene.gold == @gold
                """,
            environment: new Dictionary<string, string> { ["CORVANE_GAME_SERVER_URL"] = server.Url }
        );

        Assert.True(played.ExitCode == 0, played.Describe());
        Assert.True(server.Requests >= 2, $"{server.Requests} requests reached the server");
        Assert.Contains("larger than", played.Output + played.Errors);
        // What the game read, and what the loopback socket's buffers took on top, is far short of the answer.
        Assert.True(server.BytesSent < answer / 2, $"the server got {server.BytesSent} bytes out");
    }

    [Fact]
    public void An_answer_that_comes_a_byte_a_second_times_the_login_out_and_the_game_plays_on()
    {
        using var server = new LoopbackSocketServer(LoopbackSocketServer.Drip, TimeSpan.FromMinutes(3));
        var played = GameProcess.Play(
            folder,
            ToTheBase
                + """

                expect scene.login.result == 0
                """,
            environment: new Dictionary<string, string> { ["CORVANE_GAME_SERVER_URL"] = server.Url }
        );

        Assert.True(played.ExitCode == 0, played.Describe());
        Assert.True(server.Requests >= 1, "no request reached the server");
        Assert.Contains("The logic server did not answer", played.Output + played.Errors);
    }
}
