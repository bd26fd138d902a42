using System.Numerics;

namespace Corvane.Engine.Maths;

/// <summary>
/// The six planes of a view, normals pointing inwards, from a view-projection matrix in the row-vector convention
/// (clip = point * matrix). Used to cull what lies wholly outside.
/// </summary>
public struct Frustum
{
    public const int PlaneCount = 6;

    Plane left,
        right,
        bottom,
        top,
        near,
        far;

    /// <summary>
    /// Extracts the planes. <paramref name="zeroToOneDepth"/> says whether the projection maps depth to 0..1 (as
    /// System.Numerics builds them) rather than to -1..1 as OpenGL does. The -1..1 default is safe for both: on a 0..1
    /// projection its near plane lies just behind the true one, so it never culls what is in view.
    /// </summary>
    public static Frustum FromViewProjection(in Matrix4x4 m, bool zeroToOneDepth = false)
    {
        // Column j of m gives clip component j: x = Dot(p, c0) etc.
        Vector4 c0 = new(m.M11, m.M21, m.M31, m.M41);
        Vector4 c1 = new(m.M12, m.M22, m.M32, m.M42);
        Vector4 c2 = new(m.M13, m.M23, m.M33, m.M43);
        Vector4 c3 = new(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Make(c3 + c0),
            right = Make(c3 - c0),
            bottom = Make(c3 + c1),
            top = Make(c3 - c1),
            near = Make(zeroToOneDepth ? c2 : c3 + c2),
            far = Make(c3 - c2),
        };

        static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
    }

    public readonly Plane this[int index] =>
        index switch
        {
            0 => left,
            1 => right,
            2 => bottom,
            3 => top,
            4 => near,
            5 => far,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };

    public readonly bool Contains(Vector3 point)
    {
        for (int i = 0; i < PlaneCount; i++)
            if (this[i].DistanceTo(point) < 0)
                return false;
        return true;
    }

    /// <summary>False only when the box lies wholly outside one plane (a box near a corner may pass).</summary>
    public readonly bool Intersects(in Bounds box)
    {
        Vector3 c = box.Center,
            e = box.Extents;
        for (int i = 0; i < PlaneCount; i++)
        {
            Plane p = this[i];
            float r = e.X * MathF.Abs(p.Normal.X) + e.Y * MathF.Abs(p.Normal.Y) + e.Z * MathF.Abs(p.Normal.Z);
            if (p.DistanceTo(c) < -r)
                return false;
        }
        return true;
    }

    public readonly bool Intersects(Vector3 center, float radius)
    {
        for (int i = 0; i < PlaneCount; i++)
            if (this[i].DistanceTo(center) < -radius)
                return false;
        return true;
    }
}
