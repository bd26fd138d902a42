namespace Corvane.Engine.Maths;

/// <summary>An alpha at a time 0..1 of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientAlphaKey(float Time, float Alpha);
