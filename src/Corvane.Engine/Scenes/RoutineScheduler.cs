using System.Collections;

namespace Corvane.Engine.Scenes;

/// <summary>Runs the world's routines in start order, once a frame after update, and at end of frame.</summary>
public sealed class RoutineScheduler
{
    readonly World world;
    readonly List<Routine?> running = [];
    bool removed;

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    /// <summary>Starts a routine; it runs to its first wait inside this call.</summary>
    public Routine Start(Behaviour? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, owner, body);
        if (owner is not null && !owner.IsActiveAndEnabled)
        {
            Log.Error($"Routine not started: {owner} is inactive.");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        routine.resumeFrame = world.Clock.FrameCount;
        if (!routine.Step(world))
            Remove(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i] is { } r && ReferenceEquals(r.Owner, owner))
                r.Stop();
    }

    internal void Remove(Routine routine)
    {
        int i = running.IndexOf(routine);
        if (i >= 0)
        {
            running[i] = null;
            removed = true;
        }
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame()
    {
        Resume(endOfFrame: true);
        if (removed)
        {
            running.RemoveAll(static r => r is null);
            removed = false;
        }
    }

    void Resume(bool endOfFrame)
    {
        int count = running.Count; // routines started during the pass first resume next frame
        int frame = world.Clock.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r is null || !r.IsRunning || r.resumeFrame == frame)
                continue;
            if (r.waitingOn is { } inner)
            {
                if (inner.IsRunning)
                    continue;
                r.waitingOn = null;
            }
            else if (r.wait is { } w)
            {
                if (w.AtEndOfFrame != endOfFrame || !w.IsDone(world))
                    continue;
            }
            else if (endOfFrame)
                continue;
            r.wait = null;
            r.resumeFrame = frame;
            if (!r.Step(world))
                Remove(r);
        }
    }
}
