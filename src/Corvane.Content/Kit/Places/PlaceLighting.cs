using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Places;

/// <summary>A place's air and light: ambient, fog matched to the graded sky, and one warm key light with shadows.</summary>
public sealed record PlaceLighting
{
    public Vector3 AmbientSky { get; init; } = new(0.09f, 0.11f, 0.19f);
    public Vector3 AmbientGround { get; init; } = new(0.035f, 0.03f, 0.04f);
    public Vector3 SkyTop { get; init; } = new(0.010f, 0.016f, 0.05f);
    public Vector3 SkyHorizon { get; init; } = new(0.30f, 0.13f, 0.11f);
    public Vector3 SkyBottom { get; init; } = new(0.03f, 0.025f, 0.035f);

    /// <summary>Per metre, squared exponential.</summary>
    public float FogDensity { get; init; } = 0.018f;

    /// <summary>Left unset, the fog takes a colour between the horizon and the top of the sky.</summary>
    public Vector3? FogColour { get; init; }

    public Vector3 KeyColour { get; init; } = new(1.0f, 0.62f, 0.36f);
    public float KeyIntensity { get; init; } = 1.1f;

    /// <summary>Degrees: where the key light comes from, turned about the vertical and tilted down.</summary>
    public float KeyYaw { get; init; } = 200;
    public float KeyPitch { get; init; } = 24;

    public float Exposure { get; init; } = 1.1f;
    public float Vignette { get; init; } = 0.35f;
    public float Glow { get; init; } = 0.9f;

    /// <summary>Sets the scene's render settings and adds the key light under <paramref name="root"/>.</summary>
    public Light Apply(World world, SceneObject root)
    {
        var settings = world.RequireService<RenderingWorld>().GetSettings(root.Scene);
        settings.AmbientSky = AmbientSky;
        settings.AmbientGround = AmbientGround;
        settings.SkyTop = SkyTop;
        settings.SkyHorizon = SkyHorizon;
        settings.SkyBottom = SkyBottom;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogDensity = FogDensity;
        settings.FogColor = FogColour ?? Vector3.Lerp(SkyHorizon, SkyTop, 0.35f);
        settings.Exposure = Exposure;
        settings.Vignette = Vignette;
        settings.Glow = Glow;

        var keyObject = new SceneObject(world, "Key light");
        keyObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        keyObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(
            KeyYaw * MathF.PI / 180,
            KeyPitch * MathF.PI / 180,
            0
        );
        var key = keyObject.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = KeyColour;
        key.Intensity = KeyIntensity;
        key.Shadows = true;
        key.ShadowStrength = 0.75f;
        settings.Sun = key;
        return key;
    }
}
