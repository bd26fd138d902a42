using System.Collections.Concurrent;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Device;

/// <summary>
/// Work handed back to the game loop from other threads (network answers). Posted actions run in the input phase of
/// the next frame, in the order posted, on the loop's thread.
/// </summary>
public sealed class MainLoopQueue : IFrameSystem
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    public int Pending => queue.Count;

    public void Run(World world) => Drain();

    /// <summary>Runs what was posted before this call; an action posted meanwhile waits for the next.</summary>
    public void Drain()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Posted to the game loop");
            }
        }
    }
}
