using System.Net.Sockets;
using Corvane.Engine.Device;
using Corvane.Services.Local;
using Corvane.Services.Protocol;
using Google.Protobuf;

namespace Corvane.Services.Tests.Local;

public sealed class LoopbackGameServerTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "corvane-loopback-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task ItAnswersFramesOverHttpOnTheLoopbackAddressOnly()
    {
        // No hash key is passed here, so the server's own default has to match the key used for
        // the frame below.
        var server = new LocalGameServer(folder, static () => new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc));
        using var loopback = new LoopbackGameServer(server);
        Assert.StartsWith("http://127.0.0.1:", loopback.Url);
        using var web = new HttpWebTransport();
        byte[] frame = CommandFrame.Write(
            (int)CmdId.Login,
            new LoginRequest { Platform = "ANDROID" }.ToByteArray(),
            true,
            GameServerSettings.DefaultHashKey
        );
        var answer = await web.SendAsync(
            new WebRequest
            {
                Method = "POST",
                Url = loopback.Url,
                Body = frame,
            }
        );
        Assert.True(answer.IsSuccess, answer.Error);
        Assert.Equal(1, LoginResponse.Parser.ParseFrom(answer.Body).RetCode);

        // Three bytes are no readable frame; the server's 400 must arrive as the HTTP status and
        // not as a broken connection.
        var bad = await web.SendAsync(
            new WebRequest
            {
                Method = "POST",
                Url = loopback.Url,
                Body = [1, 2, 3],
            }
        );
        Assert.Equal(400, bad.Status);

        // Not bound to any other address of the machine.
        using var probe = new TcpClient();
        // The same port is tried at ::1, so only the address differs from the one that answered.
        await Assert.ThrowsAnyAsync<SocketException>(() =>
            probe.ConnectAsync(System.Net.IPAddress.IPv6Loopback, loopback.Port)
        );
    }

    /// <summary>
    /// The loopback server is a using local of the test and has stopped by the time this deletes
    /// the folder.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
