using Corvane.Engine.Scenes;

namespace Corvane.Engine.Device;

public static class WebTransportExtensions
{
    /// <summary>
    /// Sends and calls <paramref name="onDone"/> on the game loop: at once when the transport answered synchronously
    /// (the local services), otherwise through <see cref="World.Post"/> in a later frame. For code that cannot
    /// <c>await</c>; an <c>await</c> on the loop resumes there by itself.
    /// </summary>
    public static void Send(this IWebTransport transport, WebRequest request, World world, Action<WebResponse> onDone)
    {
        Task<WebResponse> task = transport.SendAsync(request);
        if (task.IsCompleted)
        {
            onDone(Result(task));
            return;
        }
        task.ContinueWith(
            t => world.Post(() => onDone(Result(t))),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    static WebResponse Result(Task<WebResponse> task) =>
        task.Status == TaskStatus.RanToCompletion
            ? task.Result
            : WebResponse.Failed(task.Exception?.GetBaseException().Message ?? "cancelled");
}
