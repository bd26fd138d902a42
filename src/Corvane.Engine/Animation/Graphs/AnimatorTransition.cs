namespace Corvane.Engine.Animation.Graphs;

/// <summary>
/// A way out of a state (or from any state): to a destination, or to the exit, which returns to the layer's
/// default state. It fires when all conditions hold and, with an exit time, when the source's normalised time
/// crosses it (an exit time below 1 is tested on every pass of a loop; from 1 on it holds once reached). A
/// transition with neither conditions nor exit time never fires.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? destination, bool isExit)
    {
        Destination = destination;
        IsExit = isExit;
    }

    public AnimatorState? Destination { get; }

    public bool IsExit { get; }

    public List<AnimatorCondition> Conditions { get; } = [];

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state.</summary>
    public float ExitTime { get; set; } = 1;

    /// <summary>True: <see cref="Duration"/> is in seconds. False: a fraction of the source state's length.</summary>
    public bool HasFixedDuration { get; set; } = true;

    public float Duration { get; set; } = 0.25f;

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; set; }

    /// <summary>For any-state transitions: may fire while the destination is already playing.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition If(string parameter) => When(parameter, ConditionMode.If);

    public AnimatorTransition IfNot(string parameter) => When(parameter, ConditionMode.IfNot);

    public AnimatorTransition Greater(string parameter, float threshold) =>
        When(parameter, ConditionMode.Greater, threshold);

    public AnimatorTransition Less(string parameter, float threshold) => When(parameter, ConditionMode.Less, threshold);

    public AnimatorTransition EqualTo(string parameter, float value) => When(parameter, ConditionMode.Equals, value);

    public AnimatorTransition NotEqualTo(string parameter, float value) =>
        When(parameter, ConditionMode.NotEqual, value);

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fades over <paramref name="duration"/> seconds, or a fraction of the source's length.</summary>
    public AnimatorTransition Fade(float duration, bool fixedTime = true)
    {
        Duration = Math.Max(0, duration);
        HasFixedDuration = fixedTime;
        return this;
    }

    public AnimatorTransition StartAt(float normalizedOffset)
    {
        Offset = normalizedOffset;
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        CanTransitionToSelf = false;
        return this;
    }
}
