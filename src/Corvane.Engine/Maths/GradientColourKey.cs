using System.Numerics;

namespace Corvane.Engine.Maths;

/// <summary>A colour (alpha ignored) at a time 0..1 of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientColourKey(float Time, Vector3 Colour);
