namespace Corvane.Engine.Scenes;

/// <summary>
/// What a routine yields to wait. <c>yield return null</c> waits one frame; yielding another enumerator or a
/// <see cref="Routine"/> waits until it ends.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes in the end-of-frame step, after drawing.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits <paramref name="count"/> frames (at least one).</summary>
    public static Wait Frames(int count) => new FramesWait(Math.Max(1, count));

    /// <summary>Waits scaled seconds: a pause holds it.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Waits real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>Called when the routine yields this wait; returns a per-use state.</summary>
    internal abstract WaitState Begin(World world);
}

internal abstract class WaitState
{
    public virtual bool AtEndOfFrame => false;

    /// <summary>True once the routine may resume.</summary>
    public abstract bool IsDone(World world);
}

sealed class EndOfFrameWait : Wait
{
    static readonly EndOfFrameState state = new();

    internal override WaitState Begin(World world) => state;

    sealed class EndOfFrameState : WaitState
    {
        public override bool AtEndOfFrame => true;

        public override bool IsDone(World world) => true;
    }
}

sealed class FramesWait(int count) : Wait
{
    internal override WaitState Begin(World world) => new State(world.Clock.FrameCount + count);

    sealed class State(int resumeFrame) : WaitState
    {
        public override bool IsDone(World world) => world.Clock.FrameCount >= resumeFrame;
    }
}

sealed class SecondsWait(float seconds, bool scaled) : Wait
{
    internal override WaitState Begin(World world) =>
        new State(scaled, (scaled ? world.Clock.ScaledTime : world.Clock.UnscaledTime) + seconds);

    sealed class State(bool scaled, double until) : WaitState
    {
        public override bool IsDone(World world) =>
            (scaled ? world.Clock.ScaledTime : world.Clock.UnscaledTime) >= until - 1e-9;
    }
}

sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
{
    internal override WaitState Begin(World world) => new State(condition, expected);

    sealed class State(Func<bool> condition, bool expected) : WaitState
    {
        public override bool IsDone(World world) => condition() == expected;
    }
}
