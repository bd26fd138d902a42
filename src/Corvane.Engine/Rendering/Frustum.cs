using System.Numerics;

namespace Corvane.Engine.Rendering;

/// <summary>
/// The six planes of a view volume, taken from a view-projection matrix (row vectors, OpenGL clip depth -w..w).
/// A plane keeps the inside where <c>dot(normal, p) + d &gt;= 0</c>.
/// </summary>
public struct Frustum
{
    Vector4 left, right, bottom, top, near, far;

    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        // With row vectors clip = p * m, so each clip coordinate is p dotted with a column of m.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Normalise(c4 + c1),
            right = Normalise(c4 - c1),
            bottom = Normalise(c4 + c2),
            top = Normalise(c4 - c2),
            near = Normalise(c4 + c3),
            far = Normalise(c4 - c3),
        };
    }

    static Vector4 Normalise(Vector4 p)
    {
        float len = new Vector3(p.X, p.Y, p.Z).Length();
        return len > 1e-12f ? p / len : p;
    }

    /// <summary>True when any part of the box may be inside (conservative near the corners).</summary>
    public readonly bool Intersects(in Bounds b) =>
        Inside(left, b) && Inside(right, b) && Inside(bottom, b) && Inside(top, b) && Inside(near, b) && Inside(far, b);

    public readonly bool Intersects(Vector3 center, float radius) =>
        Dist(left, center) >= -radius
        && Dist(right, center) >= -radius
        && Dist(bottom, center) >= -radius
        && Dist(top, center) >= -radius
        && Dist(near, center) >= -radius
        && Dist(far, center) >= -radius;

    static float Dist(Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;

    static bool Inside(Vector4 p, in Bounds b)
    {
        // Distance of the centre against the box's projected radius on the plane normal.
        float r = MathF.Abs(p.X) * b.Extents.X + MathF.Abs(p.Y) * b.Extents.Y + MathF.Abs(p.Z) * b.Extents.Z;
        return Dist(p, b.Center) >= -r;
    }
}
