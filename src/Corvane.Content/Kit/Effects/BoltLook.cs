using System.Numerics;

namespace Corvane.Content.Kit.Effects;

/// <summary>A jagged bolt between two points, redrawn <see cref="Flickers"/> times over <see cref="Duration"/> seconds.</summary>
public sealed record BoltLook(Vector4 Colour, float Width, int Segments, float Jitter, float Duration, int Flickers);
