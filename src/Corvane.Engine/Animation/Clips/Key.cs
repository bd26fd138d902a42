namespace Corvane.Engine.Animation.Clips;

/// <summary>A value at a time (seconds from the clip's start), reached from the previous key through an ease.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear)
    where T : struct;
