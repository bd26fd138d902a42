using System.Numerics;

namespace Corvane.Content.Kit.Effects;

/// <summary>A bullet's streak: a glowing segment of <see cref="Length"/> metres flying at <see cref="Speed"/> m/s.</summary>
public sealed record TracerLook(Vector4 Head, Vector4 Tail, float Width, float Length, float Speed);
