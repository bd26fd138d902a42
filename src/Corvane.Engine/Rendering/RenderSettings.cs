using System.Numerics;

namespace Corvane.Engine.Rendering;

/// <summary>
/// A scene's light and air: the ambient, the fog and the graded sky it fades into. Colours are linear RGB.
/// The defaults are a cool dusk.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Ambient from above (and from the side, blended by the normal's height).</summary>
    public Vector3 AmbientSky { get; set; } = new(0.07f, 0.09f, 0.15f);

    /// <summary>Ambient from below.</summary>
    public Vector3 AmbientGround { get; set; } = new(0.035f, 0.03f, 0.035f);

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public Vector3 FogColor { get; set; } = new(0.10f, 0.08f, 0.10f);

    /// <summary>Metres, for linear fog.</summary>
    public float FogStart { get; set; } = 15f;

    /// <summary>Metres, for linear fog.</summary>
    public float FogEnd { get; set; } = 90f;

    /// <summary>Per metre, for exponential fog.</summary>
    public float FogDensity { get; set; } = 0.02f;

    public Vector3 SkyTop { get; set; } = new(0.012f, 0.018f, 0.05f);

    /// <summary>The sky at the horizon; the fog should sit close to it so far things melt into the sky.</summary>
    public Vector3 SkyHorizon { get; set; } = new(0.26f, 0.13f, 0.12f);

    public Vector3 SkyBottom { get; set; } = new(0.03f, 0.03f, 0.04f);

    /// <summary>The key light; when unset, the brightest enabled directional light.</summary>
    public Light? Sun { get; set; }

    /// <summary>Multiplier before tone mapping.</summary>
    public float Exposure { get; set; } = 1f;

    /// <summary>0..1 of darkening at the corners.</summary>
    public float Vignette { get; set; } = 0.3f;

    /// <summary>Strength of the glow around emissive surfaces (high tier only).</summary>
    public float Glow { get; set; } = 0.8f;

    /// <summary>Fog amount at <paramref name="distance"/> metres, 0..1.</summary>
    public float FogAt(float distance) =>
        FogMode switch
        {
            FogMode.Linear => Math.Clamp((distance - FogStart) / Math.Max(1e-4f, FogEnd - FogStart), 0, 1),
            FogMode.ExponentialSquared => 1 - MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
            _ => 0,
        };
}
