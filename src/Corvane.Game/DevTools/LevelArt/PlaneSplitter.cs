using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>
/// The plane normal·p = dist, which sorts points to its negative (left) or other (right) side and cuts triangles.
/// The side test's tolerance is the smallest denormal, so it is in effect an exact sign test.
/// </summary>
public sealed class PlaneSplitter
{
    const float Epsilon = float.Epsilon;

    public Vector3 normal;
    public float dist;

    public PlaneSplitter(Vector3 point, Vector3 normal)
    {
        this.normal = normal;
        dist = Vector3.Dot(normal, point);
    }

    public PlaneSplitter(Vector3 normal, float dist)
    {
        this.normal = normal;
        this.dist = dist;
    }

    /// <summary>The plane through the transform's world position, facing its world up.</summary>
    public PlaneSplitter(Transform transform)
    {
        normal = transform.Up;
        dist = Vector3.Dot(normal, transform.Position);
    }

    public float SignedDistance(Vector3 p) => Vector3.Dot(normal, p) - dist;

    public int SideOf(Vector3 point)
    {
        float s = SignedDistance(point);
        return s > Epsilon ? 1
            : s < -Epsilon ? -1
            : 0;
    }

    public bool Intersect(Vector3 a, Vector3 b, out Vector3 q)
    {
        float t = (dist - Vector3.Dot(normal, a)) / Vector3.Dot(normal, b - a);
        if (!(t >= -Epsilon && t <= 1)) // also false for NaN, a segment in the plane
        {
            q = Vector3.Zero;
            return false;
        }
        q = a + (b - a) * MathF.Max(t, 0);
        return true;
    }

    /// <summary>
    /// Cuts one triangle. Local indices 0..2 are the corners, 3 is <paramref name="q0"/> and 4 <paramref name="q1"/>.
    /// Gives the number of new points; every output triangle keeps the input's winding.
    /// </summary>
    public int Split(
        Vector3 p0,
        Vector3 p1,
        Vector3 p2,
        out Vector3 q0,
        out Vector3 q1,
        List<TriangleData> left,
        List<TriangleData> right
    )
    {
        q0 = q1 = Vector3.Zero;
        left.Clear();
        right.Clear();
        int s0 = SideOf(p0),
            s1 = SideOf(p1),
            s2 = SideOf(p2);
        List<TriangleData> SideList(int s) => s == -1 ? left : right;
        List<TriangleData> Other(int s) => s == -1 ? right : left;

        if (s0 == s1 && s1 == s2)
        {
            SideList(s0).Add(new TriangleData(0, 1, 2));
            return 0;
        }
        int zeros = (s0 == 0 ? 1 : 0) + (s1 == 0 ? 1 : 0) + (s2 == 0 ? 1 : 0);
        if (zeros == 2)
        {
            SideList(
                    s0 != 0 ? s0
                    : s1 != 0 ? s1
                    : s2
                )
                .Add(new TriangleData(0, 1, 2));
            return 0;
        }
        if (s0 == 0)
        {
            if (!Intersect(p1, p2, out q0))
            {
                SideList(s1).Add(new TriangleData(0, 1, 2));
                return 0;
            }
            SideList(s1).Add(new TriangleData(0, 1, 3));
            Other(s1).Add(new TriangleData(0, 3, 2));
            return 1;
        }
        if (s1 == 0)
        {
            if (!Intersect(p2, p0, out q0))
            {
                SideList(s2).Add(new TriangleData(0, 1, 2));
                return 0;
            }
            SideList(s2).Add(new TriangleData(3, 1, 2));
            Other(s2).Add(new TriangleData(0, 1, 3));
            return 1;
        }
        if (s2 == 0)
        {
            if (!Intersect(p0, p1, out q0))
            {
                SideList(s0).Add(new TriangleData(0, 1, 2));
                return 0;
            }
            SideList(s0).Add(new TriangleData(0, 3, 2));
            Other(s0).Add(new TriangleData(3, 1, 2));
            return 1;
        }
        if (s0 != s1 && Intersect(p0, p1, out q0))
        {
            if (s1 != s2)
            {
                // p1 alone
                if (!Intersect(p1, p2, out q1))
                    return 0;
                SideList(s1).Add(new TriangleData(3, 1, 4));
                Other(s1).Add(new TriangleData(0, 3, 4));
                Other(s1).Add(new TriangleData(0, 4, 2));
                return 2;
            }
            // p0 alone
            if (!Intersect(p2, p0, out q1))
                return 0;
            SideList(s0).Add(new TriangleData(0, 3, 4));
            Other(s0).Add(new TriangleData(3, 1, 2));
            Other(s0).Add(new TriangleData(4, 3, 2));
            return 2;
        }
        // p2 alone (also when the crossing on p0->p1 was not found)
        if (!Intersect(p2, p0, out q0) || !Intersect(p1, p2, out q1))
            return 0;
        SideList(s2).Add(new TriangleData(3, 4, 2));
        Other(s2).Add(new TriangleData(0, 4, 3));
        Other(s2).Add(new TriangleData(0, 1, 4));
        return 2;
    }
}
