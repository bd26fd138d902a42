using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Game.Battle.Lighting;

/// <summary>A scene's stored render settings: fog, ambient light and the sun.</summary>
public sealed class RenderSettingsWrapperObject
{
    /// <summary>Whether fog was on when recorded; applying a set never switches fog on or off.</summary>
    public bool fog;
    public float fogStartDistance;
    public float fogEndDistance;
    public FogMode fogMode;
    public Vector3 fogColor;
    public float fogDensity;
    public Vector3 ambientSkyColor;
    public Vector3 ambientGroundColor;
    public Light? sun;

    public void GetRenderSettings(RenderSettings settings)
    {
        fog = settings.FogMode != FogMode.Off;
        fogStartDistance = settings.FogStart;
        fogEndDistance = settings.FogEnd;
        fogMode = settings.FogMode;
        fogColor = settings.FogColor;
        fogDensity = settings.FogDensity;
        ambientSkyColor = settings.AmbientSky;
        ambientGroundColor = settings.AmbientGround;
        sun = settings.Sun;
    }

    public void SetRenderSettings(RenderSettings settings)
    {
        settings.FogStart = fogStartDistance;
        settings.FogEnd = fogEndDistance;
        // Fog stays as it is, on or off: only an enabled fog takes the stored kind.
        if (settings.FogMode != FogMode.Off && fogMode != FogMode.Off)
            settings.FogMode = fogMode;
        settings.FogColor = fogColor;
        settings.FogDensity = fogDensity;
        settings.AmbientSky = ambientSkyColor;
        settings.AmbientGround = ambientGroundColor;
        settings.Sun = sun;
    }
}
