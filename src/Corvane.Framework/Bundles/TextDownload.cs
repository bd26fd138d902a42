using Corvane.Engine;
using Corvane.Engine.Device;

namespace Corvane.Framework.Bundles;

/// <summary>
/// A GET of a small text file raced against <see cref="TimeoutSeconds"/> of game time. Polled once a frame; the
/// answer is the body, or the empty text on any failure or time-out.
/// </summary>
internal sealed class TextDownload
{
    /// <summary>Scaled seconds, so a paused game holds the race.</summary>
    internal const float TimeoutSeconds = 5.5f;

    readonly Task<WebResponse> pending;
    float elapsed;

    public TextDownload(IWebTransport transport, string url)
    {
        Url = url;
        // The request also carries its own limit, so a late answer cannot keep a socket open for long.
        pending = transport.SendAsync(new WebRequest { Url = url, Timeout = TimeSpan.FromSeconds(30) });
    }

    public string Url { get; }

    public bool IsDone { get; private set; }

    public string Text { get; private set; } = "";

    /// <summary>Advances the race by one frame of <paramref name="deltaTime"/> scaled seconds.</summary>
    public void Poll(float deltaTime)
    {
        if (IsDone)
            return;
        if (!pending.IsCompleted)
        {
            elapsed += deltaTime;
            if (elapsed >= TimeoutSeconds)
            {
                Log.Error($"[ExecuteGetNormalFile] url = {Url} -> Operation timed out!");
                IsDone = true;
            }
            return;
        }
        IsDone = true;
        if (!pending.IsCompletedSuccessfully)
        {
            Log.Error("[ExecuteGetTextFileAsync] Exception: " + pending.Exception?.GetBaseException().Message);
            return;
        }
        var answer = pending.GetAwaiter().GetResult(); // already complete: this does not wait
        if (!answer.IsSuccess)
        {
            Log.Error($"[ExecuteGetNormalFile] url = {Url} -> {answer.Error ?? "HTTP " + answer.Status}");
            return;
        }
        Text = answer.BodyText;
        Log.Info("[ExecuteGetNormalFile] Succeed url = " + Url);
    }
}
