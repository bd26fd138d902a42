using System.Net;
using System.Net.Sockets;
using Corvane.Engine;
using Corvane.Engine.Device;
using WebRequest = Corvane.Engine.Device.WebRequest;

namespace Corvane.Services.Local;

/// <summary>
/// Puts a <see cref="LocalGameServer"/> behind real HTTP on the loopback address only: the commands prove no
/// identity, so nothing else may reach it. A web page the player opens is on this machine too, so what a browser
/// sends on a page's behalf is refused: any request that names the page's origin, and bodies of a form's types. A
/// body is read up to the largest frame the server reads, and no further. Tests set <see cref="Fault"/> to play a server that is slow, refusing or
/// talking nonsense.
/// </summary>
public sealed class LoopbackGameServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly LocalGameServer server;
    readonly CancellationTokenSource stopping = new();
    readonly Task loop;

    public LoopbackGameServer(LocalGameServer server, int port = 0)
    {
        this.server = server;
        Port = port == 0 ? FreeLoopbackPort() : port;
        Url = $"http://127.0.0.1:{Port}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        loop = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The origin to point the game at, with a trailing slash.</summary>
    public string Url { get; }

    public LoopbackFault Fault { get; set; } = LoopbackFault.None;

    /// <summary>How long a <see cref="LoopbackFault.Slow"/> answer waits.</summary>
    public TimeSpan SlowDelay { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Seeds the bytes of a <see cref="LoopbackFault.Garbage"/> answer.</summary>
    public int GarbageSeed { get; set; } = 1;

    async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception) when (stopping.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            _ = Task.Run(() => Handle(context));
        }
    }

    /// <summary>The content types a browser may send from another origin without asking first: a form's.</summary>
    static readonly string[] FormTypes = ["text/plain", "application/x-www-form-urlencoded", "multipart/form-data"];

    async Task Handle(HttpListenerContext context)
    {
        try
        {
            var request = context.Request;
            (int status, byte[] reply) answer;
            if (Refusal(request) is { } refused)
                answer = refused;
            else if (await ReadBounded(request.InputStream).ConfigureAwait(false) is { } body)
                answer = await Reply(request.HttpMethod, body).ConfigureAwait(false);
            else
                answer = TooLarge;
            var (status, reply) = answer;
            if (status is 403 or 413 or 415)
                context.Response.KeepAlive = false; // what is left of the body is never read
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/x-protobuf";
            context.Response.ContentLength64 = reply.Length;
            await context.Response.OutputStream.WriteAsync(reply, stopping.Token).ConfigureAwait(false);
            context.Response.Close();
        }
        catch (Exception e)
            when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The caller gave up (time-out) or the server is stopping.
        }
    }

    static readonly (int, byte[]) TooLarge = (
        413,
        System.Text.Encoding.UTF8.GetBytes($"a request is read up to {LocalGameServer.MaxFrameBytes} bytes")
    );

    static (int, byte[])? Refusal(HttpListenerRequest request)
    {
        if (request.Headers["Origin"] is not null)
            return (403, "requests from web pages are refused"u8.ToArray());
        string type = (request.ContentType ?? "").Split(';')[0].Trim();
        if (FormTypes.Any(t => string.Equals(t, type, StringComparison.OrdinalIgnoreCase)))
            return (415, "a form's content type is refused"u8.ToArray());
        if (request.ContentLength64 > LocalGameServer.MaxFrameBytes)
            return TooLarge;
        return null;
    }

    /// <summary>The body, or null once it runs past the largest frame the server reads.</summary>
    async Task<byte[]?> ReadBounded(Stream input)
    {
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        while (true)
        {
            int read = await input.ReadAsync(buffer, stopping.Token).ConfigureAwait(false);
            if (read == 0)
                return body.ToArray();
            if (body.Length + read > LocalGameServer.MaxFrameBytes)
                return null;
            body.Write(buffer, 0, read);
        }
    }

    async Task<(int status, byte[] body)> Reply(string method, byte[] body)
    {
        switch (Fault)
        {
            case LoopbackFault.Slow:
                await Task.Delay(SlowDelay, stopping.Token).ConfigureAwait(false);
                break;
            case LoopbackFault.Refuse:
                return (500, "{\"error\":\"refused\"}"u8.ToArray());
            case LoopbackFault.Garbage:
                var noise = new byte[64];
                new Random(GarbageSeed).NextBytes(noise);
                return (200, noise);
            case LoopbackFault.Empty:
                return (200, []);
        }
        var answer = server.Answer(
            new WebRequest
            {
                Method = method,
                Url = Url,
                Body = body,
            }
        );
        return (answer.Status, answer.Body);
    }

    static int FreeLoopbackPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        stopping.Cancel();
        try
        {
            listener.Stop();
            listener.Close();
        }
        catch (ObjectDisposedException) { }
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException) { }
        stopping.Dispose();
        server.Flush();
        Log.Info($"Local game server on {Url} stopped");
    }
}

/// <summary>How a loopback server misbehaves, for tests of the game's side.</summary>
public enum LoopbackFault
{
    None,
    Slow,
    Refuse,
    Garbage,
    Empty,
}
