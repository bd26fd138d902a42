using System.Numerics;

namespace Corvane.Engine.Maths;

/// <summary>Euler angles in degrees, applied Z, then X, then Y, and read back in 0..360.</summary>
public static class EulerAngles
{
    const float Deg = 180f / MathF.PI;
    const float Rad = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float xx = q.X * q.X,
            yy = q.Y * q.Y,
            zz = q.Z * q.Z;
        float xy = q.X * q.Y,
            xz = q.X * q.Z,
            yz = q.Y * q.Z;
        float wx = q.W * q.X,
            wy = q.W * q.Y,
            wz = q.W * q.Z;

        // Elements of the column-vector matrix Ry * Rx * Rz.
        float r02 = 2 * (xz + wy);
        float r12 = 2 * (yz - wx);
        float r22 = 1 - 2 * (xx + yy);
        float r10 = 2 * (xy + wz);
        float r11 = 1 - 2 * (xx + zz);
        float r00 = 1 - 2 * (yy + zz);
        float r20 = 2 * (xz - wy);

        float sinX = Math.Clamp(-r12, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y,
            z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(r02, r22);
            z = MathF.Atan2(r10, r11);
        }
        else
        {
            // Gimbal lock: fold all yaw into Y.
            y = MathF.Atan2(-r20, r00);
            z = 0;
        }
        return new Vector3(Wrap360(x * Deg), Wrap360(y * Deg), Wrap360(z * Deg));
    }

    /// <summary>Maps any angle in degrees into 0..360.</summary>
    public static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0)
            d += 360f;
        return d >= 360f ? 0f : d;
    }
}
