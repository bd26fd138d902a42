using System.Numerics;

namespace Corvane.Content.Kit.Effects;

/// <summary>A point light that an effect lights when it plays: up at once, then out over <see cref="Fade"/> seconds.</summary>
public sealed record FlashLight(Vector3 Colour, float Intensity, float Range, float Fade)
{
    /// <summary>A light that stays on (fire) and flickers by this fraction; 0 is steady.</summary>
    public float Flicker { get; init; }
}
