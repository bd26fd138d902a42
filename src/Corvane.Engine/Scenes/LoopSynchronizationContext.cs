namespace Corvane.Engine.Scenes;

/// <summary>
/// Brings awaits and service callbacks back onto the game loop. The world installs it as the current context while
/// it ticks, so an <c>await</c> in a hook resumes here; posted work runs once a frame, right after routines, in the
/// order posted. Work posted while that step runs waits for the next frame, so a callback that posts again cannot
/// stall the frame. Posting is safe from any thread; the work itself always runs on the loop.
/// </summary>
public sealed class LoopSynchronizationContext : SynchronizationContext
{
    readonly object gate = new();
    readonly int loopThread = Environment.CurrentManagedThreadId;
    List<(SendOrPostCallback callback, object? state)> pending = [];
    List<(SendOrPostCallback callback, object? state)> running = [];

    /// <summary>Work waiting for the next run.</summary>
    public int Pending
    {
        get
        {
            lock (gate)
                return pending.Count;
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (gate)
            pending.Add((d, state));
    }

    /// <summary>Runs at once on the loop's thread; from another thread it would need a blocking wait, which the loop never does.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId != loopThread)
            throw new NotSupportedException("Send from another thread would block; post instead.");
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call. Returns how many callbacks ran.</summary>
    public int RunPending()
    {
        lock (gate)
        {
            if (pending.Count == 0)
                return 0;
            (pending, running) = (running, pending);
        }
        int count = running.Count;
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                var (callback, state) = running[i];
                try
                {
                    callback(state);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "work posted to the loop");
                }
            }
        }
        finally
        {
            running.Clear();
            SetSynchronizationContext(previous);
        }
        return count;
    }
}
