/*
 * Listens on a loopback port, reads one request per connection, hands the stream to the answer
 * delegate given at construction, and closes the connection when that returns. Accepting starts in
 * the constructor and runs in the background, with a separate task for each client, so the
 * counters are updated and read atomically across threads. One cancellation source, which fires on
 * disposal or when the lifetime runs out, ends the accept loop and the token-aware reads and
 * writes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Playtest.Tests.Online;

/// <summary>
/// A game server that misbehaves below HTTP, on the loopback address: it reads each request and then answers with
/// <see cref="Answer"/>, counting the bytes the game took. It stops by itself after <c>lifetime</c>.
/// </summary>
sealed class LoopbackSocketServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Url reads the chosen one, which exists only once
    /// the constructor has started the listener.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping;
    readonly Func<LoopbackSocketServer, NetworkStream, CancellationToken, Task> answer;
    /// <summary>
    /// Counts bytes written to the stream. Huge adds only body bytes, while Drip also counts its
    /// head.
    /// </summary>
    long sent;
    int requests;

    public LoopbackSocketServer(
        Func<LoopbackSocketServer, NetworkStream, CancellationToken, Task> answer,
        TimeSpan lifetime
    )
    {
        this.answer = answer;
        stopping = new CancellationTokenSource(lifetime);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public long BytesSent => Interlocked.Read(ref sent);

    public int Requests => Volatile.Read(ref requests);

    /// <summary>A whole answer of <paramref name="bodyBytes"/> zero bytes, as fast as the game takes it.</summary>
    public static Func<LoopbackSocketServer, NetworkStream, CancellationToken, Task> Huge(long bodyBytes) =>
        async (server, stream, cancel) =>
        {
            var head = Encoding.ASCII.GetBytes(
                $"HTTP/1.1 200 OK\r\nContent-Type: application/x-protobuf\r\nContent-Length: {bodyBytes}\r\n\r\n"
            );
            await stream.WriteAsync(head, cancel);
            var chunk = new byte[64 * 1024];
            // The step is always a full chunk, so left may end below zero; n caps the last write.
            // With 100000 bytes the writes are 65536 and 34464, and left goes 100000, 34464,
            // -31072.
            for (long left = bodyBytes; left > 0; left -= chunk.Length)
            {
                int n = (int)Math.Min(chunk.Length, left);
                await stream.WriteAsync(chunk.AsMemory(0, n), cancel);
                Interlocked.Add(ref server.sent, n);
            }
        };

    /// <summary>An answer that comes one byte a second, for as long as the game waits for it.</summary>
    public static async Task Drip(LoopbackSocketServer server, NetworkStream stream, CancellationToken cancel)
    {
        var answer = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 100000\r\n\r\n");
        // The head is 43 bytes, so at one byte a second it takes about 43 s to arrive; from i = 43
        // on, zero bytes follow as the body. The loop ends only by an exception, from cancellation
        // or a failed write.
        for (int i = 0; ; i++)
        {
            await stream.WriteAsync(new[] { i < answer.Length ? answer[i] : (byte)0 }, cancel);
            Interlocked.Increment(ref server.sent);
            await Task.Delay(1000, cancel);
        }
    }

    async Task Serve()
    {
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stopping.Token);
                // Not awaited, so a slow answer does not keep the next client from being accepted.
                _ = Task.Run(() => Handle(client));
            }
        }
        catch (OperationCanceledException) { }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
    }

    async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadRequest(stream);
                // Counted after the request is read and before the answer starts, so a request
                // whose answer is cut short still counts.
                Interlocked.Increment(ref requests);
                await answer(this, stream, stopping.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException) { }
        }
    }

    /// <summary>Reads the request's head and as much of its body as its length says.</summary>
    async Task ReadRequest(NetworkStream stream)
    {
        var seen = new List<byte>();
        var one = new byte[1];
        // Reads one byte at a time so that it stops exactly at the blank line and leaves the body
        // in the stream for the loop below.
        while (!EndsWithBlankLine(seen) && await stream.ReadAsync(one, stopping.Token) == 1)
            seen.Add(one[0]);
        string head = Encoding.ASCII.GetString(seen.ToArray());
        const string lengthHeader = "content-length:";
        int at = head.IndexOf(lengthHeader, StringComparison.OrdinalIgnoreCase);
        // Without a length header no body is read.
        if (at < 0)
            return;
        int end = head.IndexOf('\r', at);
        long length = long.Parse(head[(at + lengthHeader.Length)..end].Trim());
        var body = new byte[4096];
        while (length > 0)
        {
            int read = await stream.ReadAsync(body.AsMemory(0, (int)Math.Min(body.Length, length)), stopping.Token);
            if (read == 0)
                return;
            length -= read;
        }
    }

    static bool EndsWithBlankLine(List<byte> seen) =>
        seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n';

    public void Dispose()
    {
        // Cancelling comes first, so the pending accept and the running answers are told to stop
        // before the listener and the token source go away.
        stopping.Cancel();
        listener.Stop();
        listener.Dispose();
        stopping.Dispose();
    }
}
