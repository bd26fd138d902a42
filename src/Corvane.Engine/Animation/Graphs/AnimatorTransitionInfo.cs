namespace Corvane.Engine.Animation.Graphs;

/// <summary>A running cross-fade: how far it is (0..1), how long it lasts, and where it came from.</summary>
public readonly record struct AnimatorTransitionInfo(
    float NormalizedTime,
    float DurationSeconds,
    bool AnyState,
    bool IsUserInitiated,
    int DestinationFullPathHash
);
