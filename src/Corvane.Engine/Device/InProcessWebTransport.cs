namespace Corvane.Engine.Device;

/// <summary>
/// Answers requests with handlers registered by address prefix, inside this process, so local versions of the
/// services answer with no network. The longest matching prefix wins; a synchronous handler completes the request at
/// once, which keeps a headless run repeatable.
/// </summary>
public sealed class InProcessWebTransport : IWebTransport
{
    readonly List<(string prefix, Func<WebRequest, CancellationToken, Task<WebResponse>> handler)> routes = [];

    public void Register(string urlPrefix, Func<WebRequest, WebResponse> handler) =>
        Register(urlPrefix, (request, _) => Task.FromResult(handler(request)));

    public void Register(string urlPrefix, Func<WebRequest, CancellationToken, Task<WebResponse>> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(urlPrefix);
        routes.RemoveAll(r => r.prefix == urlPrefix);
        routes.Add((urlPrefix, handler));
    }

    public bool Unregister(string urlPrefix) => routes.RemoveAll(r => r.prefix == urlPrefix) > 0;

    public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation = default)
    {
        Func<WebRequest, CancellationToken, Task<WebResponse>>? best = null;
        int bestLength = -1;
        foreach (var (prefix, handler) in routes)
        {
            if (prefix.Length > bestLength && request.Url.StartsWith(prefix, StringComparison.Ordinal))
            {
                best = handler;
                bestLength = prefix.Length;
            }
        }
        if (best is null)
            return new WebResponse { Status = 404, Error = $"No local service answers {request.Url}" };
        try
        {
            return await best(request, cancellation);
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed("cancelled");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Local service for {request.Url}");
            return new WebResponse { Status = 500, Error = e.Message };
        }
    }
}
