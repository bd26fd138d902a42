using System.Net;
using System.Net.Sockets;
using Corvane.Engine;
using Corvane.Engine.Device;
using WebRequest = Corvane.Engine.Device.WebRequest;

namespace Corvane.Services.Local;

/// <summary>
/// Puts a <see cref="LocalGameServer"/> behind real HTTP on the loopback address only: the commands prove no
/// identity, so nothing else may reach it. Tests set <see cref="Fault"/> to play a server that is slow, refusing or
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

    public int RequestsServed => served;

    int served;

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

    async Task Handle(HttpListenerContext context)
    {
        try
        {
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body).ConfigureAwait(false);
            Interlocked.Increment(ref served);
            var (status, reply) = await Reply(context.Request.HttpMethod, body.ToArray()).ConfigureAwait(false);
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
