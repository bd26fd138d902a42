namespace Corvane.Engine.Maths;

/// <summary>A key of an <see cref="AnimationCurve"/>: a value at a time, with slopes (value per second) either side.</summary>
public readonly record struct Keyframe(float Time, float Value, float InSlope = 0, float OutSlope = 0);
