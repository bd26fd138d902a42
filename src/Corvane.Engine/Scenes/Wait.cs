namespace Corvane.Engine.Scenes;

/// <summary>
/// What a routine yields to wait. <c>yield return null</c> waits one frame; yielding another enumerator runs it
/// nested, and yielding a <see cref="Routine"/> waits until it ends. A wait holds no per-use state, so one instance
/// can be kept in a field and yielded again and again without allocating.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes in the end-of-frame step of this same frame, after drawing.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits one frame, like <c>yield return null</c>.</summary>
    public static readonly Wait NextFrame = new FramesWait(1);

    /// <summary>Waits <paramref name="count"/> frames (at least one).</summary>
    public static Wait Frames(int count) => count <= 1 ? NextFrame : new FramesWait(count);

    /// <summary>Waits scaled seconds: a pause holds it.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Waits real (unscaled) seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Resumes on the first frame after the yield on which <paramref name="condition"/> is true.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    /// <summary>Resumes on the first frame after the yield on which <paramref name="condition"/> is false.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    internal virtual bool AtEndOfFrame => false;

    /// <summary>Records on the routine what it waits for; called when the routine yields this wait.</summary>
    internal abstract void Begin(Routine routine, World world);

    /// <summary>True once the routine may resume; only asked on frames after the one it yielded in.</summary>
    internal abstract bool IsDone(Routine routine, World world);
}

sealed class EndOfFrameWait : Wait
{
    internal override bool AtEndOfFrame => true;

    internal override void Begin(Routine routine, World world) { }

    internal override bool IsDone(Routine routine, World world) => true;
}

sealed class FramesWait(int count) : Wait
{
    internal override void Begin(Routine routine, World world) => routine.waitFrame = world.Clock.FrameCount + count;

    internal override bool IsDone(Routine routine, World world) => world.Clock.FrameCount >= routine.waitFrame;
}

sealed class SecondsWait(float seconds, bool scaled) : Wait
{
    internal override void Begin(Routine routine, World world) => routine.waitUntil = Now(world) + Math.Max(0, seconds);

    // 10 µs of slack keeps a wait of whole frames from slipping a frame on float rounding of the clock.
    internal override bool IsDone(Routine routine, World world) => Now(world) >= routine.waitUntil - 1e-5;

    double Now(World world) => scaled ? world.Clock.ScaledTime : world.Clock.UnscaledTime;
}

sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
{
    internal override void Begin(Routine routine, World world) { }

    internal override bool IsDone(Routine routine, World world) => condition() == expected;
}
