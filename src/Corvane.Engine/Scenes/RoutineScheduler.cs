/*
 * Keeps routines in one list where each knows its own index, and steps those whose wait is over.
 * Start runs a routine up to its first wait; ResumeFrame and ResumeEndOfFrame later walk the same
 * list. An ended routine leaves a null behind, so indexes hold during a pass, and ResumeEndOfFrame
 * closes the gaps once its pass is done.
 */
using System.Collections;

namespace Corvane.Engine.Scenes;

/// <summary>
/// Runs the world's routines in start order: once a frame after update (frame, time and condition waits, and
/// routines waiting on another), and again after drawing for end-of-frame waits.
/// </summary>
public sealed class RoutineScheduler
{
    readonly World world;
    readonly List<Routine?> running = [];
    bool removed;

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Routines still running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++)
                if (running[i] is not null)
                    n++;
            return n;
        }
    }

    /// <summary>Starts a routine; it runs to its first wait inside this call.</summary>
    public Routine Start(Behaviour? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, owner, body);
        if (owner is not null && !owner.IsActiveAndEnabled)
        {
            Log.Error($"Routine not started: {owner} is inactive or disabled.");
            // Disposes the body and hands back an ended handle; the slot is still -1, so Remove
            // does nothing.
            routine.Stop();
            return routine;
        }
        // Listed before the first step, since the body may stop itself or start other routines,
        // which take later slots.
        routine.slot = running.Count;
        running.Add(routine);
        if (!routine.Step(world, atEndOfFrame: false))
            Remove(routine);
        return routine;
    }

    /// <summary>Stops every routine that <paramref name="owner"/> started.</summary>
    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i] is { } r && ReferenceEquals(r.Owner, owner))
                r.Stop();
    }

    internal void Remove(Routine routine)
    {
        int i = routine.slot;
        if (i < 0 || i >= running.Count || !ReferenceEquals(running[i], routine))
            return;
        running[i] = null;
        routine.slot = -1;
        removed = true;
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame()
    {
        Resume(endOfFrame: true);
        Compact();
    }

    void Resume(bool endOfFrame)
    {
        int count = running.Count; // routines started during the pass have already run to their first wait
        int frame = world.Clock.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r is null || !r.IsRunning || !IsReady(r, endOfFrame, frame))
                continue;
            if (!r.Step(world, endOfFrame))
                Remove(r);
        }
    }

    bool IsReady(Routine r, bool endOfFrame, int frame)
    {
        // Slot order decides the timing: an inner routine in slot 0 that ends lets a waiter in
        // slot 1 resume in the same pass, while a waiter ahead of it resumes next frame.
        if (r.waitingOn is { } inner)
            return !endOfFrame && !inner.IsRunning;
        var w = r.wait;
        // A wait yielded in the end-of-frame pass of frame 7 is ready in that of frame 8; one
        // yielded earlier in frame 7 is ready that same frame.
        if (w is not null && w.AtEndOfFrame)
            return endOfFrame && !(r.yieldedAtEndOfFrame && r.yieldFrame == frame);
        if (endOfFrame || r.yieldFrame >= frame)
            return false;
        if (w is null)
            return true;
        try
        {
            return w.IsDone(r, world);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"wait of a routine of {r.Owner?.ToString() ?? "world"}");
            // A condition that throws ends its routine, or it would throw again each frame.
            r.Stop();
            return false;
        }
    }

    void Compact()
    {
        if (!removed)
            return;
        removed = false;
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var r = running[read];
            if (r is null)
                continue;
            // Remove finds a routine by its slot, so the slot moves with it: [A, null, B] becomes
            // [A, B] with B in slot 1.
            r.slot = write;
            running[write++] = r;
        }
        running.RemoveRange(write, running.Count - write);
    }
}
