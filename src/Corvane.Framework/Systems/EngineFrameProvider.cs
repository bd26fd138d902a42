using Corvane.Engine;
using R3;

namespace Corvane.Framework.Systems;

/// <summary>
/// Runs the reactive library's per-frame work at the update step of the engine's frame. Work registered while the
/// frame's work runs starts on the next frame.
/// </summary>
public sealed class EngineFrameProvider : FrameProvider
{
    readonly List<IFrameRunnerWorkItem> items = [];
    readonly List<IFrameRunnerWorkItem> added = [];
    bool running;
    long frameCount;

    public override long GetFrameCount() => frameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        if (running)
            added.Add(callback);
        else
            items.Add(callback);
    }

    /// <summary>Advances one frame: each item runs once and is kept while it asks to continue.</summary>
    public void Run(long frame)
    {
        frameCount = frame;
        running = true;
        try
        {
            int kept = 0;
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                bool keep;
                try
                {
                    keep = item.MoveNext(frame);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Frame work");
                    keep = false;
                }
                if (keep)
                    items[kept++] = item;
            }
            items.RemoveRange(kept, items.Count - kept);
        }
        finally
        {
            running = false;
            items.AddRange(added);
            added.Clear();
        }
    }
}
