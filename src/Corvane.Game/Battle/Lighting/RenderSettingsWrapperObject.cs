using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Game.Battle.Lighting;

/// <summary>
/// A scene's stored render settings: fog, ambient light, the sky and the sun. The engine's ambient is a sky and a
/// ground colour and its sky a graded dome, so the lightmaps, probes, reflections, halos and flares of a baked
/// scene have nothing here to hold them.
/// </summary>
public sealed class RenderSettingsWrapperObject
{
    /// <summary>Neither recorded nor applied: kept so that a stored set reads whole.</summary>
    public float ambientSkyboxAmount;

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

    /// <summary>The graded sky: its top, its horizon and below the horizon.</summary>
    public (Vector3 Top, Vector3 Horizon, Vector3 Bottom) skybox;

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
        skybox = (settings.SkyTop, settings.SkyHorizon, settings.SkyBottom);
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
        (settings.SkyTop, settings.SkyHorizon, settings.SkyBottom) = skybox;
    }
}
