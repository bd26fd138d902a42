using Corvane.Engine;
using Corvane.Engine.Device;

namespace Corvane.Framework.Systems;

/// <summary>
/// Time for the reactive library from the host's clocks: timestamps and timers follow real seconds (unaffected by
/// time scale or a changed wall clock), the current time is the host's wall time. Timers fire on the game loop, at
/// the update step of the first frame at or after they are due.
/// </summary>
public sealed class EngineTimeProvider(IHostClock clock) : TimeProvider
{
    const long TicksPerSecond = TimeSpan.TicksPerSecond;
    readonly List<LoopTimer> timers = [];
    readonly List<LoopTimer> due = [];

    public override DateTimeOffset GetUtcNow() => new(clock.UtcNow, TimeSpan.Zero);

    public override long TimestampFrequency => TicksPerSecond;

    public override long GetTimestamp() => (long)(clock.RealSeconds * TicksPerSecond);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Fires the timers that are due, in the order they fall due.</summary>
    public void Run()
    {
        long now = GetTimestamp();
        foreach (var timer in timers)
            if (timer.DueAt <= now)
                due.Add(timer);
        due.Sort(static (a, b) => a.DueAt.CompareTo(b.DueAt));
        foreach (var timer in due)
            timer.Fire(now);
        due.Clear();
    }

    sealed class LoopTimer(EngineTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        long periodTicks;
        bool disposed;

        public long DueAt { get; private set; } = long.MaxValue;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (disposed)
                return false;
            owner.timers.Remove(this);
            periodTicks = period == Timeout.InfiniteTimeSpan ? 0 : Math.Max(period.Ticks, 1);
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                DueAt = long.MaxValue;
                return true;
            }
            DueAt = owner.GetTimestamp() + Math.Max(dueTime.Ticks, 0);
            owner.timers.Add(this);
            return true;
        }

        public void Fire(long now)
        {
            if (disposed || DueAt > now)
                return; // stopped or moved by an earlier callback of this frame
            if (periodTicks > 0)
                DueAt = now + periodTicks; // one call a frame at most, however far behind
            else
            {
                DueAt = long.MaxValue;
                owner.timers.Remove(this);
            }
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Timer");
            }
        }

        public void Dispose()
        {
            disposed = true;
            owner.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
