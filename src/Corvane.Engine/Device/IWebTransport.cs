namespace Corvane.Engine.Device;

/// <summary>
/// Where the game's web requests go: handlers in this process, or the real network. The task completes with a
/// response also when the request failed; awaiting it on the game loop resumes on the game loop.
/// </summary>
public interface IWebTransport
{
    Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation = default);
}
