using System.Numerics;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>One vertex in world space, shared by reference between the mesh records that hold it.</summary>
public sealed class VertexData
{
    public Vector3 position;
    public Vector3 normal;

    /// <summary>xyz the world direction, w the handedness (+1 or -1).</summary>
    public Vector4 tangent;
    public Vector2 uv;

    /// <summary>The lightmap coordinate with the renderer's lightmap scale and offset applied.</summary>
    public Vector2 uv2;

    /// <summary>Normalises, or gives the zero vector for a length of 1e-5 or less.</summary>
    internal static Vector3 Normalise(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    /// <summary>Fills this vertex at a point of the triangle p0, p1, p2 by barycentric weights.</summary>
    public void Interpolate(Vector3 point, VertexData p0, VertexData p1, VertexData p2)
    {
        position = point;
        var (u, v, w) = Barycentric(point, p0.position, p1.position, p2.position);
        normal = Normalise(u * p0.normal + v * p1.normal + w * p2.normal);
        var t = Normalise(u * Xyz(p0.tangent) + v * Xyz(p1.tangent) + w * Xyz(p2.tangent));
        float hand = u * p0.tangent.W + v * p1.tangent.W + w * p2.tangent.W;
        tangent = new Vector4(t, hand < 0 ? -1 : 1);
        uv = u * p0.uv + v * p1.uv + w * p2.uv;
        uv2 = u * p0.uv2 + v * p1.uv2 + w * p2.uv2;
    }

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    public static (float u, float v, float w) Barycentric(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 e0 = b - a,
            e1 = c - a,
            e2 = p - a;
        float d00 = Vector3.Dot(e0, e0),
            d01 = Vector3.Dot(e0, e1),
            d11 = Vector3.Dot(e1, e1),
            d20 = Vector3.Dot(e2, e0),
            d21 = Vector3.Dot(e2, e1);
        float den = d00 * d11 - d01 * d01;
        if (den == 0)
            return (1, 0, 0); // a zero-area triangle: the first corner's attributes
        float v = (d11 * d20 - d01 * d21) / den;
        float w = (d00 * d21 - d01 * d20) / den;
        return (1 - v - w, v, w);
    }

    /// <summary>Every one of the 14 components approximately equal.</summary>
    public bool IsEqual(VertexData other)
    {
        ReadOnlySpan<float> a =
        [
            position.X,
            position.Y,
            position.Z,
            normal.X,
            normal.Y,
            normal.Z,
            tangent.X,
            tangent.Y,
            tangent.Z,
            tangent.W,
            uv.X,
            uv.Y,
            uv2.X,
            uv2.Y,
        ];
        ReadOnlySpan<float> b =
        [
            other.position.X,
            other.position.Y,
            other.position.Z,
            other.normal.X,
            other.normal.Y,
            other.normal.Z,
            other.tangent.X,
            other.tangent.Y,
            other.tangent.Z,
            other.tangent.W,
            other.uv.X,
            other.uv.Y,
            other.uv2.X,
            other.uv2.Y,
        ];
        for (int i = 0; i < a.Length; i++)
            if (!Approximately(a[i], b[i]))
                return false;
        return true;
    }

    static bool Approximately(float x, float y) =>
        MathF.Abs(x - y) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(x), MathF.Abs(y)), float.Epsilon * 8);
}
