/*
 * Serves files held in memory over real HTTP, so that the bundle tests run the true network path.
 * Tests fill and mark paths from their own thread while the Serve loop takes requests on others,
 * which is why the shared collections are concurrent. Serve hands one request at a time to Answer,
 * which logs it and then tries hold, missing file, cut and range in that order. Held requests stay
 * open until Dispose aborts them, closes the listener and waits for the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Framework.Tests.Bundles;

/// <summary>
/// A static file server on 127.0.0.1 with a free port. It honours single byte ranges, can hold a path's answer back
/// for ever, or cut the connection half-way through a file.
/// </summary>
sealed class LoopbackCdn : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentDictionary<string, byte[]> files = new();
    /// <summary>
    /// Used as a set, like cut: only the presence of a key is read, never its value.
    /// </summary>
    readonly ConcurrentDictionary<string, bool> held = new();
    readonly ConcurrentDictionary<string, bool> cut = new();
    readonly ConcurrentBag<HttpListenerContext> waiting = [];
    readonly ConcurrentQueue<string> requests = new();
    readonly Task loop;

    public LoopbackCdn()
    {
        // A listener prefix needs a definite port. Binding to port 0 lets the system pick a free
        // one, and the probe must stop before the listener can take it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        // The listener is started first because Serve checks IsListening before its first await
        // and would otherwise end at once.
        loop = Serve();
    }

    public string BaseUrl { get; }

    /// <summary>Paths asked for, one entry per request (a ranged file counts once per piece).</summary>
    public IReadOnlyCollection<string> Requests => requests;

    public int CountRequests(string path) => requests.Count(r => r == path);

    public void Put(string path, byte[] bytes) => files[path] = bytes;

    public void Put(string path, string text) => Put(path, Encoding.UTF8.GetBytes(text));

    public void Remove(string path) => files.TryRemove(path, out _);

    /// <summary>Requests of the path are taken and never answered.</summary>
    public void Hold(string path) => held[path] = true;

    /// <summary>The path's file is announced whole, half of it sent, and the connection dropped.</summary>
    public void Cut(string path) => cut[path] = true;

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e)
                when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which is how the loop
                // normally ends.
                return;
            }
            // A client that drops its connection spoils only its own request; the loop goes on to
            // the next.
            try
            {
                Answer(context);
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
        }
    }

    void Answer(HttpListenerContext context)
    {
        // AbsolutePath leaves the query out, so a path with "?t=1" finds the same file and counts
        // as the same request.
        string path = context.Request.Url!.AbsolutePath;
        // Logged before any branch, so held, missing and cut requests count too.
        requests.Enqueue(path);
        var response = context.Response;
        if (held.ContainsKey(path))
        {
            // Returning without closing leaves the client waiting but frees the loop for other
            // paths.
            waiting.Add(context);
            return;
        }
        if (!files.TryGetValue(path, out var body))
        {
            response.StatusCode = 404;
            response.Close();
            return;
        }
        if (cut.ContainsKey(path))
        {
            // The full length is announced so that the client can tell the body is short: of 100
            // bytes it gets at most 50. The flush sends them before the abort.
            response.ContentLength64 = body.Length;
            response.OutputStream.Write(body, 0, body.Length / 2);
            response.OutputStream.Flush();
            response.Abort();
            return;
        }
        string? range = context.Request.Headers["Range"];
        if (range is not null && range.StartsWith("bytes=", StringComparison.Ordinal))
        {
            var parts = range["bytes=".Length..].Split('-');
            long from = long.Parse(parts[0]);
            // "bytes=0-99" gives 0 and 99; "bytes=500-" has an empty end and runs to the last
            // byte. An end past the file is pulled back to it, as happens with a last, shorter
            // piece.
            long to = parts[1].Length > 0 ? Math.Min(long.Parse(parts[1]), body.Length - 1) : body.Length - 1;
            if (from >= body.Length)
            {
                response.StatusCode = 416;
                response.Headers["Content-Range"] = $"bytes */{body.Length}";
                response.Close();
                return;
            }
            response.StatusCode = 206;
            response.Headers["Content-Range"] = $"bytes {from}-{to}/{body.Length}";
            // Both ends are inclusive, so 0 to 99 is 100 bytes.
            response.ContentLength64 = to - from + 1;
            response.OutputStream.Write(body, (int)from, (int)(to - from + 1));
            response.Close();
            return;
        }
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body, 0, body.Length);
        response.Close();
    }

    public void Dispose()
    {
        foreach (var context in waiting)
        {
            try
            {
                context.Response.Abort();
            }
            catch (ObjectDisposedException) { }
        }
        listener.Close();
        // The wait is bounded so that a stuck loop cannot hang the test run.
        loop.Wait(TimeSpan.FromSeconds(5));
    }
}
