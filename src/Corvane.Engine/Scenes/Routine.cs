using System.Collections;

namespace Corvane.Engine.Scenes;

/// <summary>A running routine: a stack of enumerators that resumes once per frame until it ends or is stopped.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    readonly RoutineScheduler scheduler;
    internal WaitState? wait;
    internal Routine? waitingOn;
    internal int resumeFrame; // a routine never resumes twice in one frame

    internal Routine(RoutineScheduler scheduler, Behaviour? owner, IEnumerator body)
    {
        this.scheduler = scheduler;
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        stack.Clear();
        scheduler.Remove(this);
    }

    /// <summary>Advances until the next wait; returns false when the routine has ended.</summary>
    internal bool Step(World world)
    {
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
                stack.Clear();
                return false;
            }
            if (!IsRunning)
                return false;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    wait = null;
                    return true;
                case Wait w:
                    wait = w.Begin(world);
                    return true;
                case Routine r:
                    waitingOn = r;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    wait = null; // anything else waits one frame
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
