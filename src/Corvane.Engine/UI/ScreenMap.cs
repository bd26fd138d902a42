using System.Numerics;

namespace Corvane.Engine.UI;

/// <summary>
/// The map from an element's local plane (z = 0) to screen pixels: a projective map of the plane, which covers both
/// overlay canvases (affine) and world canvases seen by a perspective camera. Inverting it maps the pointer back.
/// </summary>
internal readonly struct ScreenMap
{
    // Rows of the 3x3 map [x y 1] * H = [X Y W], screen = (X / W, Y / W).
    readonly Vector3 r0,
        r1,
        r2;

    public ScreenMap(in Matrix4x4 localToClip)
    {
        r0 = new Vector3(localToClip.M11, localToClip.M12, localToClip.M14);
        r1 = new Vector3(localToClip.M21, localToClip.M22, localToClip.M24);
        r2 = new Vector3(localToClip.M41, localToClip.M42, localToClip.M44);
    }

    ScreenMap(Vector3 a, Vector3 b, Vector3 c)
    {
        r0 = a;
        r1 = b;
        r2 = c;
    }

    /// <summary>Maps a local point; false when it lies behind the camera.</summary>
    public bool Map(Vector2 p, out Vector2 screen)
    {
        Vector3 h = p.X * r0 + p.Y * r1 + r2;
        if (h.Z <= 1e-6f)
        {
            screen = default;
            return false;
        }
        screen = new Vector2(h.X / h.Z, h.Y / h.Z);
        return true;
    }

    /// <summary>True when no perspective divide is needed (overlay canvases).</summary>
    public bool IsAffine => r0.Z == 0 && r1.Z == 0 && r2.Z == 1;

    public Vector2 MapAffine(Vector2 p) => new(p.X * r0.X + p.Y * r1.X + r2.X, p.X * r0.Y + p.Y * r1.Y + r2.Y);

    public Vector2 MapUnchecked(Vector2 p)
    {
        Vector3 h = p.X * r0 + p.Y * r1 + r2;
        return new Vector2(h.X / h.Z, h.Y / h.Z);
    }

    /// <summary>The inverse map, screen to local; false when the plane is seen edge on (turned 90 degrees).</summary>
    public bool TryInvert(out ScreenMap inverse)
    {
        float a = r0.X,
            b = r0.Y,
            c = r0.Z;
        float d = r1.X,
            e = r1.Y,
            f = r1.Z;
        float g = r2.X,
            h = r2.Y,
            i = r2.Z;
        float A = e * i - f * h,
            B = -(d * i - f * g),
            C = d * h - e * g;
        float det = a * A + b * B + c * C;
        float scale = MathF.Abs(a) + MathF.Abs(b) + MathF.Abs(d) + MathF.Abs(e);
        if (MathF.Abs(det) <= 1e-6f * scale * scale * MathF.Max(1, MathF.Abs(i)) || !float.IsFinite(det))
        {
            inverse = default;
            return false;
        }
        float inv = 1f / det;
        inverse = new ScreenMap(
            new Vector3(A, -(b * i - c * h), b * f - c * e) * inv,
            new Vector3(B, a * i - c * g, -(a * f - c * d)) * inv,
            new Vector3(C, -(a * h - b * g), a * e - b * d) * inv
        );
        return true;
    }
}
