using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors.Drones;

/// <summary>
/// The homing step that delayed-hit bullets share: the longer they fly the faster they go and the harder they turn,
/// much more so in the last 2 metres.
/// </summary>
public static class HomingFlight
{
    /// <summary>Metres per second a homing bullet never flies below.</summary>
    public const float MinSpeed = 5;

    const float CloseDistance = 2;

    /// <summary>One frame's turn and move towards <paramref name="destination"/>; returns the velocity used.</summary>
    public static Vector3 Step(
        Transform bullet,
        Vector3 destination,
        float distance,
        float baseSpeed,
        float alphaSpeed,
        float rotationSpeed,
        float alphaRotationSpeed,
        ref float deltaSpeed,
        ref float deltaRotationSpeed,
        float dt
    )
    {
        float gain = distance < CloseDistance ? 5 : 1;
        deltaSpeed += dt * alphaSpeed * gain;
        deltaRotationSpeed += dt * alphaRotationSpeed * gain;
        var to = destination - bullet.Position;
        if (to.LengthSquared() > 1e-8f)
        {
            var wanted = MathsUtil.LookRotation(Vector3.Normalize(to));
            bullet.Rotation = RotateTowards(bullet.Rotation, wanted, rotationSpeed + deltaRotationSpeed);
        }
        var velocity = bullet.Forward * MathF.Max(MinSpeed, baseSpeed + deltaSpeed);
        return velocity;
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0, 1);
        float angle = 2 * MathF.Acos(dot) * 180 / MathF.PI;
        if (angle <= maxDegrees || angle < 1e-4f)
            return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
