using System.Collections;

namespace Corvane.Engine.Scenes;

/// <summary>
/// A running routine: a stack of enumerators (a yielded enumerator runs nested on top) that resumes once per frame
/// until it ends, is stopped by this handle, or its owner is disabled or destroyed.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    readonly RoutineScheduler scheduler;

    // What the routine waits for; set when it yields. A null wait with no routine to wait on means "next frame".
    internal Wait? wait;
    internal Routine? waitingOn;
    internal int waitFrame;
    internal double waitUntil;
    internal int yieldFrame; // frame count when it last yielded: frame waits never resume in that same frame
    internal bool yieldedAtEndOfFrame;
    internal int slot = -1; // index in the scheduler's list, -1 once removed

    internal Routine(RoutineScheduler scheduler, Behaviour? owner, IEnumerator body)
    {
        this.scheduler = scheduler;
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The behaviour that started it, or null for a world routine.</summary>
    public Behaviour? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine; its enumerators are disposed, so their <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        DisposeAll();
        scheduler.Remove(this);
    }

    /// <summary>Advances until the next wait; returns false when the routine has ended.</summary>
    internal bool Step(World world, bool atEndOfFrame)
    {
        wait = null;
        waitingOn = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {Owner?.ToString() ?? "world"}");
                IsRunning = false;
                DisposeAll();
                return false;
            }
            if (!IsRunning)
                return false; // stopped from inside its own step
            if (!moved)
            {
                DisposeQuietly(stack.Pop());
                continue;
            }
            switch (top.Current)
            {
                case Wait w:
                    wait = w;
                    w.Begin(this, world);
                    break;
                case Routine r:
                    if (!r.IsRunning || ReferenceEquals(r, this))
                        continue; // already over: carry on at once
                    waitingOn = r;
                    break;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    break; // null, or anything else: wait one frame
            }
            yieldFrame = world.Clock.FrameCount;
            yieldedAtEndOfFrame = atEndOfFrame;
            return true;
        }
        IsRunning = false;
        return false;
    }

    void DisposeAll()
    {
        while (stack.Count > 0)
            DisposeQuietly(stack.Pop());
    }

    void DisposeQuietly(IEnumerator e)
    {
        if (e is not IDisposable d)
            return;
        try
        {
            d.Dispose();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"routine of {Owner?.ToString() ?? "world"}");
        }
    }
}
