using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Corvane.Services.Local;
using Corvane.Services.Protocol;
using Google.Protobuf;

namespace Corvane.Playtest.Tests.Online;

/// <summary>
/// The local game server run as `./dev.sh serve` runs it, sent requests on loopback as a web page in the player's
/// browser, a careless or hostile program on the machine, and the game would send them.
/// </summary>
public sealed class ServeCommandTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "serve-" + Guid.NewGuid().ToString("N"));
    readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(60) };

    public void Dispose()
    {
        client.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    static byte[] Count(string user) =>
        ServeProcess.Frame(CmdId.MailBoxCount, new CountMailboxRequest { UserId = user });

    async Task<HttpResponseMessage> Post(ServeProcess server, byte[] body, Action<HttpRequestMessage> dress)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Url)
        {
            Content = new ByteArrayContent(body),
        };
        dress(request);
        return await client.SendAsync(request);
    }

    [Fact]
    public async Task What_a_web_page_can_send_is_refused_and_changes_nothing_while_the_game_is_answered()
    {
        using var server = new ServeProcess(folder);
        // A page's script posting plain text to another origin, as a page the player opens may do without asking.
        var page = await Post(
            server,
            Count("from-a-page"),
            r =>
            {
                r.Headers.Add("Origin", "http://evil.example");
                r.Content!.Headers.ContentType = new MediaTypeHeaderValue("text/plain");
            }
        );
        Assert.Equal(403, (int)page.StatusCode);
        // A form's content types, whatever origin the browser names or leaves out.
        foreach (string type in (string[])["application/x-www-form-urlencoded", "multipart/form-data", "text/plain"])
        {
            var form = await Post(
                server,
                Count("from-a-form"),
                r => r.Content!.Headers.TryAddWithoutValidation("Content-Type", type + "; charset=utf-8")
            );
            Assert.True(415 == (int)form.StatusCode, $"{type}: {form.StatusCode}");
        }
        // The game's own request: no content type of the body, its two header fields.
        var game = await Post(
            server,
            Count("the-player"),
            r =>
            {
                r.Headers.TryAddWithoutValidation("ContentType", "application/x-www-form-urlencoded");
                r.Headers.TryAddWithoutValidation("Method", "POST");
            }
        );
        Assert.Equal(200, (int)game.StatusCode);
        Assert.Equal(1, CountMailboxResponse.Parser.ParseFrom(await game.Content.ReadAsByteArrayAsync()).RetCode);

        // Stopped at once after the change: the change is on disk, and nothing of the refused requests.
        Assert.Equal(0, server.Stop());
        string state = File.ReadAllText(Path.Combine(folder, LocalGameServer.StateFileName));
        Assert.Contains("the-player", state);
        Assert.DoesNotContain("from-a-", state);
    }

    [Fact]
    public async Task A_body_past_the_bound_is_refused_without_being_held_and_a_copy_past_its_bound_is_not_kept()
    {
        using var server = new ServeProcess(folder);
        long before = server.PeakMemoryBytes;

        // A body that says it is 600 MB is refused before any of it is read.
        using (var declared = new TcpClient())
        {
            await declared.ConnectAsync("127.0.0.1", server.Port);
            var stream = declared.GetStream();
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes(
                    $"POST / HTTP/1.1\r\nHost: 127.0.0.1:{server.Port}\r\nContent-Length: {600L * 1024 * 1024}\r\n\r\n"
                )
            );
            await stream.WriteAsync(new byte[64 * 1024]);
            Assert.StartsWith("HTTP/1.1 413", await StatusLine(stream));
        }

        // One that does not say, sent in chunks, is read up to the bound and no further.
        const int Chunk = 1024 * 1024;
        const int Chunks = 300;
        using (var chunked = new TcpClient())
        {
            await chunked.ConnectAsync("127.0.0.1", server.Port);
            var stream = chunked.GetStream();
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes(
                    $"POST / HTTP/1.1\r\nHost: 127.0.0.1:{server.Port}\r\nTransfer-Encoding: chunked\r\n\r\n"
                )
            );
            var data = new byte[Chunk];
            var head = Encoding.ASCII.GetBytes($"{Chunk:x}\r\n");
            try
            {
                for (int n = 0; n < Chunks; n++)
                {
                    await stream.WriteAsync(head);
                    await stream.WriteAsync(data);
                    await stream.WriteAsync("\r\n"u8.ToArray());
                }
                await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
            }
            catch (IOException) { } // the server stopped reading and closed: the refusal came
        }
        long grew = server.PeakMemoryBytes - before;
        Assert.True(grew < Chunks * (long)Chunk / 3, $"the server's peak memory grew by {grew / 1024 / 1024} MB");

        // A copy one byte past the largest kept, in a frame the server reads: refused, and not on disk.
        var copy = await Post(
            server,
            ServeProcess.Frame(
                CmdId.BackupData,
                new BackupDataRequest
                {
                    UserId = "g1",
                    UserData = ByteString.CopyFrom(new byte[LocalGameServer.MaxBackupBytes + 1]),
                }
            ),
            _ => { }
        );
        Assert.Equal(200, (int)copy.StatusCode);
        Assert.Equal(0, BackupDataResponse.Parser.ParseFrom(await copy.Content.ReadAsByteArrayAsync()).RetCode);
        Assert.Equal(0, server.Stop());
        var state = new FileInfo(Path.Combine(folder, LocalGameServer.StateFileName));
        long kept = state.Exists ? state.Length : 0;
        Assert.True(kept < LocalGameServer.MaxBackupBytes, $"a state file of {kept} bytes");
    }

    static async Task<string> StatusLine(NetworkStream stream)
    {
        var line = new StringBuilder();
        var one = new byte[1];
        using var bound = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (await stream.ReadAsync(one, bound.Token) == 1 && one[0] != '\n')
            line.Append((char)one[0]);
        return line.ToString().TrimEnd('\r');
    }
}
