using System.Globalization;
using Corvane.Engine.Device;

namespace Corvane.Framework.Bundles;

/// <summary>
/// One bundle file fetched in ranged pieces, so that progress can be shown; a server that ignores ranges sends the
/// whole file at once. Polled once a frame on the game loop; it never waits.
/// </summary>
internal sealed class BundleTransfer(IWebTransport transport, string url, long expectedSize)
{
    /// <summary>Bytes asked for per request.</summary>
    internal const int PieceSize = 256 * 1024;

    readonly MemoryStream received = new();
    readonly CancellationTokenSource cancel = new();
    Task<WebResponse>? pending;
    long totalSize = expectedSize;

    public string Url { get; } = url;

    public bool IsDone { get; private set; }

    /// <summary>Why it failed; null while running and after a success.</summary>
    public string? Error { get; private set; }

    public byte[]? Body { get; private set; }

    /// <summary>0 to 1; stays below 1 until the last piece arrives.</summary>
    public float Progress =>
        IsDone && Error is null ? 1f
        : totalSize > 0 ? Math.Min(0.99f, (float)((double)received.Length / totalSize))
        : 0f;

    public void Start() => RequestNext();

    void RequestNext()
    {
        long from = received.Length;
        var request = new WebRequest
        {
            Url = Url,
            Headers = [new("Range", $"bytes={from}-{from + PieceSize - 1}")],
            Timeout = TimeSpan.FromSeconds(BundleSystem.ExpireTimeInSecond),
            // A server that ignores the range sends the whole file at once.
            MaxResponseBytes = Math.Max(WebRequest.DefaultMaxResponseBytes, totalSize + PieceSize),
        };
        pending = transport.SendAsync(request, cancel.Token);
    }

    /// <summary>Takes in the answer of the running request, if it has come, and asks for the next piece.</summary>
    public void Poll()
    {
        if (IsDone || pending is not { IsCompleted: true } task)
            return;
        pending = null;
        if (!task.IsCompletedSuccessfully)
        {
            Fail(task.Exception?.GetBaseException().Message ?? "cancelled");
            return;
        }
        var answer = task.GetAwaiter().GetResult(); // already complete: this does not wait
        if (answer.Error is not null)
        {
            Fail(answer.Error);
            return;
        }
        switch (answer.Status)
        {
            case 200:
                received.SetLength(0);
                received.Write(answer.Body);
                Finish();
                return;
            case 206:
                received.Write(answer.Body);
                if (TotalFromContentRange(answer.GetHeader("Content-Range")) is { } total)
                    totalSize = total;
                if (
                    answer.Body.Length == 0
                    || answer.Body.Length < PieceSize
                    || received.Length >= totalSize && totalSize > 0
                )
                    Finish();
                else
                    RequestNext();
                return;
            case 416 when received.Length > 0: // the previous piece ended exactly at the end of the file
                Finish();
                return;
            default:
                Fail($"HTTP {answer.Status}");
                return;
        }
    }

    void Finish()
    {
        Body = received.ToArray();
        IsDone = true;
    }

    void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }

    /// <summary>Stops the running request; its late answer is dropped.</summary>
    public void Abort()
    {
        if (!IsDone)
            Fail("aborted");
        cancel.Cancel();
    }

    /// <summary>The total of "bytes a-b/total", or null.</summary>
    static long? TotalFromContentRange(string? header)
    {
        int slash = header?.LastIndexOf('/') ?? -1;
        return
            slash >= 0
            && long.TryParse(header.AsSpan(slash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out long total)
            ? total
            : null;
    }
}
