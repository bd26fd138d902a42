namespace Corvane.Framework.Utils;

/// <summary>The plain projectile formula.</summary>
public static class SimulationUtil
{
    public const float Deg2Rad = 0.017453292f;

    /// <summary>Position after <paramref name="t"/> seconds of a shot at <paramref name="angle"/> degrees; y is up.</summary>
    public static void SimulateProjectileMotion(float s, float t, float angle, float g, out float x, out float y)
    {
        float a = angle * Deg2Rad;
        x = s * t * MathF.Cos(a);
        y = s * t * MathF.Sin(a) - 0.5f * g * t * t;
    }
}
